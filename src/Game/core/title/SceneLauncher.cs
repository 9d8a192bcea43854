using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lampkeeper.Game;

/// <summary>
/// Opens the one scene that the host asked for in place of the title: a fresh game in that scene's chapter,
/// standing in the scene, holding the tools that the scene lists for such a start. Leaving it leads to the title.
/// </summary>
public static class SceneLauncher
{
    private const string ScenePrefix = "Scene_";
    private static readonly string[] StoryChapters = ["0", "1", "2", "3", "4"];

    /// <summary>The chapter of the scenes outside the story: the model viewer, the nether-world shop and the like.</summary>
    private const string OutsideChapter = "9";

    /// <summary>The chapter of a scene id: its first number, or the prologue for any other.</summary>
    public static string ChapterOf(string sid) =>
        sid.Split('_')[0] is var first && (StoryChapters.Contains(first) || first == OutsideChapter) ? first : "0";

    public static IEnumerator<Wait> Open(string sid)
    {
        // Without the manifest no chapter could be found.
        if (Loading.instance.IsAlive())
        {
            yield return Wait.Until(() => Loading.instance.IsSettled);
        }

        var chapter = ChapterOf(sid);
        var load = MainManager.LoadChapterContent(MainManager.BundleNumber(chapter));
        yield return load;
        var template = load.GetAsset<Template>()?.Root.TryGet<BranchManager>()?.Scenes.Find(scene => scene.Name == ScenePrefix + sid);
        if (template == null)
        {
            Log.Error($"There is no scene {sid} in chapter {chapter}; the title opens instead.");
            DataManager.ShowOnTitle(SaveMessages.SceneMissing);
            yield break;
        }

        // The first opening of a chapter builds much; a frame between its parts keeps each frame short.
        yield return Wait.Frame;
        var start = template.Root.TryGet<SceneObj>();
        var mode = start is FirstPersonScene ? ConstPara.GameMode.firstPerson : ConstPara.GameMode.hor;
        var document = StartIn(sid, chapter, mode, start?.launchTools ?? [], start?.launchPurse ?? []);
        yield return Wait.Frame;
        var slot = SaveSlots.NewName();
        var hub = MainManager.instance;
        var before = hub.Scene;
        if (!DataManager.Instance.LoadPlayerData(slot, false, document))
        {
            yield break;
        }

        // Written once the scene is built, on a frame of its own: building it and writing the slot each take a good
        // part of one. A chapter that failed to open has gone back to the title, and nothing is written.
        yield return Wait.Until(() => !Current.HasSave || hub.Scene != before);
        if (!Current.HasSave)
        {
            yield break;
        }

        yield return Wait.Frame;
        if (!DataManager.Instance.SavePlayerData(slot))
        {
            Canvas_Main.instance?.OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }
    }

    // The new-game document, moved to the scene and given its tools.
    private static JsonElement StartIn(string sid, string chapter, ConstPara.GameMode mode, List<string> tools, Dictionary<string, float> purse)
    {
        var document = JsonNode.Parse(DataManager.NewGameData().GetRawText())!.AsObject();
        var save = document["save"]!.AsObject();
        save["chacpter"] = chapter;
        save["sceneID"] = sid;
        save["sceneType"] = (int)mode;
        foreach (var (currency, amount) in purse)
        {
            save[currency] = amount;
        }

        save["BGM"] = "Ambient_" + Numbers.Text(chapter == OutsideChapter ? 1 : Numbers.Int(chapter) + 1);
        var player = document["player"]!.AsObject();
        player["gainedTools"] = new JsonArray([.. tools.Select(tool => JsonValue.Create(tool))]);
        player["hasTools"] = new JsonArray([.. tools.Select(tool => JsonValue.Create(tool))]);
        return JsonElement.Parse(document.ToJsonString());
    }
}
