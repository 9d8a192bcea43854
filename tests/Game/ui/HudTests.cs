using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The play HUD as each platform has it, its buttons, and the pooled hint and money lines.</summary>
public sealed class HudTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void TheHudShowsItsIconsAndOnlyPhonesHaveTouchControlsAndASettingsButton(Platform platform)
    {
        using var game = new TestGame(platform);
        game.StartNewGame();
        var canvas = game.Canvas;
        game.Shot($"hud-{platform}");

        Assert.True(canvas.IconBar!.ActiveInTree);
        Assert.True(canvas.BackPack!.Node.ActiveInTree && canvas.RecallBut!.Node.ActiveInTree);
        Assert.Equal(platform == Platform.Android, canvas.setBut!.Node.ActiveInTree);
        // Side views shade the top edge under the icons; close-ups are framed.
        var frame = canvas.playPanle!.Find("Bk")!.Get<Image>();
        Assert.Equal("side", frame.Picture!.Name);
        canvas.ExchangeMaskUI(0);
        Assert.Equal("closeup", frame.Picture!.Name);
        game.Shot($"hud-closeup-{platform}");
        canvas.ExchangeMaskUI(1);
        if (platform == Platform.Windows)
        {
            Assert.False(canvas.PlayerInteractive!.Node.Active || canvas.PlayerKeysMove!.Active || canvas.PlayerStatus!.Active || canvas.MaskBut!.Active);
            return;
        }

        // The interact button waits for something in reach; running and the mask come with the story.
        Assert.True(canvas.PlayerInteractive!.Node.ActiveInTree);
        Assert.False(canvas.PlayerInteractive.Interactable);
        Assert.False(canvas.PlayerStatus!.Active || canvas.MaskBut!.Active);

        // A panel over the play view takes the controls away; they come back with what the story has unlocked.
        canvas.UpdateGameUI_Moblie(false);
        Assert.False(canvas.PlayerInteractive.Node.Active);
        Current.Player.finishedInteractPoint["6"] = ["2"];
        Current.Player.gainedTools.Add("25");
        canvas.UpdateGameUI_Moblie(true);
        Assert.True(canvas.PlayerInteractive.Node.Active && canvas.PlayerStatus.Active && canvas.MaskBut.Active);
        game.Shot("hud-phone-controls");
        // The joystick speed is offered from the second chapter on.
        Current.Save.chacpter = "2";
        game.Player.Click(canvas.setBut.Node);
        Assert.True(canvas.SetPanle!.Active);
        Assert.False(canvas.isHome);
        Assert.False(game.Player.Sees("Esc") || game.Player.Sees("亮度"));
        Assert.True(game.Player.Sees("摇杆速度") && game.Player.Sees("10"));
        game.Shot("settings-phone");
        game.Player.AssertTextsFit();
        game.Player.ClickText("合上");
        Assert.False(canvas.SetPanle.Active);
    }

    [Fact]
    public void TheBackpackButtonBrightensWhileOpenAndDimsWhenClosed()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var button = game.Canvas.BackPack!;
        Assert.Equal(0.6f, button.Get<Image>().Color.A);

        game.Player.Click(button);
        Assert.True(game.Canvas.isDown);
        Assert.Equal(1f, button.Get<Image>().Color.A);

        game.Player.Click(button);
        Assert.False(game.Canvas.isDown);
        Assert.Equal(0.6f, button.Get<Image>().Color.A);
    }

    [Fact]
    public void HintLinesStackFromThePoolDropWhatDoesNotFitAndVanishAfterTwoSeconds()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var pool = game.Canvas.MoneyHintPanle!.Children;

        // Nobody has spoken yet, so the talk-history button says so on a line.
        for (var i = 0; i < pool.Count + 1; i++)
        {
            game.Player.Click(game.Canvas.RecallBut!);
        }

        Assert.All(pool, line => Assert.True(line.Active));
        Assert.True(game.Player.Sees("还没有说过的话可以回想。"));
        game.Shot("hint-lines");
        game.Player.AssertTextsFit();

        game.Wait(2.1);
        Assert.All(pool, line => Assert.False(line.Active));
        game.Player.Click(game.Canvas.RecallBut!);
        Assert.Single(pool, line => line.Active);
    }

    [Fact]
    public void AChangeOfMoneyShowsTheCurrencyTheChangeAndTheNewTotal()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var before = Current.Save.daoCurrency.getValue();
        game.Player.Click(game.Canvas.BackPack!);
        var moneyTab = BackPackManager.Instance!.MoneyBag!.Node;
        Assert.False(moneyTab.ActiveInTree);

        // The desktop's test key sets the blade coins; the open backpack gains its money tab at once.
        game.Player.Press(Key.Y);
        Assert.True(moneyTab.ActiveInTree);
        game.Player.Click(moneyTab);
        Assert.True(BackPackManager.Instance!.ToolMoney!.ActiveInTree);
        Assert.True(game.Player.Sees("刀钱") && game.Player.Sees("20000"));
        game.Shot("money-tab");
        var line = game.Canvas.MoneyHintPanle!.Children.Single(child => child.Active);
        string Shown(string part) => line.Find("Money/" + part)!.Get<Text>().Value;
        Assert.Equal(("刀钱", "得", Numbers.Text(20000 - before), "20000"), (Shown("currencyType"), Shown("Text"), Shown("Value"), Shown("MaxValue")));
        Assert.Equal(",现有", Shown("VText"));
        Assert.False(line.Find("HintPanel")!.Active);
        Assert.True(Current.Save.isShowCashBag);
        game.Shot("money-line");
        game.Player.AssertTextsFit();

        game.Wait(2.1);
        Assert.False(line.Active);
    }
}
