namespace Lampkeeper.Game;

/// <summary>Plays named animations on an object's skeleton.</summary>
public partial class SpineAnimator : Component
{
    /// <summary>Sets an animation on a track, looping or not, at a time scale.</summary>
    public void setAnimation(int trackID, string animName, bool isLoop, float timeScale)
    {
    }
}
