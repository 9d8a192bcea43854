/*
 * Builds a running game for the tests out of inline YAML and JSON. The constructor hands configs
 * and prefabs to CoreHost as resources, writes the chapter bundles to disk, instantiates the shell
 * scene and waits until loading has settled. A test then calls Continue, which writes an encrypted
 * slot with some fields replaced, loads it and waits for its scene. The static properties lead to
 * the game's own singletons, while Hints and BundleReads turn the screen and the log into values a
 * test can compare.
 */
using System.Text.Json;
using Lampkeeper.Bake;
using Lampkeeper.Game;
using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Tests.Core;

/// <summary>
/// The hub on a small persistent scene of its own, with chapter bundles "chacpter_0" and "chacpter_3" written
/// and "chacpter_4" written beside the game.
/// </summary>
public sealed class HubHost : CoreHost
{
    /// <summary>
    /// Values such as Login, Play or Common name the nodes a component is linked to, so renaming a
    /// child means changing the reference too. The kit paths have to match the resource names given
    /// in the constructor. The two hint lines are identical, so two notices can show at once.
    /// </summary>
    private const string Shell = """
        children:
          - { name: Main Camera, at: [0, 0, -12.47], Camera: ~, AudioListener: ~ }
          - { name: Hub, MainManager: { PlayerPrefab: kit/player, BossPrefab: kit/boss, TrapPrefab: kit/trap, weatherManager: Weather } }
          - { name: Stage, StageManager: ~ }
          - { name: Weather, active: false, WeatherManager: ~ }
          - { name: CameraEffects, CameraEffectsManager: ~ }
          - { name: GhostFlash, GhostFlashManager: ~ }
          - { name: Loading, Loading: ~ }
          - name: Canvas
            Canvas: ~
            Canvas_Main:
              loginPanle: Login
              playPanle: Play
              loadingPanle: Loading
              SetPanle: Settings
              commonPanle: Common
              MoneyHintPanle: Hints
              Animators: [GameStart]
            children:
              - { name: Login, size: [2560, 1440], Image: white }
              - { name: Play, active: false }
              - { name: Loading, active: false, size: [2560, 1440], Image: white }
              - { name: Settings, active: false, size: [800, 600], Image: white }
              - { name: Common, children: [{ name: SaveTips, active: false }] }
              - { name: GameStart, active: false }
              - name: Hints
                at: [0, 300]
                children:
                  - name: Line
                    active: false
                    children:
                      - { name: HintPanel, size: [2000, 100], Text: { FontSize: 40, Color: "#000000" } }
                      - name: Money
                        children:
                          - { name: currencyType, size: [400, 100], Text: { FontSize: 40, Color: "#000000" } }
                          - { name: Value, size: [400, 100], Text: { FontSize: 40, Color: "#000000" } }
                          - { name: Text, size: [400, 100], Text: { FontSize: 40, Color: "#000000" } }
                  - name: Line
                    active: false
                    children:
                      - { name: HintPanel, size: [2000, 100], Text: { FontSize: 40, Color: "#000000" } }
                      - name: Money
                        children:
                          - { name: currencyType, size: [400, 100], Text: { FontSize: 40, Color: "#000000" } }
                          - { name: Value, size: [400, 100], Text: { FontSize: 40, Color: "#000000" } }
                          - { name: Text, size: [400, 100], Text: { FontSize: 40, Color: "#000000" } }
        """;

    /// <summary>
    /// Entries 1 and 2 are the ones TalkConfig points to; 200 holds the chapter name expected for a
    /// new game.
    /// </summary>
    private const string Languages = """
        [{"id":"200","chinese":"楔子"},{"id":"201","chinese":"第一折"},{"id":"202","chinese":"第二折"},{"id":"203","chinese":"第三折"},
         {"id":"204","chinese":"第四折"},{"id":"1990","chinese":"找不到这份存档"},{"id":"1991","chinese":"这份存档已损坏"},
         {"id":"1992","chinese":"未能保存"},{"id":"1993","chinese":"本章的内容缺失"},{"id":"1","chinese":"灯"},{"id":"2","chinese":"油"}]
        """;

    /// <summary>
    /// Terms and cmds run in parallel. Point 287 has two steps, the second with a term that names
    /// step 0 of the same point; point 31 is the one placed in the scenes below.
    /// </summary>
    private const string Points = """
        [{"id":"0","terms":[{"term":""}],"cmds":[{"cmd":"talk*1"}],"desTerms":null},
         {"id":"31","terms":[{"term":""}],"cmds":[{"cmd":"talk*1"}],"desTerms":null},
         {"id":"287","terms":[{"term":""},{"term":"iid*287*0"}],"cmds":[{"cmd":"talk*1"},{"cmd":"talk*2"}],"desTerms":null}]
        """;

