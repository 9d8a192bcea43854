using Lampkeeper.Game;
using Lampkeeper.Tests.Interface;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// How a player deals with the market's people: up to one with the keys and Z, then their panel by pointer alone,
/// its topics, its Game button, a tool shown from the picker, and Quit back to the street.
/// </summary>
public sealed class ChapterThreeMarketPeople(TestGame game, HouseWalk walk)
{
    private static DialogueManager Panel => Counter.Panel;

    private static bool PanelUp => Panel.DialoguePanel is { ActiveInTree: true };

    /// <summary>Walks up to the person's point, presses Z, reads the line and waits for the panel's menu.</summary>
    public void Meet(string iid)
    {
        walk.Use(iid);
        game.WaitUntil(() => PanelUp, 5);
        game.Step(2);
        Assert.True(Panel.isChatShow);
    }

    /// <summary>Opens the topics, asks one by its words, reads the answer (closing what it gives) and goes back to the menu.</summary>
    public void Ask(string topic)
    {
        game.Player.Click(Panel.ChatBut!);
        game.Step(2);
        game.Player.ClickText(topic);
        walk.PlayOut();
        game.WaitUntil(() => Panel.ChatPanel is { ActiveInTree: true }, 3);
        game.Step(2);
        game.Player.AssertTextsFit();
        game.Player.ClickText("返回");
        game.Step(2);
        Assert.True(PanelUp);
    }

    /// <summary>The topics on offer in the list, as the player reads them.</summary>
    public bool Offers(string topic)
    {
        game.Player.Click(Panel.ChatBut!);
        game.Step(2);
        var offered = game.Player.Sees(topic);
        game.Player.ClickText("返回");
        game.Step(2);
        return offered;
    }

    /// <summary>Chooses a held tool in the picker, shows it and reads the answer, which must be one of those given.</summary>
    public void Show(string tid, params string[] answers)
    {
        game.Player.Click(Panel.ShowBut!);
        game.Wait(0.3);
        var show = Panel.ShowPanel!.Get<DialogueShow>();
        var pager = Panel.ShowPanel!.Get<DialogueToolChange>();
        var tile = pager.rectTransform!.Children.Single(node => node.TryGet<DialogueTool>()?.tool?.id == tid);
        game.Player.Click(tile);
        Assert.Equal(tid, show.Tid);
        game.Player.Click(show.ShowPropsBut!);
        game.WaitUntil(() => game.Canvas.talkingPanle is { ActiveInTree: true }, 2);
        Assert.Contains(answers, answer => game.Player.Sees(answer));
        game.ReadTalks();
        while (game.Canvas.talkingPanle is { ActiveInTree: true } board)
        {
            game.Player.Click(board.Find("TalkingBk") ?? board);
            game.Step(2);
        }

        game.WaitUntil(() => Panel.ShowPanel is { ActiveInTree: true }, 3);

        // An answer that saves shows its notice over the picker for a moment: she waits for it to go.
        game.WaitUntil(() => game.Canvas.commonPanle?.Find("SaveTips") is not { ActiveInTree: true }, 5);
        game.Player.Click(show.ReturnBut!);
        game.Step(2);
        Assert.True(PanelUp);
    }

    /// <summary>The Game button, by its caption: the panel steps aside for what it opens.</summary>
    public void Game(string caption)
    {
        game.Player.ClickText(caption);
        game.Step(3);
        Assert.False(PanelUp);
    }

    /// <summary>Quit: the panel closes and she walks again.</summary>
    public void Quit() => Counter.QuitAndWalk(game);
}
