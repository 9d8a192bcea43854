/*
 * Plays a one-second film, itself a template with two clips, inside a VideoPlayer. The tests read
 * pixels to see what is shown and where it is cut off, and collect the player's Prepared, Ended
 * and Failed signals to check their order and number.
 */
using SkiaSharp;

namespace Lampkeeper.Tests.Animation;

public class VideoPlayerTests
{
    /// <summary>
    /// Clip one is red and leads to clip two, which is white, half a second each. Sky is far larger
    /// than the film's size, so it would spill out of the rectangle if nothing clipped it.
    /// </summary>
    private static readonly (string, string) Film = ("film.yaml", """
        size: [400, 300]
        Animator:
          Clips:
            one: { length: 0.5, next: two, tracks: { Sky.Sprite.Picture: red } }
            two: { length: 0.5, tracks: { Sky.Sprite.Picture: white } }
        children: [{ name: Sky, scale: 900, Sprite: }]
        """);

    /// <summary>
    /// Both rectangles cover 800 by 600 pixels, one sized in the canvas's pixels and one in world
    /// units of 100 pixels. Hence x 390 is inside and 410 is outside.
    /// </summary>
    [Theory]
    [InlineData("{ Canvas: , children: [{ name: Screen, size: [800, 600], VideoPlayer: film }] }")]
    [InlineData("children: [{ name: Screen, size: [8, 6], VideoPlayer: film }]")]
    public void AVideoPlaysInsideItsRectangleOnEachShowing(string scene)
    {
        using var box = new Sandbox(scene, Film);
        var (player, heard) = (box["Screen"].Get<VideoPlayer>(), "");
        player.Prepared.Add(() => heard += "ready ");
        player.Ended.Add(() => heard += "end ");
        for (var showing = 0; showing < 2; showing++)
        {
            box["Screen"].SetActive(true);
            // Clear undoes the preparation, so each showing must prepare again on its next step
            // and announce it again.
            player.Clear();
            Assert.False(player.IsPrepared);
            box.Step();
            Assert.Equal(SKColors.Red, box.PixelAt(Screen.Centre + new Vector2(390, 290)));
            Assert.Equal(SKColors.Black, box.PixelAt(Screen.Centre + new Vector2(410, 0)));
            box.Wait(2);
            // The film ended a second ago, and its last picture stays up.
            Assert.Equal(SKColors.White, box.PixelAt(Screen.Centre));
            box["Screen"].SetActive(false);
        }

        Assert.Equal("ready end ready end ", heard);
    }

    [Fact]
    public void ItLoopsPausesAndTakesAnotherVideoFromItsOwnEnd()
    {
        using var box = new Sandbox("VideoPlayer: { Video: film, Loop: true }", Film, ("blank.yaml", "{}"));
        var (player, ends, failure) = (box.Scene.Get<VideoPlayer>(), 0, "");
        player.Ended.Add(() => ends++);
        player.Failed.Add(reason => failure += reason);
        box.Wait(2.5);
        player.Pause();
        box.Wait(2);
        // Ends fall at 1 and 2 seconds; the two paused seconds must add none.
        Assert.Equal(2, ends);

        // Added only now, so that it acts on the third end, 0.5 seconds after Play. It swaps the
        // video from within the player's own signal, and the blank one then fails and stops the
        // loop.
        player.Ended.Add(() => player.Video = Assets.Load<Template>("blank"));
        player.Play();
        box.Wait(0.7);
        Assert.Equal((3, false), (ends, player.IsPlaying));
        Assert.Equal("the video blank has no Animator with a clip on its root", failure);
    }
}