    /// <summary>
    /// $w is plain text that WriteBundles replaces with half the board's width, so 12 puts the ends
    /// at -12 and 12. Keep it above 6, or Gate would stand off the board.
    /// </summary>
    private const string Side = """
        SceneObj: { mode: hor }
        children:
          - name: Board
            children: [{ name: Left, at: [-$w, 0] }, { name: Right, at: [$w, 0] }]
          - { name: Other, children: [{ name: OrginPos, at: [-3, -2] }] }
          - { name: Gate, tag: InteractPoint, at: [6, 0], BoxCollider: [1, 2], InteractPoint: { iid: "31", type: road } }
        """;

    /// <summary>
    /// $extend becomes true for a close-up stacked on another scene and false for one loaded as the
    /// scene itself. Ledger uses the same point id as Gate, so point 31 is found in both kinds of
    /// view.
    /// </summary>
    private const string Close = """
        FirstPersonScene: { mode: firstPerson, isExtend: $extend }
        children:
          - { name: Ledger, tag: InteractPoint, at: [2, 1], Sprite: { Picture: white, Size: [2, 2] }, BoxCollider: [2, 2], InteractPoint: { iid: "31" } }
        """;

    /// <summary>
    /// The save object is left open here: NewGame appends further fields and closes it, so this
    /// text must not end in a comma or a brace.
    /// </summary>
    private const string NewGameSave = """
        {"save": {"chacpter":"0","chacpterName":"","pos":"","time":"00:00:00","checkPointID":"","sceneID":"0_0","extendSceneIDs":[],"sceneType":0,"weatherData":"3*0","BGM":"Ambient_1"
        """;

    /// <summary>
    /// Becomes Scene_0_6. Hand and Face/Time are paths from its root, and the clock test finds
    /// Expedite by name.
    /// </summary>
    private const string Clock = """
        FirstPersonScene: { mode: firstPerson, isExtend: true }
        TimeTrackManager: { WatchClock: Hand, TimeText: Face/Time }
        children:
          - { name: Hand }
          - { name: Expedite, at: [-3, 0], Sprite: { Picture: white, Size: [2, 2] }, BoxCollider: [2, 2] }
          - name: Face
            Canvas: ~
            children: [{ name: Time, size: [400, 100], Text: { Value: "", Color: "#000000" } }]
        """;

    /// <summary>
    /// The base constructor runs first with this lambda, which is why the body can already use App
    /// and Assets. Configs without entries are empty arrays, so a loader still finds valid JSON.
    /// The clock is fixed to keep results the same on each run.
    /// </summary>
    public HubHost(Platform platform = Platform.Windows)
        : base((folder, window) => new()
        {
            Resources = TestBundle.Of(
                ("Config/LanguageConfig.json", Languages),
                ("Config/InteractiveConfig.json", Points),
                ("Config/TalkConfig.json", """[{"id":"1","languageID":"1"},{"id":"2","languageID":"2"}]"""),
                ("Config/ToolConfig.json", "[]"),
                ("Config/SceneItemConfig.json", "[]"),
                ("Config/NpcConfig.json", "[]"),
                ("Config/ShopConfig.json", "[]"),
                ("Config/IntroductionSpriteConfig.json", "[]"),
                ("Config/newPlayerJson.json", NewGame()),
                ("hub.yaml", Shell),
                ("kit/player.yaml", "{ PlayerManager: ~, children: [{ name: Ears, AudioListener: { Enabled: false } }, { name: Canvas_HUD, children: [{ name: HUDImage }] }] }"),
                ("kit/boss.yaml", "{ BossManager: ~ }"),
                ("kit/trap.yaml", "{}")),
            DataPath = folder,
            BundlePath = Path.Combine(folder, "bundles"),
            Assemblies = [GameContent.Assembly],
            Window = window,
            Platform = platform,
            Now = () => new(2024, 12, 1, 8, 5, 3),
        })
    {
        WriteBundles();
        Assets.Load<Template>("hub").Instantiate();
        // File.WriteAllText does not create folders, so this one has to exist before Write puts a
        // slot in it.
        Directory.CreateDirectory(ConstPara.SaveFilePath);
        Data.InitGameData();
        WaitUntil(() => Loading.instance.IsSettled);
    }

    public static DataManager Data => DataManager.Instance;

    public static MainManager Hub => MainManager.instance;

