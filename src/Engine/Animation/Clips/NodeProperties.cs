/*
 * Maps the names that a track may use without a component to typed getters and setters on a node.
 * `TrackTarget` looks a name up here while a clip is read, and the property found then makes the
 * track and its channels.
 */
namespace Lampkeeper.Engine;

/// <summary>The values of a node that tracks can drive, under the names that templates use for them.</summary>
internal static class NodeProperties
{
    /// <summary>
    /// The relation applies in a clip marked relative, unless the track's own sign overrides it.
    /// `size` and `active` therefore stay absolute even there.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Property> All = new Dictionary<string, Property>
    {
        // Leaves z alone, which decides what is drawn in front.
        ["at"] = Of(n => n.LocalPosition.XY(), (n, v) => n.LocalPosition = v.WithZ(n.LocalPosition.Z), Relation.Added),
        ["x"] = Of(n => n.LocalPosition.X, (n, v) => n.LocalPosition = n.LocalPosition with { X = v }, Relation.Added),
        ["y"] = Of(n => n.LocalPosition.Y, (n, v) => n.LocalPosition = n.LocalPosition with { Y = v }, Relation.Added),
        ["z"] = Of(n => n.LocalPosition.Z, (n, v) => n.LocalPosition = n.LocalPosition with { Z = v }, Relation.Added),
        ["rot"] = new Property<float>(n => ((Node)n).LocalAngle, (n, v) => ((Node)n).LocalAngle = v)
        {
            // Serves only the blend from one clip to another. Keys within a clip still use the
            // plain float lerp, so keys 0 and 720 make two full turns.
            Relation = Relation.Added,
            Fade = (from, to, share) => from + (Euler.Difference(from, to) * share),
        },
        ["angles"] = Of(n => n.LocalAngles, (n, v) => n.LocalAngles = v, Relation.Added),
        ["scale"] = new Property<Vector3>(n => ((Node)n).LocalScale, (n, v) => ((Node)n).LocalScale = v)
        {
            // A single number scales x and y alike and leaves z at 1: "2" reads as (2, 2, 1).
            Relation = Relation.Multiplied,
            ReadKey = key => key.Text != null ? new(key.AsFloat(), key.AsFloat(), 1) : Binder.ToVector3(key, z: 1),
        },
        ["scaleX"] = Of(n => n.LocalScale.X, (n, v) => n.LocalScale = n.LocalScale with { X = v }, Relation.Multiplied),
        ["scaleY"] = Of(n => n.LocalScale.Y, (n, v) => n.LocalScale = n.LocalScale with { Y = v }, Relation.Multiplied),
        ["size"] = Of(n => n.Size, (n, v) => n.Size = v, Relation.Absolute),
        ["active"] = Of(n => n.Active, (n, v) => n.SetActive(v), Relation.Absolute),
    };

    /// <summary>
    /// The casts hold because a target without a component type finds only nodes.
    /// </summary>
    private static Property<T> Of<T>(Func<Node, T> get, Action<Node, T> set, Relation relation) =>
        new(node => get((Node)node), (node, value) => set((Node)node, value)) { Relation = relation };
}
