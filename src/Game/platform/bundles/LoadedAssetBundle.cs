namespace Lampkeeper.Game.AssetBundles;

/// <summary>A mounted bundle and the number of times it has been asked for.</summary>
public sealed class LoadedAssetBundle(Bundle bundle)
{
    public readonly Bundle m_AssetBundle = bundle;
    public int m_ReferencedCount = 1;
}
