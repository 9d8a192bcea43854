namespace Lampkeeper.Game.AssetBundles;

/// <summary>A load that ends with an asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    /// <summary>Null until the load is done, after a failure, and for an asset of another type.</summary>
    public abstract T? GetAsset<T>()
        where T : Asset;
}
