/*
 * Starts the game directly in scene 9_10, brings the prompt up with the scene's own button,
 * confirms five stars and goes back to the title.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>The rating prompt, opened as a scene of its own, asked for, answered and left.</summary>
public sealed class RatingPromptSceneTests
{
    [Fact]
    public void ItsSceneAsksAsTheGameWouldAndFiveStarsGiveThreeFreeSkips()
    {
        using var game = new TestGame(scene: "9_10");
        // The pattern is also false while instance is null, so the wait can begin before the scene
        // has loaded.
        game.WaitUntil(() => GameMarkManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        game.Shot("rating-scene");

        game.Player.ClickText("问一声");
        Assert.True(GameMarkManager.instance!.GameMarkBK!.ActiveInTree);
        // Children count from 0, so index 4 is the fifth star.
        game.Player.Click(GameMarkManager.instance.MarkTransform!.Children[4]);
        game.Shot("rating-scene-asked");
        game.Player.AssertTextsFit();
        game.Player.ClickText("就这样");
        Assert.Equal(3, Current.Save.freeAdTimes);

        game.Player.Click("Scene_9_10(Clone)/HUD/Back");
        game.WaitUntil(() => game.TitleIsUp);
    }
}
