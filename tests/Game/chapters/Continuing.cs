using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>Quitting to the title and continuing, as a player does between two sittings.</summary>
public static class Continuing
{
    private static MainManager Hub => MainManager.instance;

    /// <summary>What the save slots hold now.</summary>
    public static string Saved(TestGame game) =>
        string.Concat(game.SlotFiles.Order().Select(name => File.ReadAllText(Path.Combine(game.SaveFolder, name))));

    /// <summary>
    /// Escape, back to the title, and 继续 at the slot of that title, and back to where she was. A save made in a
    /// close-up continues in it, and Back leads to the room.
    /// </summary>
    public static void QuitAndContinue(TestGame game, HouseWalk walk, string slot)
    {
        var room = Hub.CurrentSceneName();
        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
        game.Player.ClickText("继续");
        game.Player.ClickText(slot);
        game.WaitUntil(() => Hub.Scene != null && Current.HasSave);
        game.Wait(1.5);
        if (Hub.extendScenes.Count > 0)
        {
            walk.Back();
        }

        // A save made in a dark room continues there; its way out leads back to the room she had come out to.
        if (Hub.CurrentSceneName() != room && Hub.Scene!.Find("HUD/EntryButton/Icon") is { ActiveInTree: true } wayOut)
        {
            game.Player.Click(wayOut);
            game.WaitUntil(() => Hub.CurrentSceneName() == room && Hub.Player is { ActiveInTree: true });
            game.Wait(1);
        }

        walk.PlayOut();
        Assert.Equal(room, Hub.CurrentSceneName());
    }
}
