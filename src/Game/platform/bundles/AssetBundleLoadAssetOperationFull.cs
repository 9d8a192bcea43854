/*
 * Polls the manager until the named bundle and its dependencies are loaded, then looks up one
 * asset by type and name and keeps it for GetAsset. The wait ends with the bundle, a recorded
 * error, or nothing left to download.
 */
namespace Lampkeeper.Game.AssetBundles;

/// <summary>Waits for a bundle and its dependencies, then takes one asset from it.</summary>
public class AssetBundleLoadAssetOperationFull(string assetBundleName, string assetName, Type type)
    : AssetBundleLoadAssetOperation
{
    public readonly string m_AssetBundleName = assetBundleName;
    public readonly string m_AssetName = assetName;
    public readonly Type m_Type = type;
    public string? m_DownloadingError;

    private Asset? asset;
    private bool done;

    public override bool Update()
    {
        if (done)
        {
            return false;
        }

        if (AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError) is { } loaded)
        {
            asset = loaded.m_AssetBundle.FindNamed(m_Type, m_AssetName);
        }
        else if (m_DownloadingError != null)
        {
            Log.Error(m_DownloadingError);
        }
        else if (AssetBundleManager.IsAwaited(m_AssetBundleName))
        {
            // With neither bundle nor error, another frame is worth waiting only while the bundle
            // or a dependency is downloading; otherwise the load ends without an asset.
            return true;
        }

        done = true;
        return false;
    }

    public override bool IsDone() => done;

    public override T? GetAsset<T>()
        where T : class => asset as T;
}
