namespace Lampkeeper.Engine;

/// <summary>A stored tree of nodes: a scene, a panel or a piece. See docs/content.md for the format.</summary>
[StoredAs(".yaml")]
public sealed class Template : Asset
{
    /// <summary>The tree as stored, outside the world and never woken: for reading its components' values.</summary>
    public Node Root => field ??= Build();

    internal AssetStore Store => Bundle.Store ?? throw new InvalidOperationException($"The bundle of {Path} is not mounted.");

    /// <summary>The description with every <c>use</c> worked in.</summary>
    internal Data Expanded => field ??= new TemplateExpander(Store).Expand(this);

    /// <summary>A live copy at the stored local pose. <paramref name="setUp"/> runs before anything wakes.</summary>
    public Node Instantiate(Node? parent = null, Action<Node>? setUp = null)
    {
        var node = Build();
        node.Name += Node.CloneSuffix;
        setUp?.Invoke(node);
        node.Attach(parent);
        return node;
    }

    /// <summary>A live copy at a world position.</summary>
    public Node Instantiate(Vector3 position, Node? parent = null) =>
        Instantiate(parent, node => node.LocalPosition = parent?.ToLocal(position) ?? position);

    private Node Build() => new TemplateBuilder(Store).Build(Expanded);
}
