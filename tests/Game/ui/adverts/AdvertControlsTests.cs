using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>The privacy notice's agreement links, and the skip button's look on each platform.</summary>
public sealed class AdvertControlsTests
{
    [Fact]
    public void ThePrivacyNoticeOpensItsTwoDocumentsAndStillWaitsForTheAnswer()
    {
        using var game = new TestGame(Platform.IPhone);
        game.WaitUntil(() => game.Player.Sees("隐私提示"));
        game.Shot("privacy-links");
        game.Player.ClickText("《用户协议》");
        game.Player.ClickText("《隐私政策》");
        Assert.Equal([BuildSettings.UserAgreementPage, BuildSettings.PrivacyPage], game.Window.OpenedUrls);
        Assert.True(game.Player.Sees("隐私提示"));
        game.ReachTitle();
    }

    [Theory]
    [InlineData(Platform.Windows, "win", 0, 260)]
    [InlineData(Platform.Android, "mobile", 35, 190)]
    [InlineData(Platform.IPhone, "mobile", 35, 190)]
    public void TheSkipButtonTakesItsPlatformsLook(Platform platform, string look, float x, float width)
    {
        using var game = new TestGame(platform);
        game.Step();
        var skip = Assets.Load<Template>("shell/adverts/skip").Instantiate(game.Canvas.Node);
        game.Step();
        Assert.EndsWith("skip/" + look, skip.Get<Image>().Picture!.Path, StringComparison.Ordinal);
        var label = skip.Find("Label")!;
        Assert.Equal((x, width), (label.LocalPosition.X, label.Size.X));

        // Shown again, it does not move the word a second time.
        skip.SetActive(false);
        skip.SetActive(true);
        Assert.Equal(x, label.LocalPosition.X);
    }
}
