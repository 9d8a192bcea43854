/*
 * Uses the base polling step to wait for the manifest bundle, then hands a readable manifest to
 * the manager, which takes hashes, dependencies and variants from it.
 */
using System.Text.Json;

namespace Lampkeeper.Game.AssetBundles;

/// <summary>Loads the platform's manifest and installs it in the manager.</summary>
public sealed class AssetBundleLoadManifestOperation(string assetBundleName)
    : AssetBundleLoadAssetOperationFull(assetBundleName, BundleManifest.AssetName, typeof(BundleManifest))
{
    public override bool Update()
    {
        if (base.Update())
        {
            return true;
        }

        if (GetAsset<BundleManifest>() is { } manifest && IsReadable(manifest))
        {
            AssetBundleManager.AssetBundleManifestObject = manifest;
        }
        else if (m_DownloadingError == null)
        {
            // The base step has already logged a download error, so only a missing or unreadable
            // manifest is recorded and logged here.
            Log.Error(m_DownloadingError = $"{m_AssetBundleName} holds no readable manifest.");
        }

        return false;
    }

    private static bool IsReadable(BundleManifest manifest)
    {
        try
        {
            // Read only for the exceptions it may throw: those listed below refuse the manifest
            // before it is installed.
            _ = manifest.Bundles;
            return true;
        }
        catch (Exception error) when (
            error is JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException or IOException)
        {
            return false;
        }
    }
}
