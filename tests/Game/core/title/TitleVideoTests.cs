/*
 * Checks which of two things fills the title's window, the video or the still image on the same
 * node. StartGameChange holds both, and the Enabled flag of the image tells which one is in view.
 * One test lets the video play and then leaves the title; the other gives it something unplayable.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core.Title;

/// <summary>The shadow play in the title's lit window, and the still that stands in for it.</summary>
public sealed class TitleVideoTests
{
    [Fact]
    public void TheShadowPlayTakesOverFromTheStillAndTheStillComesBackWithTheTitle()
    {
        using var game = new TestGame();
        game.WaitUntil(() => game.TitleIsUp);
        var face = StartGameChange._instance!;
        var (video, still) = (face.Video!, face.Video!.Get<Image>());

        game.WaitUntil(() => video.IsPlaying);
        Assert.False(still.Enabled);
        game.Wait(6);
        game.Shot("title-shadow-play");

        game.Player.ClickText("新的故事");
        game.WaitUntil(() => !face.Node.ActiveInTree);
        // The still is restored on leaving, while the title is hidden, so the next visit does not
        // open on a stale video frame.
        Assert.True(still.Enabled);
        Assert.Equal(face.textures[0], still.Picture);
    }

    [Fact]
    public void AVideoThatCannotPlayLeavesTheStillInView()
    {
        using var game = new TestGame();
        game.WaitUntil(() => game.TitleIsUp);
        var face = StartGameChange._instance!;
        var video = face.Video!;

        // A template with no clip to play cannot be prepared.
        face.Node.SetActive(false);
        video.Video = Assets.Load<Template>("shell/title/hint-line");
        // Switching the node off and on makes the title begin again, now with the unplayable
        // template.
        face.Node.SetActive(true);
        game.Wait(1);

        Assert.False(video.IsPlaying);
        Assert.True(video.Get<Image>().Enabled);
        Assert.Equal(face.textures[0], video.Get<Image>().Picture);
    }
}
