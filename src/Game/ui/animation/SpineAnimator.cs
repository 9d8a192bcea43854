namespace Lampkeeper.Game;

/// <summary>Plays the animations of a skeleton on the same node.</summary>
public partial class SpineAnimator : Component
{
    /// <summary>Plays an animation once or for ever, at a time scale. There is one track.</summary>
    public void setAnimation(int trackID, string animName, bool isLoop, float timeScale)
    {
        var skeleton = Get<Skeleton>();
        skeleton.TimeScale = timeScale;
        skeleton.Play(animName, isLoop ? Skeleton.Forever : 1);
    }
}
