using System.Text.Json;

namespace Lampkeeper.Engine;

/// <summary>The list of a platform's bundles, with the hash and the dependencies of each.</summary>
[StoredAs(".json")]
public sealed class BundleManifest : Asset
{
    public const string AssetName = "AssetBundleManifest";

    public IEnumerable<string> Bundles => Entries.Keys;

    /// <summary>The bundles named "base.variant".</summary>
    public IEnumerable<string> BundlesWithVariants => Bundles.Where(name => name.Contains('.'));

    private Dictionary<string, Entry> Entries => field ??= Parse();

    /// <summary>Empty for a bundle that is not listed.</summary>
    public string HashOf(string bundle) => Entries.GetValueOrDefault(bundle)?.Hash ?? "";

    public IReadOnlyList<string> DependenciesOf(string bundle) => Entries.GetValueOrDefault(bundle)?.Dependencies ?? [];

    private Dictionary<string, Entry> Parse() => JsonElement.Parse(ReadText()).GetProperty("bundles").EnumerateObject()
        .ToDictionary(
            bundle => bundle.Name,
            bundle => new Entry(
                bundle.Value.GetProperty("hash").ToString(),
                [.. bundle.Value.GetProperty("dependencies").EnumerateArray().Select(name => name.ToString())]));

    private sealed record Entry(string Hash, string[] Dependencies);
}
