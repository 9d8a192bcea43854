namespace Lampkeeper.Game;

/// <summary>A deciphered bundle and its users. The bundle is null when it could not be read.</summary>
public sealed class AssetBundleItem
{
    public Bundle? assetBundle;
    public int RefCount;

    public void Rest() => (assetBundle, RefCount) = (null, 0);
}
