namespace Lampkeeper.Engine;

/// <summary>Searches of the whole scene graph, in tree order. They see active nodes unless told otherwise.</summary>
public static class World
{
    /// <summary>The nodes that have no parent, active or not.</summary>
    public static IReadOnlyList<Node> Top => Root.Children;

    private static Node Root => Host.Current.Root;

    /// <summary>The first active node of this name; "Name/Child" goes on from it by a child path.</summary>
    public static Node? Find(string name)
    {
        var parts = name.Split('/', 2);
        return Nodes()
            .Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is { ActiveInTree: true });
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class => Root.FindBelow<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Root.FindAllBelow<T>(includeInactive);

    public static List<Node> FindAllTagged(string tag) => Nodes().FindAll(node => node.Tag == tag);

    public static List<Node> Nodes(bool includeInactive = false) => Root.Tree(includeInactive)[1..];
}
