namespace Lampkeeper.Game;

/// <summary>The looping map and its travel panel.</summary>
public partial class LoopMapManager : Component
{
    public static LoopMapManager? instance;

    /// <summary>The map-travel panel.</summary>
    public Node? TransformPanle;

    /// <summary>Opens the map-travel panel.</summary>
    public void Open() => TransformPanle?.SetActive(true);

    protected override void OnWake() => instance = this;
}
