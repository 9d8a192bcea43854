namespace Lampkeeper.Game;

/// <summary>The backpack panel: a tile for each held tool.</summary>
public partial class BackPackManager : Component
{
    public static BackPackManager? instance;

    /// <summary>Builds the tiles afresh from the held tools.</summary>
    public void InsProfab()
    {
    }

    protected override void OnWake() => instance = this;
}
