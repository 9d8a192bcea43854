namespace Lampkeeper.Engine;

/// <summary>A component that sizes its node or places its children, once all below it have done so.</summary>
internal interface IArranged
{
    void Arrange();
}

/// <summary>
/// Places the node's active children by their sizes, at the end of each frame. Their scales are left out of
/// account, so that a child can pulse without moving the others.
/// </summary>
public abstract class Layout : Component, IArranged
{
    public Padding Padding;
    public Align Align = Align.Centre;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;

    /// <summary>The sides of the node that take the size of the children and the padding.</summary>
    public Fit Fit;

    private readonly List<Node> items = [];

    /// <summary>Lays out a node and everything below it at once, children before parents.</summary>
    public static void Refresh(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Refresh(node.Children[i]);
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IArranged arranged and Component { Enabled: true })
            {
                arranged.Arrange();
            }
        }
    }

    void IArranged.Arrange()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Active)
            {
                items.Add(Node.Children[i]);
            }
        }

        var content = items.Count == 0 ? Vector2.Zero : Measure(items);
        Node.Size = Fit.Apply(Node.Size, content + Padding.Size);
        var inner = new Rect(Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Node.Size - Padding.Size);
        Place(items, Aligned(content, inner));
    }

    protected internal override void OnLayout()
    {
        // The outermost layout does the work for all those inside it.
        if (Node.Parent?.FindAbove<Layout>() is not { IsRunning: true })
        {
            Refresh(Node);
        }
    }

    private protected abstract Vector2 Measure(List<Node> children);

    private protected abstract void Place(List<Node> children, Rect block);

    private protected void Put(Node child, Rect slot) =>
        child.LocalPosition = (Aligned(child.Size, slot).Min + (child.Pivot * child.Size)).WithZ(child.LocalPosition.Z);

    private Rect Aligned(Vector2 size, Rect room) => new(room.Min + ((room.Size - size) * Align.With(VerticalAlign)), size);
}
