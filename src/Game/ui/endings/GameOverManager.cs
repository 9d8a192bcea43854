namespace Lampkeeper.Game;

/// <summary>The death endings and the warnings before them.</summary>
public partial class GameOverManager : Component
{
    public static GameOverManager? instance;

    protected override void OnWake() => instance = this;
}
