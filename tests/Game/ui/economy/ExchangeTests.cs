/*
 * Drives the exchange window from a saved game whose purse is given as JSON. Open starts the save
 * and triggers the shop, Choose picks the currency to receive and then the one to pay with, and
 * Close shuts the window and checks that walking works again. In between, the tests read the
 * count, price and balances from the manager and the save. Choosing a pair offers the largest
 * count the purse can pay for, which the slider and the plus and minus buttons then change.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Interface;

/// <summary>The exchange window of the shops' street: pay from the purse, receive, at the fixed rates.</summary>
public sealed class ExchangeTests
{
    /// <summary>
    /// Looked up at each use rather than kept, so after a return to the title the checks read the
    /// manager that is current then.
    /// </summary>
    private static MoneyShopManager Shop => MoneyShopManager.instance!;

    /// <summary>
    /// The rows fix the rates: 10 铜钱 buy 1 刀钱, 1 刀钱 buys 50 ÷ 5 = 10 铜钱 or 100 新冥钞. In the first
    /// row 15 铜钱 pay for one whole 刀钱 and the odd 5 stay in the purse.
    /// </summary>
    public static TheoryData<string, int, string, int, int, float, float> Exchanges => new()
    {
        // Pay, its balance, receive, the count offered, its price, the paying and the received balance after.
        { "铜钱", 15, "刀钱", 1, 10, 5, 1 },
        { "刀钱", 5, "铜钱", 50, 5, 0, 50 },
        { "刀钱", 1, "新冥钞", 100, 1, 0, 100 },
    };

    [Theory]
    [MemberData(nameof(Exchanges))]
    public void ThePurseBuysWhatItPaysForInFull(string pay, int balance, string receive, int count, int price, float paidAfter, float receivedAfter)
    {
        // With two dollar signs, single braces are plain JSON and double ones insert values; a
        // currency that is not the paying one starts at 0.
        using var game = Open($$"""{"daoCurrency":{{(pay == "刀钱" ? balance : 0)}},"tongCurrency":{{(pay == "铜钱" ? balance : 0)}}}""");
        Choose(game, receive, pay);
        Assert.Equal((count, price), (Shop.sliderIndex, (int)Shop.NeedMoneyIndex));
        Assert.Equal(Numbers.Text(count), Shop.IndexText!.Value);
        if (count == 50)
        {
            game.Player.AssertTextsFit();
            game.Shot("exchange");
        }

        game.Player.ClickText("换");
        game.Step();
        Assert.Equal((paidAfter, receivedAfter), (Balance(pay), Balance(receive)));
        // A completed exchange resets the count, so a second press cannot repeat the same
        // purchase.
        Assert.Equal(0, Shop.sliderIndex);
        Close(game);
    }

    [Fact]
    public void ThePlusAndMinusStopAtTheirBoundsAndThePlusNeverSticks()
    {
        using var game = Open("""{"daoCurrency":7}""");
        Choose(game, "新冥钞", "刀钱");
        // 7 刀钱 at 100 each give 700, the upper bound the plus must not pass.
        Assert.Equal(700, Shop.sliderIndex);

        // At the top the plus does nothing; down to 0 and the minus does nothing.
        game.Player.Click(Shop.AddBut!);
        Assert.Equal(700, Shop.sliderIndex);
        game.Player.Click(Shop.ClearBut!);
        Choose(game, "新冥钞", "刀钱");
        // Moving the slider itself has to update the count; the minus is then pressed at the lower
        // bound.
        Shop.slider!.Value = 0;
        Assert.Equal(0, Shop.sliderIndex);
        game.Player.Click(Shop.RetBut!);
        Assert.Equal(0, Shop.sliderIndex);

        // Every press of the plus counts one more, however the slider's share rounds.
        for (var i = 1; i <= 30; i++)
        {
            game.Player.Click(Shop.AddBut!);
            Assert.Equal(i, Shop.sliderIndex);
        }

        Assert.Equal("30", Shop.IndexText!.Value);
        // 30 新冥钞 cost 30 ÷ 100 = 0.3 刀钱, which the price text shows as 0.
        Assert.Equal("0", Shop.NeedMoneyText!.Value);
        Close(game);
    }

    [Fact]
    public void TheSameCurrencyOnBothSidesIsRefused()
    {
        using var game = Open("""{"daoCurrency":40}""");
        // Passing null leaves the paying side unchosen, so the purse can be opened by hand and the
        // refusal seen while it is still open.
        Choose(game, "刀钱", null);
        game.Player.Click(Shop.MoneyBagIcon!);
        game.Step(2);
        game.Player.Click(Tile(Shop.MoneyBagPlane!, "刀钱"));
        game.Step();
        Assert.True(Shop.MoneyBag!.Active);
        Assert.True(game.Player.Sees("换出与换入的不能是同一种钱。"));
        game.Shot("exchange-purse");
        game.Player.Click(Shop.MoneyBagRBut!);
        Close(game);
    }

    [Fact]
    public void LeftOpenForTheTitleTheExchangeIsClosedInTheNextGame()
    {
        using var game = Open("""{"daoCurrency":10}""");
        Choose(game, "铜钱", "刀钱");
        game.BackToTitleAndContinue();
        Assert.False(Shop.Exchange!.ActiveInTree || Shop.MoneyBag!.ActiveInTree);
        // The chosen paying currency is cleared along with the panels, so the next game does not
        // inherit it.
        Assert.Equal("", Shop.MoneyBagIndex);
    }

    /// <summary>Opens the window; while it is open, the keys do not walk 阿绡 off under it.</summary>
    private static TestGame Open(string save)
    {
        var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, save);
        MainManager.instance.additiveTriggerInteractivePoint("130102");
        game.Step(3);
        Assert.True(Shop.Exchange!.ActiveInTree);
        // Holding D for 0.4 seconds must leave the position exactly equal; any step taken behind
        // the window fails every test that opens it.
        var x = Gate.X;
        game.Host.Input.SetKey(Key.D, true);
        game.Wait(0.4);
        game.Host.Input.SetKey(Key.D, false);
        Assert.Equal(x, Gate.X);
        return game;
    }

    private static void Choose(TestGame game, string receive, string? pay)
    {
        // The receiving side goes first, and the purse needs its two steps to open before its
        // tiles can be clicked.
        game.Player.Click(Tile(Shop.ExchangePlane!, receive));
        if (pay != null)
        {
            game.Player.Click(Shop.MoneyBagIcon!);
            game.Step(2);
            game.Player.Click(Tile(Shop.MoneyBagPlane!, pay));
        }

        game.Step();
    }

    /// <summary>
    /// Matches the label shown on the tile, and First throws when no tile carries it, so a missing
    /// currency fails here.
    /// </summary>
    private static Node Tile(Node plane, string name) => plane.Children.First(tile => tile.Get<Currency>().Name!.Value == name);

    /// <summary>
    /// Names other than the first two fall through to newDianCurrency; among the names the tests
    /// pass, that is 新冥钞.
    /// </summary>
    private static float Balance(string name) => name switch
    {
        "刀钱" => Current.Save.daoCurrency.getValue(),
        "铜钱" => Current.Save.tongCurrency.getValue(),
        _ => Current.Save.newDianCurrency.getValue(),
    };

    private static void Close(TestGame game)
    {
        game.Player.Click(Shop.ExchangeRBut!);
        game.Step(2);
        Assert.False(Shop.Exchange!.Active);
        Counter.Walks(game);
    }
}
