using System.Globalization;
using System.Text.RegularExpressions;

namespace Lampkeeper.Engine;

/// <summary>The bundles whose assets can be named, searched in the order in which they were mounted.</summary>
internal sealed class AssetStore(ComponentTypes types) : IDisposable
{
    private readonly List<Bundle> bundles = [];

    public ComponentTypes Types { get; } = types;

    /// <summary>The colour names that content may use, from the resource "palette".</summary>
    public Data? Palette => field ??= Find(typeof(TextAsset), "palette") is { } file ? file.Bundle.ReadData(file.File) : null;

    /// <summary>Makes a bundle's assets visible here, and has its templates look here for theirs.</summary>
    public void Mount(Bundle bundle)
    {
        See(bundle);
        bundle.Store = this;
    }

    public void See(Bundle bundle) => bundles.Add(bundle);

    public void Unmount(Bundle bundle) => bundles.Remove(bundle);

    public Asset? Find(Type kind, string path) =>
        bundles.Select(bundle => bundle.Find(kind, path)).FirstOrDefault(asset => asset != null);

    /// <summary>The asset that a content file names: beside that file, else from the top.</summary>
    public Asset Resolve(Type kind, Data name) =>
        Places(name).Select(path => Find(kind, path)).FirstOrDefault(asset => asset != null)
        ?? throw name.Error($"there is no {kind.Name} \"{name.Text}\"");

    /// <summary>The assets that match a pattern, in which "*" stays within a folder and "**" does not.</summary>
    public IEnumerable<Asset> ResolveAll(Type kind, Data pattern)
    {
        var all = bundles.SelectMany(bundle => bundle.PathsOf(kind)).Distinct().ToList();
        var found = Places(pattern)
            .Select(place => Regex.Escape(place).Replace(@"\*\*/", "(.*/)?").Replace(@"\*\*", ".*").Replace(@"\*", "[^/]*"))
            .Select(expression => all.FindAll(new Regex($"^{expression}$").IsMatch))
            .FirstOrDefault(paths => paths.Count > 0) ?? [];

        // Numbered names go in numeric order.
        return found.Order(StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.NumericOrdering))
            .Select(path => Find(kind, path)!);
    }

    public void Dispose()
    {
        foreach (var bundle in bundles.ToArray())
        {
            bundle.Dispose();
        }
    }

    private static IEnumerable<string> Places(Data name)
    {
        var folder = name.File.Split('/')[..^1].ToList();
        var rest = name.AsText();
        for (; rest.StartsWith("../", StringComparison.Ordinal) && folder.Count > 0; rest = rest[3..])
        {
            folder.RemoveAt(folder.Count - 1);
        }

        return [string.Join('/', [.. folder, rest]), name.AsText()];
    }
}
