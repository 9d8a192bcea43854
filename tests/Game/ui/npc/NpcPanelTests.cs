using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>
/// 孟掌柜's panel in the market of the dead, opened by her counter's point as the shops' room starts it: her
/// topics, the item picker and her shelf, each opened, used and closed by pointer, and 阿绡 walks again after.
/// </summary>
public sealed class NpcPanelTests
{
    /// <summary>Nine tools held, the newest last: three pages of four on the picker.</summary>
    private const string NineTools = """{"hasTools":["0","1","2","11","12","16","503","504","138"],"gainedTools":["0","1","2","11","12","16","503","504","138"]}""";

    [Fact]
    public void TopicsAreMarkedAtTheClickAndANewOneRaisesTheBadge()
    {
        using var game = Counter.Open();
        Assert.True(Counter.Panel.Hint!.ActiveInTree);
        Assert.True(game.Player.Sees("闲 谈") && game.Player.Sees("看 货"));
        game.Shot("npc-menu");

        game.Player.Click(Counter.Panel.ChatBut!);
        game.Step(2);
        Assert.True(game.Player.Sees("东西怎么卖？"));
        Assert.False(game.Player.Sees("刀钱从哪来？"));
        game.Shot("npc-topics");

        var topic = Counter.Panel.ChatPanel!.FindBelow<DialogueChat>()!.dialogueParten!.Children[1];
        game.Player.ClickText("东西怎么卖？");
        Assert.True(topic.Find("RawImage")!.Active);
        game.ReadTalks();
        game.WaitUntil(() => Counter.Panel.ChatPanel is { ActiveInTree: true }, 3);
        game.Step(2);

        // The price topic opened the brazier's, which the badge now counts.
        Assert.True(game.Player.Sees("刀钱从哪来？"));
        game.Player.AssertTextsFit();
        game.Player.ClickText("返回");
        game.Step(2);
        Assert.True(Counter.Panel.Hint!.ActiveInTree);

        Counter.QuitAndWalk(game);
    }

    [Fact]
    public void ThePickerPagesNineToolsAndComesBackAfterHerAnswer()
    {
        using var game = Counter.Open(player: NineTools);
        game.Player.Click(Counter.Panel.ShowBut!);
        game.Wait(0.3);
        var pager = Counter.Panel.ShowPanel!.Get<DialogueToolChange>();
        var show = Counter.Panel.ShowPanel!.Get<DialogueShow>();
        Assert.Equal((9, 3, 1), (pager.ToolCount, pager.MaxPage, pager.Page));
        Assert.False(pager.LeftTool!.Node.Active);

        // The newest tool is first on the strip, and chosen.
        Assert.Equal("138", show.Tid);
        Assert.True(game.Player.Sees("亮子"));
        game.Player.AssertTextsFit();
        game.Shot("npc-picker");

        game.Player.Click(pager.RightTool!);
        game.Player.Click(pager.RightTool!);
        game.Wait(1.2);
        Assert.Equal(3, pager.Page);
        Assert.False(pager.RightTool!.Node.Active);
        var tiles = pager.rectTransform!.Children;
        Assert.Equal([8], Enumerable.Range(0, 9).Where(i => tiles[i].Get<Button>().Interactable));
        game.Player.Click(pager.LeftTool!);
        game.Wait(1.2);
        Assert.Equal(2, pager.Page);
        Assert.True(pager.LeftTool.Node.Active && pager.RightTool.Node.Active);
        Assert.Equal([4, 5, 6, 7], Enumerable.Range(0, 9).Where(i => tiles[i].Get<Button>().Interactable));
        game.Player.Click(pager.RightTool);
        game.Wait(1.2);
        game.Player.Click(tiles[8]);
        Assert.Equal("0", show.Tid);
        Assert.True(game.Player.Sees("没寄出的信"));

        // Her answer to a tool she has nothing to say about is one of her two, and then the picker is back.
        game.Player.Click(show.ShowPropsBut!);
        game.WaitUntil(() => game.Canvas.talkingPanle is { ActiveInTree: true }, 2);
        Assert.True(game.Player.Sees("不收") || game.Player.Sees("比钱值钱"));
        game.Player.Click(game.Canvas.talkingPanle!.Find("TalkingBk")!);
        game.Player.Click(game.Canvas.talkingPanle!.Find("TalkingBk")!);
        game.WaitUntil(() => Counter.Panel.ShowPanel is { ActiveInTree: true }, 3);

        // Reopened with the tool still held, the picker keeps its page and its choice.
        game.Player.Click(show.ReturnBut!);
        game.Player.Click(Counter.Panel.ShowBut!);
        game.Wait(0.3);
        Assert.Equal((3, "0"), (pager.Page, show.Tid));
        game.Player.Click(show.ReturnBut!);

        // With the chosen tool and four others gone, the picker starts again from the newest, on a strip at rest.
        Current.Player.hasTools.RemoveAll(id => id is "0" or "1" or "2" or "11" or "12");
        game.Player.Click(Counter.Panel.ShowBut!);
        game.Wait(0.3);
        Assert.Equal((1, 1, "138"), (pager.Page, pager.MaxPage, show.Tid));
        Assert.Equal(0, pager.rectTransform!.LocalPosition.X);
        Assert.False(pager.LeftTool!.Node.Active || pager.RightTool!.Node.Active);
        Assert.All(pager.rectTransform.Children, tile => Assert.True(tile.Get<Button>().Interactable));
        game.Player.Click(show.ReturnBut!);
        Counter.QuitAndWalk(game);
    }

    [Fact]
    public void AnNpcTheTableLacksHandsTheStageBack()
    {
        using var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor);
        var errors = game.ExceptionsDuring(() =>
        {
            MainManager.instance.fadeInOut_NpcPanle("999");
            game.Wait(1);
        });
        Assert.Empty(errors);
        Assert.False(Counter.Panel.isChatShow);
        Assert.Contains(game.LogLines, line => line.Contains("999", StringComparison.Ordinal));
    }
}
