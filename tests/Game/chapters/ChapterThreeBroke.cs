using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.Interface;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The third act's purse run dry, as a player can: its stalls are free and 崔三爷's hand is rigged her way, so she
/// goes broke by trading every dao away at the exchange window. Turned from the card table, she is sent to the
/// brazier at the arch, which pays the stake and, after the hand, exactly the screen's price; the lantern wants
/// a second visit. Nothing here uses key Y.
/// </summary>
public sealed class ChapterThreeBroke(TestGame game, HouseWalk walk)
{
    /// <summary>The roads of the market's rooms, left and right, from the arch (3_0) to the teahouse (3_3).</summary>
    private static readonly (string Room, string Left, string Right)[] Street =
    [
        ("3_0", "", "130090"),
        ("3_1", "130190", "130191"),
        ("3_2", "130290", "130291"),
        ("3_3", "130390", "130391"),
    ];

    private static float Dao => Current.Save.daoCurrency.getValue();

    private static MoneyShopManager Shop => MoneyShopManager.instance!;

    /// <summary>Before the card table: every dao traded for paper money, and 崔三爷 turns her away to the brazier.</summary>
    public void BrokeBeforeTheTable()
    {
        WalkTo("3_1");
        SpendEveryDao();
        WalkTo("3_3");
        var people = new ChapterThreeMarketPeople(game, walk);
        people.Meet("201400");
        people.Game("入 局");
        game.WaitUntil(() => StageManager.instance.stage != null, 5);
        Assert.True(ChapterThreeMoney.ReadsAlong(game, "火盆"), "Nobody points her to the brazier.");
        game.WaitUntil(() => MainManager.instance.extendScenes.Count == 0, 5);
        walk.PlayOut();
        Assert.True(Current.HasFinished("570", "0"));
        Assert.DoesNotContain("38", Current.Player.finishedSmallGame);
        game.Shot("broke-turned-away");
        if (Counter.Panel.DialoguePanel is { ActiveInTree: true })
        {
            people.Quit();
        }

        AtTheBrazier(300);
        WalkTo("3_3");
    }

    /// <summary>
    /// After the hand, on the way back for the screen: every dao traded away again, and the brazier gives 300, the
    /// screen's price and the most anything the story needs costs.
    /// </summary>
    public void BrokeBeforeTheShelf()
    {
        WalkTo("3_1");
        SpendEveryDao();
        AtTheBrazier(300);
    }

    /// <summary>6. The screen bought with the brazier's 300, leaving nothing for the lantern until the brazier is visited again.</summary>
    public void ScreenFirstThenTheLantern()
    {
        WalkTo("3_1");
        var people = new ChapterThreeMarketPeople(game, walk);
        Shelf(people);
        Buy("亮子");
        Assert.Contains("138", Current.Player.hasTools);
        Assert.Equal(0, Dao);
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.WaitUntil(() => StageManager.instance.stage != null, 2);
        walk.PlayOut();
        Assert.True(Current.HasFinished("568", "0"));

        // Nothing left for the lantern: the shelf says so and keeps it.
        Shelf(people);
        Buy("河灯");
        Assert.True(game.Player.Sees("钱不够"), "The shelf does not say she is short.");
        Assert.DoesNotContain("504", Current.Player.hasTools);
        game.Shot("broke-shelf-short");
        game.Player.Click(MarketManager.instance!.ReturnBut!);
        game.Step(2);
        people.Quit();

        AtTheBrazier(300);
        WalkTo("3_1");
        Shelf(people);
        Buy("河灯");
        Assert.Contains("504", Current.Player.hasTools);
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.Step(2);
        game.Player.Click(MarketManager.instance!.ReturnBut!);
        game.Step(2);
        people.Quit();
    }

    /// <summary>At the exchange window, every dao traded for new paper money, the window's most.</summary>
    private void SpendEveryDao()
    {
        walk.Use("130102");
        Assert.True(Shop.Exchange!.ActiveInTree);
        game.Player.Click(Tile(Shop.ExchangePlane!, "新冥钞"));
        game.Player.Click(Shop.MoneyBagIcon!);
        game.Step(2);
        game.Player.Click(Tile(Shop.MoneyBagPlane!, "刀钱"));
        game.Step();
        game.Player.ClickText("换");
        game.Step();
        Assert.Equal(0, Dao);
        game.Player.Click(Shop.ExchangeRBut!);
        game.Step(2);
        Assert.False(Shop.Exchange.Active);
    }

    /// <summary>Back along the street to the arch, and the brazier: it gives this much dao.</summary>
    private void AtTheBrazier(float gift)
    {
        WalkTo("3_0");
        var before = Dao;
        walk.Use("130002");
        Assert.Equal(before + gift, Dao);
    }

    /// <summary>Along the street's roads, room by room, to the market's room given.</summary>
    private void WalkTo(string room)
    {
        var to = Array.FindIndex(Street, stop => stop.Room == room);
        for (var at = Array.FindIndex(Street, stop => Gate.InRoom(stop.Room)); at != to; at += Math.Sign(to - at))
        {
            Assert.True(at >= 0, "She is not on the market's street.");
            walk.Use(to > at ? Street[at].Right : Street[at].Left);
            var next = Street[at + Math.Sign(to - at)].Room;
            game.WaitUntil(() => Gate.InRoom(next), 10);
            game.Step(10);
        }
    }

    private void Shelf(ChapterThreeMarketPeople people)
    {
        walk.WalkUntil("200100", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "200100");
        people.Meet("200100");
        people.Game("看 货");
    }

    private void Buy(string good)
    {
        game.Player.ClickText(good);
        game.Player.ClickText("买下");
        game.Step(2);
    }

    private static Node Tile(Node plane, string name) => plane.Children.First(tile => tile.Get<Currency>().Name!.Value == name);
}
