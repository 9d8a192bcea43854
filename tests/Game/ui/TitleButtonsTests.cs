using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The title screen's quit button: the desktop quits, Android leaves quitting to its back key.</summary>
public sealed class TitleButtonsTests
{
    [Theory]
    [InlineData(Platform.Windows, true)]
    [InlineData(Platform.Android, false)]
    public void QuitQuitsExceptOnAndroid(Platform platform, bool quits)
    {
        using var game = new TestGame(platform);
        game.ReachTitle();
        game.Player.ClickText("退出");
        game.Step();
        Assert.Equal(quits, game.Host.WantsQuit);
    }
}
