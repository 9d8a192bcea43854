namespace Lampkeeper.Game;

/// <summary>The stirring puzzle.</summary>
public partial class StirManager : Component
{
    public static StirManager? instance;

    /// <summary>The stirring has started.</summary>
    public bool isPlaying;

    public void StirPlay() => isPlaying = true;

    protected override void OnWake() => instance = this;
}
