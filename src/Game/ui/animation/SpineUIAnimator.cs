namespace Lampkeeper.Game;

/// <summary>A skeleton drawn on the canvas, such as the general's kill: at its "headdrop" event its own source plays the kill.</summary>
public sealed class SpineUIAnimator : Component
{
    public Skeleton? skeletonGraphic;

    public void OnUserDefinedEvent(SkeletonEvent e)
    {
        if (e.Name != "headdrop" || TryGet<AudioSource>() is not { } source)
        {
            return;
        }

        source.Stop();
        source.Clip = AudioManager.instance()?.GetSound("bossKill");
        source.Loop = false;
        source.Play();
    }

    protected override void OnWake()
    {
        skeletonGraphic ??= TryGet<Skeleton>();
        if (skeletonGraphic is { StartClip: { Length: > 0 } start } skeleton)
        {
            skeleton.Play(start, 1);
        }
    }

    protected override void OnEnable() => skeletonGraphic?.Emitted.Add(OnUserDefinedEvent);

    protected override void OnDisable() => skeletonGraphic?.Emitted.Remove(OnUserDefinedEvent);
}
