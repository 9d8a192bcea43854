/*
 * Opens the shelf from the counter's dialogue, buys or fails to buy goods, and returns to the
 * dialogue before walking off. The balance in the save decides a purchase, while KnifeMoneyText is
 * only its display and can lag behind. The phone tests cover the button that pays out coins after
 * a wait, which depends on the chapter as well as the platform. Each test leaves through ReturnBut
 * first, since QuitAndWalk works from the dialogue underneath.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>孟掌柜's shelf, behind her Game button: goods with prices, bought with the dao she holds now.</summary>
public sealed class MarketTests
{
    private static MarketManager Market => MarketManager.instance!;

    [Fact]
    public void APurchasePaysFromTheLiveBalanceAndMarksTheGood()
    {
        using var game = Counter.Open();
        game.Player.ClickText("看 货");
        game.Step(3);
        Assert.True(Market.Node.ActiveInTree);
        // The shelf replaces the dialogue panel but keeps NPCbk behind it; the dialogue must come
        // back when the shelf closes.
        Assert.False(Counter.Panel.DialoguePanel!.Active);
        Assert.True(Counter.Panel.NPCbk!.Active);
        var goods = Market.Goodstransform!.Children.Select(tile => tile.Get<Goods>().shopItem!.id).ToList();
        // Order matters here: the sugar figure is later fetched as the first child, relying on 503
        // coming before 504.
        Assert.Equal(["503", "504"], goods);
        Assert.Equal("100", Market.KnifeMoneyText!.Value);
        Assert.True(game.Player.Sees("糖人") && game.Player.Sees("河灯"));
        game.Player.AssertTextsFit();
        game.Shot("market");

        // The brazier pays out while the shelf is open: 25 dao is what there is, not the 100 shown.
        Current.Save.daoCurrency.setValue(25, true);
        game.Player.ClickText("河灯");
        game.Step(2);
        game.Shot("market-details");
        game.Player.ClickText("买下");
        game.Step(2);
        // 河灯 costs more than the 25 held, so nothing is gained or paid, yet the details panel
        // still closes.
        Assert.DoesNotContain("504", Current.Player.gainedTools);
        Assert.Equal(25, Current.Save.daoCurrency.getValue());
        Assert.False(Market.DetailsPanel!.Active);

        game.Player.ClickText("糖人");
        game.Player.ClickText("买下");
        game.Step(2);
        Assert.Contains("503", Current.Player.hasTools);
        // 糖人 costs 20: 25 − 20 = 5. Paying from the displayed 100 would have left 80.
        Assert.Equal(5, Current.Save.daoCurrency.getValue());
        Assert.Equal("5", Market.KnifeMoneyText!.Value);
        Assert.True(game.Canvas.ExplainPanle!.ActiveInTree);
        // The purchase brings up the explanation panel, which is clicked away before the shelf is
        // used again.
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.Step(2);
        var sugar = Market.Goodstransform!.Children[0].Get<Goods>();
        Assert.True(sugar.isBuy && sugar.Purchased!.Active);

        // A bought good cannot be chosen again.
        Assert.False(sugar.Get<Button>().Interactable);

        game.Player.Click(Market.ReturnBut!);
        game.Step(2);
        Assert.True(Counter.Panel.DialoguePanel!.ActiveInTree);
        Counter.QuitAndWalk(game);
    }

    [Fact]
    public void InTheLastActAPhoneBuysCoinsWithTheWaitAndTheShelfShowsThem()
    {
        using var game = SavedGame.Continue("4", "4_4", ConstPara.GameMode.hor, """{"daoCurrency":10}""", platform: Platform.Android);
        MainManager.instance.additiveTriggerInteractivePoint("200100");
        game.ReadTalks();
        game.WaitUntil(() => Counter.Panel.DialoguePanel is { ActiveInTree: true }, 5);
        // The picture behind the dialogue must be set in this act too, where the talk is reached
        // through a different interactive point.
        Assert.NotNull(Counter.Panel.NPCbk!.FindBelow<Image>()!.Picture);
        game.Player.ClickText("看 货");
        game.Step(3);
        Assert.True(Market.LookAddMoneyBut!.Node.ActiveInTree);
        Assert.True(game.Player.Sees("1000"));

        // No free skip: the wait counts down, and the coins come when it ends.
        game.Player.Click(Market.LookAddMoneyBut!);
        game.Wait(1.5);
        var wait = ADWaitPanel.instance()!;
        Assert.True(wait.content!.ActiveInTree);
        // After 1.5 seconds the countdown reads 3S and the panel is still up, so the coins cannot
        // have been paid without waiting.
        Assert.Equal("3S", wait.timeText!.Value);
        game.Shot("advert-wait");
        game.WaitUntil(() => !wait.content.Active, 5);
        game.Step();
        // 10 held plus the 1000 offered make 1010, in the save and, without reopening the shelf,
        // in the displayed balance.
        Assert.Equal(1010, Current.Save.daoCurrency.getValue());
        Assert.Equal("1010", Market.KnifeMoneyText!.Value);
        game.Player.Click(Market.ReturnBut!);
        Counter.QuitAndWalk(game);
    }

    [Fact]
    public void OnPhonesTheCoinButtonStaysAwayInTheMarketChapter()
    {
        using var game = Counter.Open(platform: Platform.Android);
        game.Player.ClickText("看 货");
        game.Step(3);
        // Same platform as the test above but an earlier chapter, so being on a phone is not
        // enough to bring up the button.
        Assert.False(Market.LookAddMoneyBut!.Node.Active);
        game.Shot("market-android");
        game.Player.Click(Market.ReturnBut!);
        Counter.QuitAndWalk(game);
    }
}
