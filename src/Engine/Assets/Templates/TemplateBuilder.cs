namespace Lampkeeper.Engine;

/// <summary>A component and the place in the content that made it.</summary>
public sealed record PlacedComponent(Component Component, DataEntry Source);

/// <summary>Builds a dormant tree from an expanded template.</summary>
/// <param name="store">Where assets are looked up.</param>
/// <param name="report">Takes each problem so that building can go on; without it the first is thrown.</param>
internal sealed class TemplateBuilder(AssetStore store, Action<ContentException>? report = null)
{
    public List<PlacedComponent> Placed { get; } = [];

    /// <summary>The templates that fields refer to.</summary>
    public HashSet<Template> Referenced { get; } = [];

    public Node Build(Data description)
    {
        // Fields are bound once the whole tree stands, because they may point anywhere in it.
        var root = BuildNode(description, null);
        foreach (var (component, source) in Placed)
        {
            new Binder(store, component.Node, Referenced, report).Fill(component, source.Value, new(source.File, source.Line));
        }

        return root;
    }

    private static Vector3 Scale(Data value) =>
        value.Text != null ? new(value.AsFloat(), value.AsFloat(), 1) : Binder.ToVector3(value, z: 1);

    private Node BuildNode(Data description, Node? parent)
    {
        var node = Node.CreateDormant("", active: true, parent);
        foreach (var entry in description.AsMap())
        {
            try
            {
                Apply(node, entry);
            }
            catch (ContentException problem) when (report != null)
            {
                report(problem);
            }
        }

        foreach (var child in description["children"]?.AsList() ?? [])
        {
            BuildNode(child, node);
        }

        return node;
    }

    private void Apply(Node node, DataEntry entry)
    {
        var value = entry.Value;
        switch (entry.Key)
        {
            case "name": node.Name = value.AsText(); break;
            case "tag": node.Tag = value.AsText(); break;
            case "layer": node.Layer = value.AsText(); break;
            case "active": node.SetActive(value.AsBool()); break;
            case "at": node.LocalPosition = Binder.ToVector3(value, z: 0); break;
            case "rot": node.LocalAngles = value.Text != null ? new(0, 0, value.AsFloat()) : new(value.AsFloats(3, 3)); break;
            case "scale": node.LocalScale = Scale(value); break;
            case "size": node.Size = new(value.AsFloats(2, 2)); break;
            case "pivot": node.Pivot = new(value.AsFloats(2, 2)); break;
            case "children": break;
            default:
                var type = store.Types.Find(entry.Key) is { IsAbstract: false } found
                    ? found
                    : throw entry.Error($"unknown {(TemplateExpander.IsComponent(entry.Key) ? "component" : "node key")} \"{entry.Key}\"");
                Placed.Add(new(node.AddAsleep(type), entry));
                break;
        }
    }
}
