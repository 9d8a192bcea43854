/*
 * Reads content data as a value of whatever type a member or parameter has, by reflection. Fill
 * walks the entries of a map and finds the member for each key; Read then picks a way by type,
 * coming back to itself for list items and map entries and to Fill for plain objects. Paths are
 * resolved from the node, so without one a reference or a signal cannot be bound. With a report
 * callback, a ContentException inside Fill is passed on and the next entry follows; without it the
 * first one ends the reading.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Lampkeeper.Engine;

/// <summary>
/// Turns content data into values. A class with a notation of its own provides
/// <c>public static T Read(Data data, Binder binder)</c>; any other plain class is filled from a map.
/// </summary>
public sealed class Binder
{
    private readonly AssetStore store;
    private readonly Node? node;
    private readonly HashSet<Template>? referenced;
    private readonly Action<ContentException>? report;

    internal Binder(AssetStore store, Node? node, HashSet<Template>? referenced = null, Action<ContentException>? report = null) =>
        (this.store, this.node, this.referenced, this.report) = (store, node, referenced, report);

    internal AssetStore Store => store;

    /// <summary>A binder for the data of an asset, which can name other assets but no nodes.</summary>
    public static Binder For(Asset asset) =>
        new(asset.Bundle.Store ?? throw new InvalidOperationException($"The bundle of {asset} is not mounted."), null);

    public T Read<T>(Data data) => (T)Read(typeof(T), data)!;

    public object? Read(Type type, Data data)
    {
        var plain = Nullable.GetUnderlyingType(type);
        var element = ElementOf(type);
        // Empty data gives null where the type allows it, a dictionary included. Lists and arrays
        // go on to become empty ones, and a bare int or enum goes on to fail in AsText.
        if (data.IsNull && element == null && (plain != null || !type.IsValueType))
        {
            return null;
        }

        type = plain ?? type;
        return type switch
        {
            _ when type == typeof(string) => data.AsText(),
            _ when type == typeof(float) => data.AsFloat(),
            _ when type == typeof(double) => (double)data.AsFloat(),
            _ when type == typeof(int) => data.AsInt(),
            _ when type == typeof(bool) => data.AsBool(),
            _ when type == typeof(Data) => data,
            _ when type == typeof(Vector2) => new Vector2(data.AsFloats(2, 2)),
            _ when type == typeof(Vector3) => ToVector3(data, z: 0),
            _ when type == typeof(Vector4) => new Vector4(data.AsFloats(4, 4)),
            { IsEnum: true } => ReadEnum(type, data),
            _ when type.IsSubclassOf(typeof(Asset)) => Note(store.Resolve(type, data)),
            _ when type.IsAssignableTo(typeof(SceneObject)) => ReadReference(type, data),
            _ when element != null => ReadList(type, element, data),
            _ when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(type, data),
            _ => ReadObject(type, data),
        };
    }

    internal static Vector3 ToVector3(Data data, float z)
    {
        // With z: 1, [3, 4] gives (3, 4, 1), while [3, 4, 5] keeps its own 5.
        var numbers = data.AsFloats(2, 3);
        return new(numbers[0], numbers[1], numbers.Length > 2 ? numbers[2] : z);
    }

    /// <summary>A path is tried from the node and then from each ancestor, which it may also name.</summary>
    internal static Node? Locate(Node from, string path)
    {
        for (var scope = from; scope != null; scope = scope.Parent)
        {
            // Only the topmost node is compared by its own name, as there is no parent left to
            // look it up from.
            if ((scope.Find(path) ?? (scope.Parent == null && scope.Name == path ? scope : null)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Sets the members of <paramref name="target"/> from a map, or its main one from a lone value.</summary>
    internal void Fill(object target, Data fields, Data place)
    {
        var type = target.GetType();
        var members = Members.Of(type);
        var missing = members.Values.Where(member => member.IsRequired).ToList();
        // A lone text or list becomes one entry under MainField. Empty data gives no entries, yet
        // the check for missing members still runs.
        var entries = fields.Entries ?? (fields.IsNull ? [] : [new(TemplateExpander.MainField, fields, fields.File, fields.Line)]);
        foreach (var entry in entries)
        {
            Attempt(() =>
            {
                var member = entry.Key == TemplateExpander.MainField
                    ? members.Values.FirstOrDefault(m => m.IsMain) ?? throw entry.Error($"{type.Name} takes a map of fields")
                    : members.GetValueOrDefault(entry.Key) ?? throw entry.Error($"{type.Name} has no field \"{entry.Key}\"");
                // Struck off before Assign, so that a required member with a bad value is reported
                // for that value and not again as missing. An empty value does not count as given.
                missing.RemoveAll(required => required == member && !entry.Value.IsNull);
                Assign(target, member, entry.Value);
            });
        }

        if (missing.Count > 0)
        {
            // No entry exists to point to, so the error is placed at the owner. It goes through
            // Attempt to be reported or thrown like the others.
            Attempt(() => throw place.Error($"{type.Name} needs {string.Join(", ", missing.Select(member => member.Name))}"));
        }
    }

    /// <summary>
    /// List&lt;Call&gt; gives Call and float[] gives float. A string has no type argument and a
    /// Dictionary has two, so both give null.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableTo(typeof(IEnumerable)) ? item
        : null;

    /// <summary>
    /// TryParse also takes numbers, so "7" would pass for an enum without a 7; IsDefined turns it
    /// down. Flags enums skip that test, because a combination such as "A, B" need not be a defined
    /// value.
    /// </summary>
    private static object ReadEnum(Type type, Data data) =>
        Enum.TryParse(type, data.AsText(), out var value) && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw data.Error($"\"{data.Text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");

    private void Assign(object target, Member member, Data value)
    {
        if (!member.IsSignal)
        {
            member.Set(target, Read(member.Type, value));
            return;
        }

        // The signal that the target already holds is bound in place, not replaced, so it must
        // exist by now.
        var signal = (SignalBase)member.Get(target)!;
        signal.Bind(node ?? throw value.Error("a call cannot be bound here"), Read<List<Call>>(value));
        // Calls are checked only when problems are collected; otherwise a bad one shows when it is
        // invoked. A failed check throws, which leaves the signal's later calls unchecked.
        foreach (var call in report == null ? [] : signal.Calls)
        {
            call.Check(node, signal.ValueType);
        }
    }

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException problem) when (report != null)
        {
            report(problem);
        }
    }

    private Asset Note(Asset asset)
    {
        if (asset is Template template)
        {
            referenced?.Add(template);
        }

        return asset;
    }

    private SceneObject ReadReference(Type type, Data data)
    {
        var found = (node == null ? null : Locate(node, data.AsText())) ?? throw data.Error($"there is no node \"{data.Text}\"");
        return type.IsInstanceOfType(found)
            ? found
            : found.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw data.Error($"\"{data.Text}\" has no {type.Name}");
    }

    private IList ReadList(Type type, Type element, Data data)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in data.AsList())
        {
            // Only a list of assets expands a "*", and one such item may add several; in a list of
            // strings it is plain text.
            var isPattern = element.IsSubclassOf(typeof(Asset)) && item.Text?.Contains('*') == true;
            foreach (var value in isPattern ? store.ResolveAll(element, item).Select(Note) : (IEnumerable<object?>)[Read(element, item)])
            {
                list.Add(value);
            }
        }

        if (!type.IsArray)
        {
            return list;
        }

        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private IDictionary ReadMap(Type type, Data data)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in data.AsMap())
        {
            // The key is read like a value, so it can be an int or an enum, and its errors point
            // to its own line. As int keys, "1" and "01" are the same, and the later entry
            // replaces the earlier.
            var key = Read(type.GenericTypeArguments[0], new Data(entry.File, entry.Line) { Text = entry.Key })!;
            map[key] = Read(type.GenericTypeArguments[1], entry.Value);
        }

        return map;
    }

    private object? ReadObject(Type type, Data data)
    {
        if (type.GetMethod(nameof(Read), BindingFlags.Public | BindingFlags.Static, [typeof(Data), typeof(Binder)]) is { } read)
        {
            // Wrapped in a TargetInvocationException, a ContentException from the method would
            // slip past the catch in Attempt.
            return read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [data, this], CultureInfo.InvariantCulture);
        }

        if (type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null))
        {
            throw data.Error($"a {type.Name} cannot be set from content");
        }

        // A struct stays boxed here, so the members that Fill sets by reflection land in the value
        // that is returned.
        var value = Activator.CreateInstance(type)!;
        Fill(value, data, data);
        return value;
    }
}
