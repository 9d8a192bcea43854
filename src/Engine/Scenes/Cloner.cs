/*
 * Copies in two passes, because a component may refer to a node or component that comes later in
 * the tree. CopyShape first builds the dormant nodes and bare components, recording each original
 * with its copy in the copies map. CopyMembers then fills in the components, and Remap uses the
 * finished map to redirect references. The map serves a single Copy call.
 */
using System.Collections;

namespace Lampkeeper.Engine;

/// <summary>
/// Copies a tree of nodes. References into the tree are pointed at the copy, collections are copied,
/// and any other object is shared with the original.
/// </summary>
internal sealed class Cloner
{
    private readonly Dictionary<SceneObject, SceneObject> copies = [];

    /// <summary>The copy is dormant until it is attached.</summary>
    public static Node Copy(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyShape(original, null);
        foreach (var (from, to) in cloner.copies)
        {
            // Nodes are passed over, since CopyShape has already carried their values across.
            if (from is Component)
            {
                cloner.CopyMembers(from, to);
            }
        }

        return copy;
    }

    private Node CopyShape(Node original, Node? parent)
    {
        var copy = Node.CreateDormant(original.Name, original.Active, parent);
        (copy.Tag, copy.Layer, copy.Size, copy.Pivot) = (original.Tag, original.Layer, original.Size, original.Pivot);
        (copy.LocalPosition, copy.LocalAngles, copy.LocalScale) =
            (original.LocalPosition, original.LocalAngles, original.LocalScale);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            copies[component] = copy.AddAsleep(component.GetType());
        }

        foreach (var child in original.Children)
        {
            CopyShape(child, copy);
        }

        return copy;
    }

    /// <summary>
    /// A bound signal keeps the new component's own signal object and is bound to the owner's
    /// counterpart. Delegate members stay as the constructor left them.
    /// </summary>
    private void CopyMembers(object from, object to)
    {
        foreach (var member in Members.Of(from.GetType()).Values)
        {
            if (member.Get(from) is SignalBase { Owner: { } owner } signal)
            {
                ((SignalBase)member.Get(to)!).Bind((Node)Remap(owner)!, signal.Calls);
            }
            else if (member is { IsSignal: false, IsCopied: true } && !member.Type.IsAssignableTo(typeof(Delegate)))
            {
                member.Set(to, Remap(member.Get(from)));
            }
        }
    }

    private object? Remap(object? value)
    {
        switch (value)
        {
            case SceneObject thing:
                // A node or component outside the copied tree is not in the map and stands for
                // itself.
                return copies.GetValueOrDefault(thing, thing);
            case Array { Rank: > 1 } grid:
                return grid.Clone();
            // Arrays must be caught before the IList case, which they also match, because their
            // size is fixed and Add would throw.
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i)), i);
                }

                return arrayCopy;
            case IList { IsReadOnly: false } list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item));
                }

                return listCopy;
            case IDictionary { IsReadOnly: false } map:
                var mapCopy = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map)
                {
                    // Keys are remapped too, so a map keyed by nodes of the tree is keyed by their
                    // copies.
                    mapCopy[Remap(entry.Key)!] = Remap(entry.Value);
                }

                return mapCopy;
            default:
                return value;
        }
    }
}
