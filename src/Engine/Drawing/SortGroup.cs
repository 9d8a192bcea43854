namespace Lampkeeper.Engine;

/// <summary>The world's sorting layers, back to front.</summary>
public enum SortingLayer
{
    Default,
    Back,
    Mid0,
    Front,
    Overlay,
}

/// <summary>Gives everything below it a sorting layer, and adds to its order.</summary>
public sealed class SortGroup : Component
{
    [Main]
    public SortingLayer? SortingLayer;

    public int Order;
}
