/*
 * Coroutines that load a level or a template from a bundle and then call back. Each yields its
 * operation, so the lines after the yield wait for the load to end.
 */
using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Game;

public sealed partial class Loading
{
    public delegate void loadSceneCb();

    public delegate void loadAssetCb(Template asset);

    public static AssetBundleLoadOperation LoadSceneAnsy(string sceneBundle, string levelName, bool isAdditive) =>
        AssetBundleManager.LoadLevelAsync(sceneBundle, levelName, isAdditive);

    public static IEnumerator<Wait> InitializeLevelAsync(
        string sceneBundle, string levelName, bool isAdditive, loadSceneCb? callback = null)
    {
        var start = Time.Unscaled;
        yield return LoadSceneAnsy(sceneBundle, levelName, isAdditive);
        callback?.Invoke();
        // The clock is read after the callback, so the seconds logged include the callback's own
        // work.
        Log.Info(FormattableString.Invariant($"Finished loading scene {levelName} in {Time.Unscaled - start:0.###} seconds"));
    }

    /// <summary>Hands over the template itself, if there is one; making a copy is up to the caller.</summary>
    public static IEnumerator<Wait> InstantiateGameObjectAsync(string assetBundleName, string assetName, loadAssetCb c)
    {
        var operation = LoadGameObjectAnsy(assetBundleName, assetName);
        yield return operation;
        // If no template comes out of the load, c is not called, so a caller cannot count on it as
        // a sign of the end.
        if (operation.GetAsset<Template>() is { } template)
        {
            c(template);
        }
    }
}
