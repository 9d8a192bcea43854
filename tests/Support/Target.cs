namespace Lampkeeper.Tests;

/// <summary>
/// What the <see cref="Player"/> aims at: a node, a component, the name of an active node ("Name" or
/// "Name/Child"), a screen point (<see cref="Vector2"/>) or a world point (<see cref="Vector3"/>).
/// </summary>
public sealed class Target
{
    private readonly Vector2 point;

    private Target(Node? node, Vector2 point = default) => (Node, this.point) = (node, point);

    public Node? Node { get; }

    /// <summary>Where it is on the screen now.</summary>
    public Vector2 Point => Node == null ? point : Reach.CentreOf(Node);

    public static implicit operator Target(Node node) => new(node);

    public static implicit operator Target(Component component) => new(component.Node);

    public static implicit operator Target(string name) => new(Find(name));

    public static implicit operator Target(Vector2 screenPoint) => new(null, screenPoint);

    public static implicit operator Target(Vector3 worldPoint) => new(null, Camera.Main.WorldToScreen(worldPoint).XY());

    /// <summary>The one active node of this name. The first name may leave out "(Clone)".</summary>
    public static Node Find(string name)
    {
        var parts = name.Split('/', 2);
        var named = World.Nodes(includeInactive: true)
            .Where(node => node.Name == parts[0] || node.Name == parts[0] + Node.CloneSuffix)
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .OfType<Node>()
            .ToList();
        var active = named.FindAll(node => node.ActiveInTree);
        Assert.True(named.Count > 0, $"There is no node \"{name}\".");
        Assert.True(active.Count > 0, $"\"{name}\" is hidden: {string.Join(", ", named)}.");
        Assert.True(active.Count == 1, $"\"{name}\" is ambiguous: {string.Join(", ", active)}.");
        return active[0];
    }

    public override string ToString() => Node?.FullPath ?? point.ToString();
}
