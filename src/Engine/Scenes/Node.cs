namespace Lampkeeper.Engine;

/// <summary>An object of the scene graph: a name, a place in the tree, a transform and components.</summary>
public sealed partial class Node : SceneObject
{
    public const string CloneSuffix = "(Clone)";

    private readonly List<Node> children = [];
    private Node? parent;
    private bool isRoot;

    /// <summary>Makes an empty, active node under <paramref name="parent"/>, or at the top of the world.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Attach(parent);
    }

    private Node() => Name = "";

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The group that picking can be limited to.</summary>
    public string Layer { get; set; } = "Default";

    /// <summary>The node's own switch.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>The node is in the world, and it and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Null for a node at the top of the world.</summary>
    public Node? Parent => parent is { isRoot: false } ? parent : null;

    /// <summary>The live list, in sibling order. Copy it before a loop that adds or removes children.</summary>
    public IReadOnlyList<Node> Children => children;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent?.children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the top of the world down to this node, for messages.</summary>
    public string FullPath => Parent == null ? Name : $"{Parent.FullPath}/{Name}";

    /// <summary>The descendant at a path such as "HUD/Skip", which must exist.</summary>
    public Node this[string path] =>
        Find(path) ?? throw new InvalidOperationException($"{FullPath} has no child \"{path}\".");

    /// <summary>The descendant at a path such as "HUD/Skip", active or not; ".." goes up.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            node = name switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node.Child(name),
            };
            if (node == null)
            {
                break;
            }
        }

        return node;
    }

    /// <summary>This node and everything below it, parents first.</summary>
    public List<Node> Tree(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(nodes, includeInactive);
        return nodes;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    public void SetActive(bool active)
    {
        Active = active;
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="newParent"/>, or of the world when that is null.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (newParent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{FullPath} cannot be put inside itself.");
        }

        if (IsDestroyed || (newParent ?? Host.Current.Root) == parent)
        {
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(newParent ?? Host.Current.Root);
        if (keepWorldPose)
        {
            SetWorldPose(position, rotation, scale);
        }

        RefreshActivity();
    }

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>A live copy with the current values of all public fields, at the same local pose.</summary>
    public Node Clone(Node? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.Name += CloneSuffix;
        copy.Attach(parent);
        return copy;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public override void DestroyNow()
    {
        if (IsDying)
        {
            return;
        }

        IsDying = true;
        RefreshActivity();

        // Listed only now: a disabled component may have moved a child out to save it.
        var nodes = Tree();
        nodes.ForEach(node => node.IsDying = true);
        ComponentsOf(nodes).ForEach(component => component.DestroyNow());
        nodes.ForEach(node => node.IsDestroyed = true);
        Link(null);
    }

    public override string ToString() => FullPath;

    internal static Node CreateRoot() => new() { isRoot = true, ActiveInTree = true };

    /// <summary>A node outside the world, whose components do not run until its tree is attached.</summary>
    internal static Node CreateDormant(string name, bool active, Node? parent)
    {
        var node = new Node { Name = name, Active = active };
        node.Link(parent);
        return node;
    }

    internal void Attach(Node? newParent)
    {
        Link(newParent ?? Host.Current.Root);
        RefreshActivity();
    }

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void Collect(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
            {
                child.Collect(nodes, includeInactive);
            }
        }
    }

    private void Link(Node? newParent)
    {
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
    }

    private void RefreshActivity()
    {
        var active = Active && !IsDying && (isRoot || parent is { ActiveInTree: true });
        if (active != ActiveInTree)
        {
            SpreadActivity(active);
        }
    }

    private void SpreadActivity(bool active)
    {
        // Flags first, so that callbacks see the whole tree in its new state; every wake precedes any enable.
        var nodes = Tree(includeInactive: false);
        nodes.ForEach(node => node.ActiveInTree = active && !node.IsDying);
        var affected = ComponentsOf(nodes);
        if (active)
        {
            affected.ForEach(component => component.Wake());
        }
        else
        {
            affected.ForEach(component => component.StopRoutines());
        }

        affected.ForEach(component => component.RefreshRunning());
    }
}
