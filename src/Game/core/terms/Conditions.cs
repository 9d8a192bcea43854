/*
 * Holds the tests as shared TermKey values, each pairing the kinds of its arguments with a
 * function of the clause and the place asked about. Arguments count from 0 after the key, so in
 * key*7*1 clause[0] is 7 and clause[1] is 1. AtPoint and Times also depend on the place.
 */
using static Lampkeeper.Game.TermArgument;

namespace Lampkeeper.Game;

/// <summary>The tests that condition keys stand for. Each reads the loaded save as it is when asked.</summary>
internal static class Conditions
{
    public static readonly TermKey Finished = new([Point, Stage], (clause, _) => Current.HasFinished(clause[0], clause[1]));

    public static readonly TermKey FinishedAll =
        new([Point, Stages], (clause, _) => clause.Items(1).All(stage => Current.HasFinished(clause[0], stage)));

    /// <summary>
    /// Not the opposite of FinishedAll: for the list 0#2 with only stage 0 finished, both fail.
    /// </summary>
    public static readonly TermKey FinishedNone =
        new([Point, Stages], (clause, _) => !clause.Items(1).Any(stage => Current.HasFinished(clause[0], stage)));

    public static readonly TermKey AtPoint = new([Point], (clause, place) => clause[0] == place.Point);

    public static readonly TermKey Gained = new([TermArgument.Tool], (clause, _) => Current.Player.gainedTools.Contains(clause[0]));

    public static readonly TermKey Used = new([TermArgument.Tool], (clause, _) => Current.Player.usedTools.Contains(clause[0]));

    public static readonly TermKey Held = new([TermArgument.Tool], (clause, _) => Current.Player.hasTools.Contains(clause[0]));

    /// <summary>
    /// Both tests read the same clause[0], so this holds for a tool once gained that has since left
    /// hasTools.
    /// </summary>
    public static readonly TermKey GivenUp = new([TermArgument.Tool], (clause, place) => Gained.Test(clause, place) && !Held.Test(clause, place));

    /// <summary>
    /// A tool without an entry has been used nowhere, so the test is false.
    /// </summary>
    public static readonly TermKey UsedAt = new(
        [TermArgument.Tool, Point],
        (clause, _) => Current.Player.usedToolFromIID.TryGetValue(clause[0], out var points) && points.Contains(clause[1]));

    public static readonly TermKey GameFinished =
        new([TermArgument.Game], (clause, _) => Current.Player.finishedSmallGame.Contains(clause[0]));

    /// <summary>Picks the stage that tells the player they cannot pay. An unknown currency holds.</summary>
    public static readonly TermKey CurrencyBelow = new([Integer, Number], (clause, _) =>
    {
        var currency = (ConstPara.currencyType)Numbers.Int(clause[0]);
        // Strictly below: for an amount of 50, a balance of 49 holds and 50 does not.
        return !Enum.IsDefined(currency) || Current.Save.Currency(currency).getValue() < Numbers.Float(clause[1]);
    });

    public static readonly TermKey LampFull =
        new([], (_, _) => Current.Save.shehunLightCurentPower >= ConstPara.instance().sheHunLightMaxTime);

    /// <summary>With 1, the stage plays once. Saves do not count plays, so any other count holds.</summary>
    public static readonly TermKey Times = new([Integer], (clause, place) =>
    {
        // With 1, this depends on the place's own point and stage, and stops holding once that
        // stage is recorded as finished.
        var spent = Numbers.Int(clause[0]) == 1 && Current.HasFinished(place.Point, Numbers.Text(place.Stage));
        if (spent)
        {
            Log.Info("已交互过该点");
        }

        return !spent;
    });
}
