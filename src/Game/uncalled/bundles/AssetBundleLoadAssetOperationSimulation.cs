namespace Lampkeeper.Game.AssetBundles;

/// <summary>A finished load of an asset that is already at hand.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation(Asset? simulatedObject) : AssetBundleLoadAssetOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;

    public override T? GetAsset<T>()
        where T : class => simulatedObject as T;
}
