using Lampkeeper.Game;
using Lampkeeper.Tests.Ui.Talk;

namespace Lampkeeper.Tests.Ui.Comics;

/// <summary>The comics on the shipped content: pages turn at a click once played, and the end hands the stage back once.</summary>
public sealed class ComicTests
{
    private static Node Comic(int id) => CartoonsManager.instance!.Node.Children[id];

    private static TestGame AtTheGate()
    {
        var game = new TestGame(scene: "0_0");
        game.WaitUntil(() => MainManager.instance.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        return game;
    }

    [Fact]
    public void AComicTurnsItsPagesAtClicksAndHandsTheStageBackExactlyOnce()
    {
        using var game = AtTheGate();

        // Two comics in a row: a second hand-back from the first would skip the second.
        TalkRoad.Play("9", "openCartoon*1%openCartoon*0");
        var comic = Comic(1).Get<CartoonItem>();
        Assert.True(comic.Node.ActiveInTree);

        // A click while the page still plays does not turn it.
        game.Wait(0.5);
        game.Player.Click(new Vector2(1280, 720));
        game.Wait(1.5);
        Assert.Equal(0, comic.Page);
        Assert.True(game.Player.Sees("幕后的灯"));
        var pages = new List<string>();
        while (comic.Node.ActiveInTree)
        {
            game.WaitUntil(() => comic.Next!.ActiveInTree || !comic.Node.ActiveInTree);
            if (!comic.Node.ActiveInTree)
            {
                break;
            }

            pages.Add(comic.Node.Find("Caption")!.Get<Text>().Value);
            game.Shot($"comic-1-page{comic.Page}");
            game.Player.Click(new Vector2(1280, 720));
            game.Wait(1.6);
        }

        Assert.Equal(["幕后的灯，自己亮了。", "他把青衣从幕上摘了下来。", "戏未终场。"], pages);
        Assert.True(Comic(0).ActiveInTree);
        Assert.Equal("9", StageManager.instance.stage?.id);

        // The second comic's end is the stage's end.
        var second = Comic(0).Get<CartoonItem>();
        for (var turns = 0; turns < 3; turns++)
        {
            game.WaitUntil(() => second.Next!.ActiveInTree);
            game.Player.Click(new Vector2(1280, 720));
        }

        game.WaitUntil(() => !Comic(0).ActiveInTree);
        Assert.Null(StageManager.instance.stage);

        // Shown again, a comic starts from its first page.
        TalkRoad.Play("99100", "openCartoon*1");
        game.Wait(2);
        Assert.Equal(0, comic.Page);
        Assert.True(game.Player.Sees("幕后的灯"));
    }

    [Fact]
    public void AnUnknownComicIsLoggedAndTheStageGoesOn()
    {
        using var game = AtTheGate();
        TalkRoad.Play("9", "openCartoon*6%openCartoon*-1");
        Assert.Null(StageManager.instance.stage);
        Assert.Contains("There is no comic 6.", game.LogLines);
        Assert.Contains("There is no comic -1.", game.LogLines);
        Assert.All(CartoonsManager.instance!.Node.Children, comic => Assert.False(comic.ActiveInTree));
    }
}