    public static Canvas_Main Canvas => Canvas_Main.instance!;

    public static bool OnTitle => Canvas.loginPanle!.Active;

    /// <summary>A path in the folder of this platform's bundles.</summary>
    public static string BundleFile(string name) => $"{App.BundlePath}/{Utility.GetPlatformName()}/{name}";

    /// <summary>Lines of the bundle loader that show it fetched a bundle from disk.</summary>
    public int BundleReads(string bundle) => LogLines.Count(line => line.StartsWith("读取ab包最终路径", StringComparison.Ordinal) && line.EndsWith("/" + bundle, StringComparison.Ordinal));

    /// <summary>The new-game document with these fields of the world record replaced.</summary>
    public static string NewGame(string save = "", string player = "") =>
        NewGameSave + (save == "" ? "" : "," + save) + "}, \"player\": {" + player + "}}";

    /// <summary>Writes a slot and continues it, waiting until its scene stands.</summary>
    public void Continue(string save = "", string player = "")
    {
        Write(Slot, save, player);
        Assert.True(Data.LoadPlayerData(Slot, false, null));
        // The wait ends as soon as the hub has a scene, so with one still standing from an earlier
        // Continue it returns at once.
        WaitUntil(() => Hub.Scene != null);
    }

    /// <summary>
    /// Replaced fields are appended, so the text can hold a key twice, for example sceneID 0_0 and
    /// then 0_3. GetRawText keeps both, and the tests count on the later one winning when the slot
    /// is loaded. Parsing first makes a malformed fragment throw here instead of during the load.
    /// </summary>
    public void Write(string slot, string save = "", string player = "") =>
        File.WriteAllText(SaveSlots.PathOf(slot), Data.EncryptString(JsonElement.Parse(NewGame(save, player)).GetRawText()));

    /// <summary>The hint lines showing now: a plain line's text, or the amount a currency line shows.</summary>
    public List<string> Hints => [.. Canvas.MoneyHintPanle!.Children.Where(line => line.Active).Select(Shown)];

    /// <summary>
    /// A line has two faces: HintPanel for plain text and Money for an amount. With HintPanel
    /// switched off, the value under Money is read.
    /// </summary>
    private static string Shown(Node line) =>
        (line.Find("HintPanel")!.Active ? line.Find("HintPanel") : line.Find("Money/Value"))!.Get<Text>().Value;

    private static void WriteBundles()
    {
        var folder = $"{App.BundlePath}/{Utility.GetPlatformName()}";
        // The manifest is saved under the platform's name, inside the folder of that name. It
        // lists each bundle written below, so a new bundle should get an entry here as well.
        BundleWriter.Manifest([("chacpter_0", "1", []), ("chacpter_3", "2", []), ("chacpter_4", "3", [])])
            .Save($"{folder}/{Utility.GetPlatformName()}");
        // Scene_* takes in the six scenes added here, a number that GameFlowTests counts, as it
        // does the two note pages and the one npc picture.
        new BundleWriter()
            .Add("ch0/manager_0.yaml", "BranchManager: { Scenes: [Scene_*], noteIntroduction: [white, red], npcBk: [halves] }")
            .Add("ch0/Scene_0_0.yaml", Side.Replace("$w", "12"))
            .Add("ch0/Scene_0_1.yaml", Side.Replace("$w", "8"))
            .Add("ch0/Scene_0_3.yaml", Close.Replace("$extend", "false"))
            .Add("ch0/Scene_0_4.yaml", Close.Replace("$extend", "true"))
            .Add("ch0/Scene_0_5.yaml", Close.Replace("$extend", "true"))
            .Add("ch0/Scene_0_6.yaml", Clock)
            .Save($"{folder}/chacpter_0");
        new BundleWriter()
            .Add("ch3/manager_3.yaml", "BranchManager: { Scenes: [Scene_*], noteIntroduction: [white] }")
            .Add("ch3/Scene_3_0.yaml", Side.Replace("$w", "12"))
            .Save($"{folder}/chacpter_3");
        // Scene ids need not begin with the chapter's number: chapter 4 holds 1_4 and 3_16. Both
        // boards reach to 30, which leaves room for a boss at least 10 from the player and for
        // traps out to 26.
        new BundleWriter()
            .Add("ch4/manager_4.yaml", "BranchManager: { Scenes: [Scene_*] }")
            .Add("ch4/Scene_1_4.yaml", Side.Replace("$w", "30"))
            .Add("ch4/Scene_3_16.yaml", Side.Replace("$w", "30"))
            .Save($"{folder}/chacpter_4");
    }
}
