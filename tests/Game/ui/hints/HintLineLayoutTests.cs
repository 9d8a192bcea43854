/*
 * Makes the shop and the exchange refuse a deal through real clicks, then compares where the
 * notice and the panels lie on the screen. Shown performs the refused action, steps one frame and
 * returns the active line of MoneyHintPanle. AssertClear turns that line and each panel into
 * screen rectangles and fails on an overlap.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>The one-line notices over the panels that give them: each stays clear of the panel, title and all.</summary>
public sealed class HintLineLayoutTests
{
    private static MarketManager Market => MarketManager.instance!;

    private static MoneyShopManager Shop => MoneyShopManager.instance!;

    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void The_shelf_says_she_is_short_above_its_title_and_its_details(Platform platform)
    {
        using var game = Counter.Open("""{"daoCurrency":5}""", platform: platform);
        game.Player.ClickText("看 货");
        game.Step(3);
        game.Player.ClickText("河灯");
        game.Step(2);
        // The save holds 5 daoCurrency, too little for this item, so pressing buy brings up the
        // notice instead of a sale.
        AssertClear(Shown(game, () => game.Player.ClickText("买下"), "钱不够。"), Market.Node.Find("Paper")!, Market.DetailsPanel!.Find("Box")!);
        Assert.True(game.Player.Sees("货 架"));
        game.Shot($"notice-shelf-{platform}".ToLowerInvariant());

        // The same line, with the backpack's details of a tool open.
        AssertClear(Notice(game)!, game.Canvas.DetailsPanle!.Find("Paper")!);
        game.Player.Click(Market.ReturnBut!);
        Counter.QuitAndWalk(game);
    }

    [Fact]
    public void The_exchange_refuses_the_same_money_above_its_window_and_its_purse()
    {
        using var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, """{"daoCurrency":40}""");
        MainManager.instance.additiveTriggerInteractivePoint("130102");
        game.Step(3);
        game.Player.Click(Tile(Shop.ExchangePlane!, "刀钱"));
        game.Player.Click(Shop.MoneyBagIcon!);
        game.Step(2);
        // The same currency has a tile in both planes: the first click chose it in the exchange,
        // and this one picks it from the purse, which is what gets refused.
        var notice = Shown(game, () => game.Player.Click(Tile(Shop.MoneyBagPlane!, "刀钱")), "换出与换入的不能是同一种钱。");
        AssertClear(notice, Shop.Exchange!.Find("Paper")!, Shop.MoneyBag!.Find("Box")!);
        game.Shot("notice-exchange");
    }

    /// <summary>Does what makes the notice show, and gives the line it shows on.</summary>
    private static Node Shown(TestGame game, Action act, string text)
    {
        act();
        game.Step();
        Assert.True(game.Player.Sees(text), $"\"{text}\" is not shown.");
        var line = Notice(game);
        Assert.NotNull(line);
        return line;
    }

    /// <summary>
    /// Gives the first active line, or null when none is showing, which Shown turns into a failure.
    /// </summary>
    private static Node? Notice(TestGame game) => game.Canvas.MoneyHintPanle!.Children.FirstOrDefault(line => line.Active);

    private static void AssertClear(Node notice, params Node[] panels)
    {
        var line = ScreenRect(notice);
        foreach (var panel in panels)
        {
            var rect = ScreenRect(panel);
            // Strict comparisons let edges touch: a notice whose bottom is at 500 over a panel
            // whose top is at 500 gives 500 < 500, false, so it counts as clear.
            var overlaps = line.X < rect.Right && rect.X < line.Right && line.Y < rect.Top && rect.Y < line.Top;
            Assert.False(overlaps, $"The notice at {line} lies over {panel.Name} at {rect}.");
        }
    }

    private static Rect ScreenRect(Node node)
    {
        // The two converted corners may come out in either order, so the rectangle is rebuilt from
        // the smaller coordinates and the absolute size: (10, 40) and (30, 20) give position (10,
        // 20) and size (20, 20).
        var (min, max) = (node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max));
        return new(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    /// <summary>
    /// Throws when no tile bears the name, so a missing currency fails at the lookup and not at a
    /// later click.
    /// </summary>
    private static Node Tile(Node plane, string name) => plane.Children.First(tile => tile.Get<Currency>().Name!.Value == name);
}
