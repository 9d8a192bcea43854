/*
 * Scans the exported types of the engine and the given assemblies once, when constructed, so that
 * later lookups by name need no reflection.
 */
using System.Reflection;

namespace Lampkeeper.Engine;

/// <summary>The component and asset classes that content can name, by their short names.</summary>
internal sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> components = [];

    public ComponentTypes(IEnumerable<Assembly> assemblies)
    {
        // Distinct matters when the caller also lists the engine's assembly: scanned twice, its
        // components would clash with themselves below.
        foreach (var type in assemblies.Prepend(typeof(Node).Assembly).Distinct().SelectMany(a => a.GetExportedTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsGenericType && !components.TryAdd(type.Name, type))
            {
                throw new InvalidOperationException($"Two components are named {type.Name}.");
            }

            if (type.IsSubclassOf(typeof(Asset)) && !type.IsAbstract)
            {
                AssetKinds.Add(type);
            }
        }
    }

    public List<Type> AssetKinds { get; } = [];

    public Type? Find(string name) => components.GetValueOrDefault(name);
}
