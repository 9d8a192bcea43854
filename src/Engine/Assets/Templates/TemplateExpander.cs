/*
 * Builds a tree of plain nodes from a template by filling in its parameters and replacing each
 * "use" with the template it names. Expand reads and substitutes one template, then ExpandNode
 * walks the result; on a "use" it calls Expand again, passing "with" as the arguments, and lays
 * the node's own entries over what comes back. Both methods share the list of open templates,
 * which stops circular use, and the set of used ones, which grows across calls.
 */
namespace Lampkeeper.Engine;

/// <summary>Works <c>use</c>, <c>with</c> and <c>params</c> out of a template, leaving plain nodes.</summary>
internal sealed class TemplateExpander(AssetStore store)
{
    /// <summary>The key under which a component's lone value is kept, so that it can be merged like a field.</summary>
    public const string MainField = "";

    private readonly List<Template> open = [];

    /// <summary>The templates that others were found to start from.</summary>
    public HashSet<Template> Used { get; } = [];

    public static bool IsComponent(string key) => key.Length > 0 && char.IsUpper(key[0]);

    public Data Expand(Template template, Data? arguments = null)
    {
        var root = template.Bundle.ReadData(template.File);
        // The declared defaults come first and the arguments overwrite them, so "params" also
        // serves as the list of names that an argument may have.
        var values = (root["params"]?.AsMap() ?? []).ToDictionary(entry => entry.Key, entry => entry.Value);
        foreach (var argument in arguments?.AsMap() ?? [])
        {
            values[argument.Key] = values.ContainsKey(argument.Key)
                ? argument.Value
                : throw argument.Error($"{template.Path} has no parameter \"{argument.Key}\"");
        }

        var entries = root.AsMap().Where(entry => entry.Key != "params").ToList();
        if (root["name"] == null)
        {
            entries.Add(new("name", new Data(root.File, root.Line) { Text = template.Name }, root.File, root.Line));
        }

        open.Add(template);
        var body = root with { Entries = entries };
        // Substitution comes before expansion, so a parameter can also supply a "use" path or a
        // value inside "with".
        var expanded = ExpandNode(values.Count == 0 ? body : Substitute(body, values));
        open.Remove(template);
        return expanded;
    }

    /// <summary>
    /// Text that is wholly "$speed" becomes the parameter's value itself, which may be a list or a
    /// map; "${speed}" within text takes only the value's text. With speed 3, "at ${speed}" gives
    /// "at 3". An unknown name is left as written.
    /// </summary>
    private static Data Substitute(Data data, Dictionary<string, Data> values) => data switch
    {
        { Text: ['$', .. var name] } when values.TryGetValue(name, out var value) => value,
        { Text: { } text } => data with
        {
            Text = values.Aggregate(text, (result, value) => result.Replace($"${{{value.Key}}}", value.Value.Text)),
        },
        { Items: { } items } => data with { Items = [.. items.Select(item => Substitute(item, values))] },
        { Entries: { } map } => data with { Entries = [.. map.Select(entry => entry with { Value = Substitute(entry.Value, values) })] },
        _ => data,
    };

    /// <summary>
    /// Overridden entries keep their place in the order of the lower map, and new ones follow at
    /// the end.
    /// </summary>
    private static Data Merge(Data under, Data over, Func<string, Data, Data, Data> mergeValue)
    {
        var entries = under.AsMap().ToList();
        foreach (var entry in over.AsMap())
        {
            var index = entries.FindIndex(old => old.Key == entry.Key);
            if (index < 0)
            {
                entries.Add(entry);
            }
            else
            {
                entries[index] = entry with { Value = mergeValue(entry.Key, entries[index].Value, entry.Value) };
            }
        }

        return over with { Entries = entries };
    }

    /// <summary>
    /// For a component, { a: 1, b: 2 } under { b: 3 } gives a 1 and b 3, while a plain entry is
    /// replaced whole.
    /// </summary>
    private static Data MergeNodes(Data under, Data over) => Merge(under, over, (key, old, value) =>
        key == "children" ? MergeChildren(old, value) : IsComponent(key) ? MergeFields(old, value) : value);

    // Overrides go last, so that a lone value and the main field's name override each other.
    private static Data MergeFields(Data under, Data over) =>
        over with { Entries = [.. under.AsMap().Where(old => over[old.Key] == null), .. over.AsMap()] };

    private static Data MergeChildren(Data under, Data over)
    {
        var children = under.AsList().ToList();
        // Only inherited children are searched for a match, so two new children of the same name
        // are both added instead of merging. A child without a name is added too.
        var inherited = children.Count;
        foreach (var child in over.AsList())
        {
            var name = child["name"]?.Text;
            var index = name == null ? -1 : children.FindIndex(0, inherited, old => old["name"]?.Text == name);
            if (index < 0)
            {
                children.Add(child);
            }
            else
            {
                children[index] = MergeNodes(children[index], child);
            }
        }

        return over with { Items = children };
    }

    private Data ExpandNode(Data node)
    {
        // The node's own entries are expanded before merging, so that components on both sides
        // have the same shape when their fields are compared.
        var own = node with { Entries = [.. node.AsMap().Where(entry => entry.Key is not ("use" or "with")).Select(ExpandEntry)] };
        if (node["use"] is not { } path)
        {
            return node["with"] is { } stray ? throw stray.Error("\"with\" needs a \"use\"") : own;
        }

        var template = (Template)store.Resolve(typeof(Template), path);
        // If A uses B and B uses A, both are open when A is reached again; without this check the
        // expansion would never end.
        if (open.Contains(template))
        {
            throw path.Error($"{template.Path} uses itself");
        }

        Used.Add(template);
        return MergeNodes(Expand(template, node["with"]), own);
    }

    /// <summary>
    /// A lone component value becomes a map with one entry under the main field's key; a null or a
    /// map stays as it is. New values keep the entry's file and line, for error messages.
    /// </summary>
    private DataEntry ExpandEntry(DataEntry entry)
    {
        var place = new Data(entry.File, entry.Line);
        return entry switch
        {
            { Key: "children" } => entry with { Value = place with { Items = [.. entry.Value.AsList().Select(ExpandNode)] } },
            { Value: { Entries: null, IsNull: false } } when IsComponent(entry.Key) =>
                entry with { Value = place with { Entries = [entry with { Key = MainField }] } },
            _ => entry,
        };
    }
}
