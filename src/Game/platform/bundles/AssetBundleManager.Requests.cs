/*
 * Turns a request for an asset into bundle downloads. Request settles the variant, then
 * LoadAssetBundle starts the bundle and, if it was not yet loaded or downloading, its
 * dependencies. New downloads only enter m_DownloadingWWWs; the manager's frame update later moves
 * them to the loaded or failed records. The manifest must be installed first, and only its own
 * bundle loads without it.
 */
namespace Lampkeeper.Game.AssetBundles;

public sealed partial class AssetBundleManager
{
    /// <summary>The best variant of a bundle that has variants; any other name as it is.</summary>
    public static string RemapVariantName(string assetBundleName)
    {
        var baseName = assetBundleName.Split('.')[0];
        // The rank decides, whichever variant was asked for: with ActiveVariants [hd, sd], ui.hd
        // ranks 0 and ui.sd 1, so a request for ui.sd gives ui.hd. If none is active, all tie at
        // int.MaxValue and MinBy takes the first listed.
        var chosen = m_AssetBundleManifest?.BundlesWithVariants.Where(name => name.Split('.')[0] == baseName).MinBy(Rank);
        if (chosen != null && Rank(chosen) == int.MaxValue)
        {
            Engine.Log.Warning("Ambigious asset bundle variant chosen because there was no matching active variant: " + chosen);
        }

        return chosen ?? assetBundleName;

        static int Rank(string name) => Array.IndexOf(ActiveVariants, name.Split('.', 2)[1]) is >= 0 and var at ? at : int.MaxValue;
    }

    /// <summary>Asks for the bundle that holds an asset, and gives the name it goes by.</summary>
    private static string Request(string assetBundleName, string assetName)
    {
        Log(LogType.Info, $"Loading {assetName} from {assetBundleName} bundle");
        var name = RemapVariantName(assetBundleName);
        LoadAssetBundle(name, false);
        return name;
    }

    private static void LoadAssetBundle(string name, bool isLoadingAssetBundleManifest)
    {
        Log(LogType.Info, "Loading Asset Bundle " + (isLoadingAssetBundleManifest ? "Manifest: " : ": ") + name);
        if (isLoadingAssetBundleManifest)
        {
            LoadAssetBundleInternal(name, hash: "");
        }
        else if (m_AssetBundleManifest is not { } manifest)
        {
            Engine.Log.Error("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
        }
        else if (!LoadAssetBundleInternal(name, manifest.HashOf(name)))
        {
            // Skipped for a bundle already loaded or downloading, so a repeated request leaves the
            // dependencies' reference counts alone.
            LoadDependencies(name, manifest);
        }
    }

    /// <summary>True when the bundle was already loaded or on its way.</summary>
    private static bool LoadAssetBundleInternal(string name, string hash)
    {
        if (m_LoadedAssetBundles.TryGetValue(name, out var loaded))
        {
            loaded.m_ReferencedCount++;
            return true;
        }

        Engine.Log.Info(name + "还没有加载此ab文件");
        if (m_DownloadingWWWs.ContainsKey(name))
        {
            // A request that joins a running download is not added to any reference count.
            return true;
        }

        var location = LocationOf(name);
        Engine.Log.Info("读取ab包最终路径" + location);
        m_DownloadingWWWs[name] = new(location, hash);
        return false;
    }

    private static string LocationOf(string name)
    {
        var unpacked = $"{HotPatchManager.Instance.m_UnPackPath}/{name}";
        // An unpacked copy wins. Otherwise the name is appended directly, so BaseDownloadingURL
        // needs its closing slash.
        var location = File.Exists(unpacked) ? unpacked : BaseDownloadingURL + name;
        return App.Platform == Platform.IPhone && !location.Contains("://") ? BundleDownload.FileScheme + location : location;
    }

    private static void LoadDependencies(string name, BundleManifest manifest)
    {
        if (manifest.DependenciesOf(name) is { Count: > 0 } listed)
        {
            // Recorded under their remapped names, because the manager looks these up among the
            // loaded, failed and downloading bundles.
            foreach (var dependency in m_Dependencies[name] = [.. listed.Select(RemapVariantName)])
            {
                LoadAssetBundleInternal(dependency, manifest.HashOf(dependency));
            }
        }
    }
}
