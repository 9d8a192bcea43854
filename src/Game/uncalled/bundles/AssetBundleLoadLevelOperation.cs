namespace Lampkeeper.Game.AssetBundles;

/// <summary>
/// Opens a template of a bundle as a level, at the top of the world. Unless it is additive it replaces the levels
/// opened before; the shell always stays.
/// </summary>
public sealed class AssetBundleLoadLevelOperation(string assetBundleName, string levelName, bool isAdditive)
    : AssetBundleLoadOperation
{
    private static List<Node> openLevels = [];

    private readonly AssetBundleLoadAssetOperationFull load = new(assetBundleName, levelName, typeof(Template));

    public override bool Update()
    {
        if (load.IsDone())
        {
            return false;
        }

        if (load.Update())
        {
            return true;
        }

        if (load.GetAsset<Template>() is { } level)
        {
            Open(level);
        }

        return false;
    }

    public override bool IsDone() => load.IsDone();

    private void Open(Template level)
    {
        if (!isAdditive)
        {
            openLevels.ForEach(open => open.DestroyNow());
            openLevels.Clear();
        }

        openLevels.Add(level.Instantiate(setUp: root => root.Name = level.Name));
    }
}
