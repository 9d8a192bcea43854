using Lampkeeper.Game;
using Lampkeeper.Tests.Interface;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// 孟掌柜's shelf in the fourth act: after 569 it shows the layered soles, the mask lining and the golden oil, and the
/// oil is bought for 300 dao. Her counter stands in 3_1, which is not built yet, so her panel is opened as her
/// counter point would open it; everything on the shelf is done by pointer.
/// </summary>
public sealed class ChapterFourStartShelf
{
    private static MarketManager Market => MarketManager.instance!;

    [Theory]
    [InlineData("""["92*0","150*2","395*0","567*0"]""", new[] { "503", "504" })]
    [InlineData("""["92*0","150*2","395*0","567*0","569*0"]""", new[] { "503", "504", "142", "143", "144" })]
    public void After_the_drum_calls_the_shelf_shows_the_fourth_acts_goods(string finished, string[] shown)
    {
        using var game = Shelf(finished);
        Assert.Equal(shown, Market.Goodstransform!.Children.Select(tile => tile.Get<Goods>().shopItem!.id));
        game.Player.AssertTextsFit();
    }

    [Fact]
    public void The_golden_oil_costs_three_hundred_dao_and_opens_the_road_out()
    {
        using var game = Shelf("""["92*0","150*2","395*0","567*0","569*0"]""");
        game.Shot("start-shelf");
        game.Player.ClickText("金焰灯油");
        game.Step(2);
        Assert.True(game.Player.Sees("300"));
        game.Shot("start-shelf-oil");
        game.Player.ClickText("买下");
        game.Step(2);
        Assert.Contains("144", Current.Player.hasTools);
        Assert.Equal(0, Current.Save.daoCurrency.getValue());
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.Step(2);

        // The soles are beyond her now; the brazier's help is for what the story needs.
        game.Player.ClickText("千层底");
        game.Player.ClickText("买下");
        game.Step(2);
        Assert.DoesNotContain("142", Current.Player.gainedTools);
        game.Player.Click(Market.ReturnBut!);
        Counter.QuitAndWalk(game);
    }

    private static TestGame Shelf(string finished)
    {
        var game = SavedGame.Continue("4", "3_4", ConstPara.GameMode.hor, """{"daoCurrency":300}""", $$"""{"finishedInteractPoint":{{finished}}}""");
        MainManager.instance.additiveTriggerInteractivePoint("200100");
        game.ReadTalks();
        game.WaitUntil(() => Counter.Panel.DialoguePanel is { ActiveInTree: true }, 5);
        game.Player.ClickText("看 货");
        game.Step(3);
        return game;
    }
}
