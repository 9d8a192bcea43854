namespace Lampkeeper.Game;

/// <summary>
/// The reader of each column that holds condition terms. Their keys differ on purpose: "iid" and "hasTool"
/// each mean more than one thing.
/// </summary>
public static class TermReaders
{
    private const string KeepKey = "inp";

    /// <summary>Whether a stage of an interact point may play.</summary>
    public static readonly TermReader Stage = new()
    {
        Keys =
        {
            ["iid"] = Conditions.FinishedAll,
            ["opiid"] = Conditions.FinishedNone,
            ["gaintool"] = Conditions.Gained,
            ["usedTools"] = Conditions.Used,
            ["hastool"] = Conditions.Held,
            ["finishedGame"] = Conditions.GameFinished,
            ["utfs"] = Conditions.UsedAt,
            ["currecyEnough"] = Conditions.CurrencyBelow,
            ["shLightPowerMax"] = Conditions.LampFull,
            ["times"] = Conditions.Times,
        },
    };

    /// <summary>Whether an interact point is used up.</summary>
    public static readonly TermReader Destroy = new()
    {
        Keys = { ["iid"] = Conditions.FinishedAll, ["hasTool"] = Conditions.Gained, ["usedTools"] = Conditions.Used },
    };

    /// <summary>Whether a tool can be used at a point.</summary>
    public static readonly TermReader ToolUse = new()
    {
        Keys =
        {
            ["iid"] = Conditions.AtPoint,
            ["gaintool"] = Conditions.Gained,
            ["usedTools"] = Conditions.Used,
            ["notHasTools"] = Conditions.GivenUp,
            ["fnp"] = Conditions.FinishedAll,
            ["utfs"] = Conditions.UsedAt,

            // A keep clause has no say in using the tool; see EndsKeeping.
            [KeepKey] = Conditions.Finished with { Test = (_, _) => true },
        },
    };

    /// <summary>Whether an NPC offers a topic or its game.</summary>
    public static readonly TermReader Npc = new()
    {
        StopsAtNone = true,
        Keys =
        {
            ["iid"] = Conditions.FinishedAll,
            ["opiid"] = Conditions.FinishedNone,
            ["gaintool"] = Conditions.Gained,
            ["usedTools"] = Conditions.Used,
            ["hastool"] = Conditions.Held,
            ["finishedGame"] = Conditions.GameFinished,
        },
    };

    /// <summary>Whether the market offers a good.</summary>
    public static readonly TermReader Market = new() { AnyKey = Conditions.FinishedAll, IsSingleClause = true, StopsAtNone = true };

    /// <summary>Whether a hint page is withdrawn.</summary>
    public static readonly TermReader HintPage = new() { AnyKey = Conditions.FinishedAll };

    /// <summary>Whether a scene item takes one of its looks.</summary>
    public static readonly TermReader SceneItem = new()
    {
        IsSingleClause = true,
        NeedsKnownKey = true,
        Keys = { ["iid"] = Conditions.Finished, ["fng"] = Conditions.GameFinished },
    };

    /// <summary>Whether any keep clause of a tool's use term is met, so that the tool has served its purpose.</summary>
    public static bool EndsKeeping(string useTerm) => Clause.Parse(useTerm).Any(clause =>
        clause.Key == KeepKey && Conditions.Finished.CanRead(clause) && Conditions.Finished.Test(clause, default));
}
