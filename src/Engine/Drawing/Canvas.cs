namespace Lampkeeper.Engine;

/// <summary>
/// The root of widgets, which are drawn in tree order. A screen canvas covers the world, with (0, 0) at
/// the middle of the screen; its nodes still have world positions, in the plane z = 0 in front of the camera.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Stands in the world like a sprite instead. Give its node a scale of 0.01 to work in pixels.</summary>
    public bool InWorld;

    /// <summary>Among screen canvases, or within the sorting layer; higher is nearer.</summary>
    public int Order;

    /// <summary>For a canvas in the world.</summary>
    public SortingLayer? SortingLayer;

    protected internal override void OnWake()
    {
        if (!InWorld)
        {
            Node.IsScreenPlane = true;
            Node.Size = Screen.Size;
        }
    }

    protected internal override void OnEnable() => Host.Current.Pointer.Caster.Canvases.Add(this);

    protected internal override void OnDisable() => Host.Current.Pointer.Caster.Canvases.Remove(this);
}
