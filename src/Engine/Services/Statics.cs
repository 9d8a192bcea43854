using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lampkeeper.Engine;

/// <summary>
/// The one place where a run's static state ends. When a host is disposed, every assignable static field
/// of the engine and the game returns to the value it began with, and one that began as an empty
/// collection gets a new one. A <c>static readonly</c> field lasts for the whole process.
/// </summary>
internal static class Statics
{
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Known = [];
    private static readonly Dictionary<FieldInfo, Func<object?>> Initial = [];

    public static void Remember(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Append(typeof(Statics).Assembly).Where(Known.Add))
        {
            foreach (var field in assembly.GetTypes().SelectMany(WithBases).SelectMany(AssignableStatics))
            {
                Initial.TryAdd(field, Maker(field.GetValue(null)));
            }
        }
    }

    public static void Restore()
    {
        foreach (var (field, make) in Initial)
        {
            field.SetValue(null, make());
        }
    }

    // A generic base such as a singleton has statics of its own for each class that derives from it.
    private static IEnumerable<Type> WithBases(Type type)
    {
        for (var next = type; next != null && Known.Contains(next.Assembly); next = next.BaseType)
        {
            yield return next;
        }
    }

    private static IEnumerable<FieldInfo> AssignableStatics(Type type) =>
        type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
            ? []
            : type.GetFields(Declared).Where(field => !field.IsInitOnly && !field.IsLiteral);

    private static Func<object?> Maker(object? value) =>
        value is IEnumerable items and not (string or Array) && !items.GetEnumerator().MoveNext()
            ? () => Activator.CreateInstance(value.GetType())
            : () => value;
}
