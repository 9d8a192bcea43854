namespace Lampkeeper.Game;

/// <summary>
/// Plays the animations of a skeleton in the scene, and acts on the events its animations carry: sounds, and the
/// arming and end of the trap two levels up.
/// </summary>
public partial class SpineAnimator : Component
{
    public Skeleton? skeletonAnimation;

    // Read by no rule; kept for the animations that name them.
    public string targetEventName = "targetEvent";
    public string targetEventNameInFolder = "eventFolderName/targetEvent";

    /// <summary>Plays an animation once or for ever, at a time scale that holds for the whole skeleton. There is one track.</summary>
    public void setAnimation(int trackID, string animName, bool isLoop, float timeScale)
    {
        if ((skeletonAnimation ??= TryGet<Skeleton>()) is not { } skeleton)
        {
            Log.Warning($"{this} has no skeleton to play \"{animName}\" on.");
            return;
        }

        skeleton.TimeScale = timeScale;
        skeleton.Play(animName, isLoop ? Skeleton.Forever : 1);
    }

    /// <summary>Mirrors the skeleton; a second call mirrors it back.</summary>
    public void setFlipX()
    {
        if (skeletonAnimation is { } skeleton)
        {
            skeleton.Joints.LocalScale = skeleton.Joints.LocalScale with { X = -skeleton.Joints.LocalScale.X };
        }
    }

    public void OnUserDefinedEvent(SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "headdrop":
                UnderCamera("bossKill");
                break;
            case "change" when e.Value == "clip1":
                UnderCamera("scareAudio5");
                break;
            case "change" when e.Value == "clip2":
                UnderCamera("scareAudio12");
                break;
            case "setTrapEff":
                Node.Parent?.Parent?.TryGet<Trap>()?.setTrapEffect(e.Value);
                break;
            case "endTrap":
                Node.Parent?.Parent?.TryGet<Trap>()?.des();
                break;
        }
    }

    protected override void OnWake()
    {
        skeletonAnimation ??= TryGet<Skeleton>();
        if (skeletonAnimation is { StartClip: { Length: > 0 } start } skeleton)
        {
            skeleton.Play(start, Skeleton.Forever);
        }
    }

    protected override void OnEnable() => skeletonAnimation?.Emitted.Add(OnUserDefinedEvent);

    protected override void OnDisable() => skeletonAnimation?.Emitted.Remove(OnUserDefinedEvent);

    private static void UnderCamera(string sound)
    {
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_3D, camera.Node, sound, false, 1);
        }
    }
}
