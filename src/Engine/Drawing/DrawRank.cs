namespace Lampkeeper.Engine;

/// <summary>Where one node would come in the <see cref="DrawList"/>, whether or not it shows anything; greater is nearer.</summary>
/// <param name="Item">What is sorted: the node's canvas, or else the node itself.</param>
internal readonly record struct DrawRank(bool OnScreen, DrawOrder Order, Node Item, Node Node) : IComparable<DrawRank>
{
    public static DrawRank Of(Node node)
    {
        Canvas? outermost = null;
        for (var above = node; above != null; above = above.Parent)
        {
            outermost = above.TryGet<Canvas>() ?? outermost;
            if (outermost is { InWorld: false })
            {
                return new(true, new(default, outermost.Order), above, node);
            }
        }

        // A prop that glows ranks as its picture, not as its light.
        var (item, visual) = (outermost?.Node ?? node, node.TryGet<Sprite>() ?? node.TryGet<Visual>());
        var order = outermost != null
            ? Grouped(item).Within(outermost.SortingLayer, outermost.Order)
            : Grouped(item).Within(visual?.SortingLayer, visual?.Order ?? 0);
        return new(false, order.AtDepthOf(item), item, node);
    }

    public int CompareTo(DrawRank other) =>
        OnScreen != other.OnScreen ? OnScreen.CompareTo(other.OnScreen)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Item != other.Item ? InTreeOrder(Item, other.Item)
        : InTreeOrder(Node, other.Node);

    private static DrawOrder Grouped(Node? node) => node == null ? default : Grouped(node.Parent).WithinGroupOf(node);

    private static int InTreeOrder(Node a, Node b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
        {
            return a == b ? 0 : a.IsWithin(b) ? 1 : -1;
        }

        return Branch(a, b).SiblingIndex - Branch(b, a).SiblingIndex;

        static Node Branch(Node node, Node other) =>
            node.Parent is { } parent && !other.IsWithin(parent) ? Branch(parent, other) : node;
    }
}
