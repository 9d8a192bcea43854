namespace Lampkeeper.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's first component of this type, which must exist.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"{FullPath} has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The nearest component of this type on this node or an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => TryGet<T>() ?? parent?.FindAbove<T>();

    /// <summary>The first component of this type on this node or below it.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = TryGet<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            found = includeInactive || children[i].Active ? children[i].FindBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of this type on this node and below it, in tree order.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class => [.. ComponentsOf(Tree(includeInactive)).OfType<T>()];

    /// <summary>Adds a component; <paramref name="setUp"/> runs before it wakes.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component
    {
        var component = (T)AddAsleep(typeof(T));
        setUp?.Invoke(component);
        component.Wake();
        component.RefreshRunning();
        return component;
    }

    internal Component AddAsleep(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        component.Node = this;
        components.Add(component);
        return component;
    }

    internal void Remove(Component component) => components.Remove(component);

    private static List<Component> ComponentsOf(List<Node> nodes) => [.. nodes.SelectMany(node => node.components)];
}
