using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Game;

/// <summary>Runs the version check and loads the bundle manifest at start-up, then fetches chapter content on request.</summary>
public sealed partial class Loading : Component
{
    public static Loading instance = null!;

    /// <summary>The manifest is loaded, so chapters can be.</summary>
    public bool isInited { get; private set; }

    /// <summary>The manifest is missing or damaged: every load will end with no asset.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The manifest's load has ended, well or badly. Wait for this before asking for a chapter.</summary>
    public bool IsSettled => isInited || HasFailed;

    public static AssetBundleLoadAssetOperation LoadGameObjectAnsy(string assetBundleName, string assetName) =>
        LoadGameObjectAnsy(assetBundleName, assetName, typeof(Template));

    public static AssetBundleLoadAssetOperation LoadGameObjectAnsy(string assetBundleName, string assetName, Type type) =>
        AssetBundleManager.LoadAssetAsync(assetBundleName, assetName, type);

    public IEnumerator<Wait> init()
    {
        AssetBundleManager.SetSourceAssetBundleURL(App.BundlePath + "/");
        yield return AssetBundleManager.Initialize();
        isInited = AssetBundleManager.m_AssetBundleManifest != null;
        HasFailed = !isInited;
    }

    protected override void OnWake()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        HotPatchManager.Instance.HotUpdateFilePreLoad();
    }

    protected override void OnStart()
    {
        if (instance == this)
        {
            Run(init());
        }
    }
}
