using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Game;

public partial class MainManager
{
    private const string BundlePrefix = "chacpter_";
    private const string ManagerPrefix = "manager_";

    /// <summary>The bundle that holds a chapter: the prologue and the first two chapters share bundle "0".</summary>
    public static string BundleNumber(string cid) => cid is "1" or "2" ? "0" : cid;

    /// <summary>Starts loading the asset that carries a chapter bundle's content.</summary>
    internal static AssetBundleLoadAssetOperation LoadChapterContent(string number) =>
        Loading.LoadGameObjectAnsy(BundlePrefix + number, ManagerPrefix + number);

    /// <summary>Loads the save's chapter bundle behind the loading panel, merges it and builds the game.</summary>
    public IEnumerator<Wait> trueLoadAB(bool isNewGame, bool isNeedInitData, bool isNeedNextCmd)
    {
        var canvas = Canvas_Main.instance;
        canvas?.loadingPanle?.SetActive(true);
        yield return Wait.PhysicsStep;
        yield return Wait.EndOfFrame;

        var number = BundleNumber(Current.Save.chacpter);
        var bundle = BundlePrefix + number;
        var load = LoadChapterContent(number);
        yield return load;
        canvas?.loadingPanle?.SetActive(false);

        // The player may have left for the title while the bundle loaded.
        if (!Current.HasSave)
        {
            DataManager.Instance.loadedChacpter = "";
            yield break;
        }

        if (load.GetAsset<Template>() is not { } asset || asset.Root.TryGet<BranchManager>() == null)
        {
            // Nothing was merged, so the next load of this number must try again.
            DataManager.Instance.loadedChacpter = "";
            Log.Error($"The chapter bundle {bundle} has no {ManagerPrefix + number}.");
            BackToMainMeau();
            DataManager.ShowOnTitle(SaveMessages.ChapterMissing);
            yield break;
        }

        loadChacpterABData(asset);
        lastLoadedAbName = bundle;
        Init(isNewGame, isNeedInitData);
        if (isNeedNextCmd)
        {
            StageManager.instance.IfAlive()?.PlayNextCmd();
        }
    }

    /// <summary>Adds a chapter bundle's content to the hub's lists, each entry once.</summary>
    public void loadChacpterABData(Template loadedAB)
    {
        var content = loadedAB.Root.Get<BranchManager>();
        AddMissing(Scenes, content.Scenes);
        if (AudioManager.instance() is { } audio)
        {
            AddMissing(audio.Dubbings, content.dubClips);
        }

        AddMissing(noteIntroduction, content.noteIntroduction);
        AddMissing(npcBk, content.npcBk);
        DataManager.Instance.isLoadedAbRes = true;
    }

    /// <summary>Drops the merged content and unloads its bundle.</summary>
    public void unLoadChacpterABData()
    {
        Scenes.Clear();
        AudioManager.instance()?.Dubbings.Clear();
        noteIntroduction.Clear();
        npcBk.Clear();
        AssetBundleManager.UnloadAssetBundle(lastLoadedAbName, true);
        DataManager.Instance.isLoadedAbRes = false;
        Log.Info("卸载ab包：" + lastLoadedAbName);
    }

    private static void AddMissing<T>(List<T> target, List<T> entries) =>
        target.AddRange(entries.Where(entry => !target.Contains(entry)).Distinct());
}
