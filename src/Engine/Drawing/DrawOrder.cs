namespace Lampkeeper.Engine;

/// <summary>Where something stands among the things drawn in the world; greater is nearer.</summary>
internal readonly record struct DrawOrder(SortingLayer Layer, int Order, float Depth = 0, int Sequence = 0)
    : IComparable<DrawOrder>
{
    public DrawOrder Within(SortingLayer? layer, int order) => this with { Layer = layer ?? Layer, Order = Order + order };

    public DrawOrder WithinGroupOf(Node node) =>
        node.TryGet<SortGroup>() is { IsRunning: true } group ? Within(group.SortingLayer, group.Order) : this;

    // World z rather than distance from the camera, so that a shaking camera does not shuffle a flat scene.
    public DrawOrder AtDepthOf(Node node) => this with { Depth = MathF.Round(node.Position.Z, 3) };

    public int CompareTo(DrawOrder other) =>
        Layer != other.Layer ? Layer - other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Depth != other.Depth ? other.Depth.CompareTo(Depth)
        : Sequence - other.Sequence;
}
