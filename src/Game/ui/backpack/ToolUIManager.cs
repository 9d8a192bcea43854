namespace Lampkeeper.Game;

/// <summary>Dragging a tool out of the backpack onto the scene or onto another tool.</summary>
public partial class ToolUIManager : Component
{
    public static ToolUIManager? instance;

    /// <summary>Cancels a drag in progress.</summary>
    public void desBagUI()
    {
    }

    protected override void OnWake() => instance = this;
}
