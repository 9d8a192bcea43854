/*
 * Groups assets by the first plan that claims them, packs each group into a BundleWriter and saves
 * the bundles with a manifest. Packing comes before the manifest, which needs the bundles' hashes.
 * Costly assets are read from the cache only when Save finds a file out of date, so the cache must
 * be filled before Write runs.
 */
using System.Text.Json;

namespace Lampkeeper.Bake;

/// <summary>Sorts assets into the built-in resources and the chapter bundles, and writes those that changed.</summary>
public static class Packer
{
    public const string Resources = "resources.zip";

    private static readonly string[] Platforms = ["StandaloneWindows", "Android", "iOS"];

    public static string BundlePath(string output, string name) => Path.Combine(output, "bundles", Platforms[0], name);

    public static void Write(List<BakedAsset> assets, List<BundlePlan> plans, BakeCache cache, string output)
    {
        // Find gives null for an asset that no plan claims. The lookup keeps those under null, and
        // they become the resources.
        var byBundle = assets.ToLookup(asset => plans.Find(plan => plan.Claims(asset)));
        var bundles = plans.Select(plan => (Plan: plan, Zip: Pack(byBundle[plan], cache))).ToList();
        var manifest = BundleWriter.Manifest(bundles.Select(b => (b.Plan.Name, b.Zip.Hash, b.Plan.Dependencies)));

        Pack(byBundle[null], cache).Save(Path.Combine(output, Resources));
        Parallel.ForEach(Platforms, platform =>
        {
            var folder = Path.Combine(output, "bundles", platform);
            bundles.ForEach(bundle => bundle.Zip.Save(Path.Combine(folder, bundle.Plan.Name)));
            // The manifest is named after its platform folder, as in bundles/Android/Android.
            manifest.Save(Path.Combine(folder, platform));
        });
    }

    private static BundleWriter Pack(IEnumerable<BakedAsset> assets, BakeCache cache)
    {
        var zip = new BundleWriter();
        var index = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            zip.Add(asset.Entry, asset.Hash, () => cache.Read(asset));
            if (asset.Shape is { } shape)
            {
                index[Path.ChangeExtension(asset.Entry, null)] = new
                {
                    size = new[] { shape.Size.X, shape.Size.Y },
                    pivot = new[] { shape.Pivot.X, shape.Pivot.Y },
                    border = shape.Border,
                };
            }
        }

        // The index is hashed like the other entries, so a new pivot alone changes the bundle's
        // hash.
        return zip.Add("pictures.index", JsonSerializer.Serialize(index));
    }
}
