using System.Runtime.CompilerServices;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// Where a chain solves the game of the open close-up: on a phone, where the close-up offers its skip badge, the game
/// is skipped as a phone player does it (the badge, the advert wait panel when no free skip is left, the reward's
/// grant), and then only what follows the win is played; elsewhere the solver plays it.
/// </summary>
public static partial class WholeGameSkips
{
    private static readonly ConditionalWeakTable<TestGame, List<string>> Skipped = [];

    /// <summary>How many half seconds a board that plays to its end after a skip may take to record it.</summary>
    private const int RecordsWithin = 10;

    /// <summary>The games skipped in this game so far, by id (a game of several boards once for each).</summary>
    public static IReadOnlyList<string> SkippedIn(TestGame game) => Skipped.GetOrCreateValue(game);

    /// <summary>
    /// Skips the open close-up's game on a phone where it offers Skip and plays <paramref name="then"/>, what the
    /// solver plays after the win; otherwise runs the solver.
    /// </summary>
    public static void SolveOrSkip(this TestGame game, Action solve, Action? then = null)
    {
        if (App.IsPhone && Badge() is { } badge && MainManager.instance.extendScenes[^1].Get<FirstPersonScene>() is { } closeUp
            && Skip(game, badge, Numbers.Text((int)closeUp.sgid)))
        {
            then?.Invoke();
            return;
        }

        solve();
    }

    private static Node? Badge() => MainManager.instance.extendScenes is [.., var closeUp]
        ? closeUp.FindAllBelow<Button>().Find(badge => badge.Node is { Name: "Skip" or "SkipShow", ActiveInTree: true } && badge.Interactable)?.Node
        : null;

    private static bool Skip(TestGame game, Node badge, string id)
    {
        var skipped = Skipped.GetOrCreateValue(game);
        if (skipped.Count == 0)
        {
            game.Shot("whole-phone-skip-badge");
        }

        game.Shot("whole-phone-skip-" + id);

        // A game in two stages takes a skip for each, while it offers one.
        for (var press = 0; !Current.Player.finishedSmallGame.Contains(id) && badge.ActiveInTree; press++)
        {
            Assert.True(press < 3, $"Skipping game {id} does not record it.");
            game.Player.Click(badge);
            game.Step(2);
            if (ADWaitPanel.instance()?.content is { ActiveInTree: true } panel)
            {
                game.Wait(1.5);
                game.Shot("whole-phone-advert-wait");
                game.WaitUntil(() => !panel.ActiveInTree, 6);
            }

            game.Step(2);
        }

        // The board goes to its end (a disc turns for three seconds, a floor opens and its pole rises for six) and
        // records then; a game of several boards (the discs) records once all are done.
        game.Wait(3.5);
        if (badge.ActiveInTree)
        {
            return false;
        }

        for (var waited = 0; waited < RecordsWithin && !Current.Player.finishedSmallGame.Contains(id); waited++)
        {
            game.Wait(0.5);
        }

        skipped.Add(id);
        return true;
    }
}
