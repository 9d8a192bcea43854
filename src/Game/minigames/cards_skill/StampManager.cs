namespace Lampkeeper.Game;

/// <summary>The stamp puzzle: seals pressed on a paper.</summary>
public partial class StampManager : Component
{
    public static StampManager? instance;

    /// <summary>Presses a seal on the paper.</summary>
    public void StampPlay(string sealid)
    {
    }

    protected override void OnWake() => instance = this;
}
