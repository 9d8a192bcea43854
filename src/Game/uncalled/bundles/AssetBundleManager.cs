/*
 * Sets where bundles are fetched from, a folder by the app or a server address kept in a text
 * asset, and starts level loads or unloads everything.
 */
namespace Lampkeeper.Game.AssetBundles;

public sealed partial class AssetBundleManager
{
    public static string GetStreamingAssetsPath() =>
        App.Platform == Platform.Editor ? BundleDownload.FileScheme + Environment.CurrentDirectory.Replace('\\', '/')
        : App.IsPhone ? App.BundlePath
        : BundleDownload.FileScheme + App.BundlePath;

    /// <summary>
    /// The two parts are joined as they stand, so any separator between them has to come with
    /// relativePath.
    /// </summary>
    public static void SetSourceAssetBundleDirectory(string relativePath) =>
        BaseDownloadingURL = GetStreamingAssetsPath() + relativePath;

    public static void SetDevelopmentAssetBundleServer()
    {
        if (Assets.Find<TextAsset>("AssetBundleServerURL")?.Text.Trim() is { Length: > 0 } address)
        {
            SetSourceAssetBundleURL(address);
        }
        else
        {
            Engine.Log.Error("Development Server URL could not be found.");
        }
    }

    public static AssetBundleLoadOperation LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive) =>
        Poll(new AssetBundleLoadLevelOperation(Request(assetBundleName, levelName), levelName, isAdditive));

    /// <summary>
    /// The names are copied to a list first, so UnloadAssetBundle can change the dictionary while
    /// they are walked.
    /// </summary>
    public static void UnloadAllAssetBundle() =>
        m_LoadedAssetBundles.Keys.ToList().ForEach(name => UnloadAssetBundle(name, true));
}
