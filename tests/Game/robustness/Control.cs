using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>
/// Whether the player has the game in hand, and the few things a lost player tries to get it back: clicking the
/// talk on, Escape out of the settings, Back or Close, and at last any button there is.
/// </summary>
public static class PlayerControl
{
    private static readonly string[] WaysOut = ["Back", "Close", "Return"];

    private static MainManager Hub => MainManager.instance;

    /// <summary>No stage plays and no panel holds the game: she can walk, or the close-up and the title take clicks.</summary>
    public static bool Holds(TestGame game)
    {
        if (StageManager.instance.IfAlive()?.stage != null || game.Canvas.talkingPanle?.ActiveInTree == true
            || game.Canvas.SetPanle?.ActiveInTree == true || Comic(game) != null)
        {
            return false;
        }

        if (game.TitleIsUp)
        {
            // Nothing lies over its buttons.
            return game.Title.Find("StartGame/Buttons/Continue") is { } button && Reach.Obstacle(button, Reach.CentreOf(button), false) == null;
        }

        return Current.HasSave && Hub.Scene != null
            && (Hub.extendScenes.Count > 0 || Hub.Player is not { ActiveInTree: true } walker || walker.Get<PlayerManager>().isPlayerCanBeControler);
    }

    /// <summary>Tries the ways out until the player holds the game, failing after so many seconds.</summary>
    public static void GiveBack(TestGame game, int seed, double seconds = 60)
    {
        var random = new Random(seed);
        for (var attempt = 0; !Holds(game); attempt++)
        {
            Assert.True(attempt * 0.5 < seconds, $"The player is stranded: {Describe(game)}");
            if (game.Canvas.SetPanle?.ActiveInTree == true && !game.TitleIsUp)
            {
                game.Player.Press(Key.Escape);
            }
            else if (game.Canvas.talkingPanle is { ActiveInTree: true } talk && attempt % 4 != 3)
            {
                Click(game, talk.Find("TalkingBk") ?? talk);
            }
            else if (Comic(game) != null && attempt % 4 != 3)
            {
                Click(game, Screen.Centre);
            }
            else if (Usable().FirstOrDefault(node => WaysOut.Contains(node.Name)) is { } wayOut && attempt % 4 != 3)
            {
                Click(game, wayOut);
            }
            else if (attempt % 4 == 3 && Usable() is { Count: > 0 } buttons)
            {
                Click(game, buttons[random.Next(buttons.Count)]);
            }

            game.Wait(0.5);
        }
    }

    /// <summary>Saves where she stands, goes back to the title and continues that slot; every slot still reads.</summary>
    public static void SaveAndContinue(TestGame game, int seed)
    {
        if (Current.HasSave)
        {
            Assert.True(DataManager.Instance.SavePlayerData(DataManager.Instance.LastLoadSaveName));
            game.Canvas.backToMainUI();
            game.WaitUntil(() => game.TitleIsUp);
        }

        Assert.All(SaveSlots.Names(), slot => Assert.True(SaveSlots.Summary(slot) != null, $"The slot {slot} does not load."));
        var last = DataManager.Instance.LastLoadSaveName;
        if (!File.Exists(SaveSlots.PathOf(last)))
        {
            return;
        }

        GiveBack(game, seed);
        Continue(game, last);
        GiveBack(game, seed);
    }

    /// <summary>继续 on the title, and the slot's row, scrolled to as a player scrolls a long list: by the wheel, or on a phone by a finger.</summary>
    public static void Continue(TestGame game, string slot)
    {
        game.Player.ClickText("继续");
        var row = Target.Find(slot);
        var list = row.Parent!.Parent!;
        for (var notch = 0; Reach.Obstacle(row, Reach.CentreOf(row), false) != null; notch++)
        {
            Assert.True(notch < 500, $"The row of {slot} cannot be scrolled to: {Reach.Obstacle(row, Reach.CentreOf(row), false)}.");
            var gap = Reach.CentreOf(list).Y - Reach.CentreOf(row).Y;
            if (App.IsPhone)
            {
                // A push of the list towards the row, a few rows at most, that comes to rest before the finger lifts.
                game.Player.Drag(Reach.CentreOf(list), Reach.CentreOf(list) + new Vector2(0, Math.Sign(gap) * Math.Clamp(Math.Abs(gap), 40, 240)), 0.4);
                game.Wait(0.3);
            }
            else
            {
                game.Player.Scroll(list, gap > 0 ? -1 : 1);
            }
        }

        game.Player.Click(row);
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && !game.TitleIsUp);
        game.Step(3);
    }

    // A comic that shows one of its pictures waits for a click.
    private static Node? Comic(TestGame game) =>
        CartoonsManager.instance.IfAlive()?.Node.Children.FirstOrDefault(comic => comic.ActiveInTree);

    private static List<Node> Usable() =>
        [.. World.FindAll<Button>().Where(button => button.IsUsable && Screen.Bounds.Contains(Reach.CentreOf(button.Node))).Select(button => button.Node)];

    private static void Click(TestGame game, Node node) => Click(game, Reach.CentreOf(node));

    private static void Click(TestGame game, Vector2 point)
    {
        var queue = game.Host.Input;
        queue.MovePointer(point);
        queue.SetButton(MouseButton.Left, true);
        queue.SetButton(MouseButton.Left, false);
        do
        {
            game.Step();
        }
        while (!queue.IsEmpty);
    }

    private static string Describe(TestGame game) =>
        $"scene {Hub.Scene?.Name}, close-ups [{string.Join(", ", Hub.extendScenes.Select(scene => scene.Name))}], "
        + $"stage {StageManager.instance.IfAlive()?.stage?.ToString() ?? "none"}, title {game.TitleIsUp}, "
        + (game.TitleIsUp && game.Title.Find("StartGame/Buttons/Continue") is { } button
            ? $"its 继续 {Reach.Obstacle(button, Reach.CentreOf(button), false) ?? "reachable"}, " : "")
        + $"panels [{string.Join(", ", game.Canvas.Node.Children.Where(panel => panel.Active).Select(panel => panel.Name))}], "
        + $"buttons [{string.Join(", ", Usable().Select(node => node.FullPath))}]";
}
