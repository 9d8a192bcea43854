namespace Lampkeeper.Game;

/// <summary>The model viewer's holder: the model, and the viewpoints the camera flies to. The last to wake is the one in use.</summary>
public sealed class JMManger : Component
{
    public static JMManger? instance;

    /// <summary>Its children are the viewpoints, each named after the part of the model it shows; the first is home.</summary>
    public Node? CamerasManager;

    /// <summary>The model.</summary>
    public Node? LookObject;

    public static JMManger? Instance => instance;

    protected override void OnWake() => instance = this;
}
