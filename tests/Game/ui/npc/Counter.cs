/*
 * Brings a continued save to the open counter panel and checks the way out of it. Open triggers
 * point 200100 in room 3_4, reads through the talk and waits for the panel; the caller owns the
 * game it returns and must dispose it. QuitAndWalk closes the panel and then lets Walks prove that
 * the controls work again.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Interface;

/// <summary>孟掌柜's counter in the market of the dead, and leaving her panel for the street.</summary>
public static class Counter
{
    public static TestGame Open(string save = """{"daoCurrency":100}""", string player = "{}", Platform platform = Platform.Windows)
    {
        var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, save, player, platform);
        MainManager.instance.additiveTriggerInteractivePoint("200100");
        game.ReadTalks();
        game.WaitUntil(() => Panel.DialoguePanel is { ActiveInTree: true }, 5);
        game.Step(2);
        return game;
    }

    public static DialogueManager Panel => DialogueManager.instance!;

    public static void QuitAndWalk(TestGame game)
    {
        game.Player.Click(Panel.QuitBut!);
        game.Step(2);
        Assert.False(Panel.isChatShow);
        Assert.False(Panel.NPCbk!.Active);
        Walks(game);
    }

    /// <summary>阿绡 answers the keys again, or on phones the swipe, with the interact button back.</summary>
    public static void Walks(TestGame game)
    {
        // The position is taken before any input, so the check at the end measures only this walk.
        var x = Gate.X;
        if (App.IsPhone)
        {
            Assert.True(game.Canvas.PlayerInteractive!.Node.ActiveInTree);
            // The finger moves 320 to the right and stays down during the wait, since the walk
            // lasts as long as the hold.
            game.Player.Hold(new Vector2(1280, 500));
            game.Player.MoveTo(new Vector2(1600, 500), 0.2);
            game.Wait(0.6);
            game.Player.Release();
        }
        else
        {
            game.Host.Input.SetKey(Key.D, true);
            game.Wait(0.6);
            game.Host.Input.SetKey(Key.D, false);
        }

        Assert.True(Gate.X > x + 0.3, "阿绡 does not walk after leaving the panel.");
    }
}
