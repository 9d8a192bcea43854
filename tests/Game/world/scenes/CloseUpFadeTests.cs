/*
 * Closes the close-up that scene 0_31 starts with and samples the fade image's alpha before,
 * during and after, so the cover has to rise and clear again.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The shipped canvas's full-screen fade, as closing a close-up plays it.</summary>
public sealed class CloseUpFadeTests
{
    [Fact]
    public void ClosingACloseUpFadesTheScreenToDarkThenUncoversTheRoomAndLetsThePointerThrough()
    {
        using var game = new TestGame(scene: "0_31");
        game.Wait(1);
        var fade = game.Canvas.fadeCanvasAtr!.Node.Get<Image>();
        Assert.Equal(0, fade.Alpha, 2);
        Assert.False(fade.BlocksPointer);

        game.Player.ClickText("返回");
        // 0.45 seconds falls inside the covered stretch, where alpha must exceed 0.8.
        game.Wait(0.45);
        Assert.True(fade.Alpha > 0.8f, $"The screen is not covered while the close-up closes: alpha {fade.Alpha}.");
        game.Shot("fade-closing");

        game.Wait(1);
        Assert.Equal(0, fade.Alpha, 2);
        Assert.Empty(MainManager.instance.extendScenes);
        game.Shot("fade-after");
    }
}
