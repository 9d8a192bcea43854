namespace Lampkeeper.Game;

/// <summary>The lock puzzle of the second chapter.</summary>
public partial class UnlockingManager : Component
{
    public static UnlockingManager? instance;

    /// <summary>The puzzle is being played.</summary>
    public bool isPlaying;

    public void StartPlay(bool isPlay) => isPlaying = isPlay;

    protected override void OnWake() => instance = this;
}
