/*
 * Parses the name of a track into a node path, an optional component type, a member and an
 * optional sign, and settles the property while the clip is read, so that a misspelt member fails
 * there with its line. The node itself is looked up later by `Find`, from whichever root is given,
 * so one target can serve many roots.
 */
using System.Text.RegularExpressions;

namespace Lampkeeper.Engine;

/// <summary>How a track's keys stand to the rest pose.</summary>
internal enum Relation
{
    /// <summary>
    /// Must stay first: a `Property` that sets no relation gets this by default.
    /// </summary>
    Absolute,
    Added,
    Multiplied,
}

/// <summary>What a track drives: <c>[Path].[Component.]member[+|*]</c>.</summary>
internal sealed partial class TrackTarget
{
    private readonly string path;
    private readonly Type? componentType;

    public TrackTarget(DataEntry source, ComponentTypes types)
    {
        var match = Notation().Match(source.Key);
        if (!match.Success)
        {
            throw source.Error($"\"{source.Key}\" is not a track such as \"Arm.rot\", \".x\" or \"Glow.Sprite.Alpha\"");
        }

        // A group that did not take part in the match reads as "", which below means a member of
        // the node itself.
        var (component, member) = (match.Groups["component"].Value, match.Groups["member"].Value);
        (Source, path) = (source, match.Groups["path"].Value is { Length: > 0 } written ? written : ".");
        Relation = match.Groups["relation"].Value switch
        {
            "+" => Engine.Relation.Added,
            "*" => Engine.Relation.Multiplied,
            _ => null,
        };
        if (component == "")
        {
            Property = NodeProperties.All.GetValueOrDefault(member)
                ?? throw source.Error($"a node has no \"{member}\", only {string.Join(", ", NodeProperties.All.Keys)}");
        }
        else
        {
            componentType = types.Find(component) ?? throw source.Error($"unknown component \"{component}\"");
            Property = Property.Of(componentType, member) ?? throw source.Error($"{component} has no field \"{member}\" to animate");
        }
    }

    public DataEntry Source { get; }

    public Property Property { get; }

    /// <summary>Null when the clip decides.</summary>
    public Relation? Relation { get; }

    /// <summary>
    /// Null when the node or the component is missing. The first component that fits is taken, and
    /// one of a derived type fits too.
    /// </summary>
    public SceneObject? Find(Node root) => componentType == null
        ? root.Find(path)
        : root.Find(path)?.Components.FirstOrDefault(componentType.IsInstanceOfType);

    /// <summary>
    /// If the node exists and `Find` still failed, a component was asked for, so `componentType` is
    /// not null in the last message.
    /// </summary>
    public string? ProblemOn(Node root) => Find(root) != null
        ? null
        : Source.Error(root.Find(path) == null ? $"there is no node \"{path}\"" : $"\"{path}\" has no {componentType!.Name}").Message;

    /// <summary>
    /// The path is matched as short as possible, so a capitalised word between two dots before the
    /// member is a component: "Glow.Sprite.Alpha" is `Alpha` of `Sprite` on "Glow". "Sprite.Alpha"
    /// has no dot in front, so there "Sprite" is the path.
    /// </summary>
    [GeneratedRegex(@"^(?<path>.*?)\.(?:(?<component>[A-Z]\w*)\.)?(?<member>\w+)(?<relation>[+*])?$")]
    private static partial Regex Notation();
}
