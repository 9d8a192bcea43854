namespace Lampkeeper.Game;

/// <summary>The ghost attack that comes when the soul lamp has gone out.</summary>
public partial class GhostFlashManager : Component
{
    public static GhostFlashManager? instance;

    /// <summary>The seconds of the attack under way; 0 while none is.</summary>
    public float flashTime;

    public void FlashStart(float time) => flashTime = time;

    protected override void OnWake() => instance = this;
}
