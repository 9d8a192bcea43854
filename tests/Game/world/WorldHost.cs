using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// The game's world components over tables and scene templates written in the test, with a save loaded and a
/// small shell: the camera, the hub, the stage interpreter and a canvas with the HUD parts that close-ups touch.
/// </summary>
public sealed class WorldHost : TestHost
{
    private const string Shell = """
        children:
          - { name: Main Camera, at: [0, 0, -12.47], Camera: ~, AudioListener: ~ }
          - { name: Hub, MainManager: ~, StageManager: ~ }
          - name: Canvas
            Canvas: ~
            Canvas_Main: { IconBar: IconBar, playPanle: Play, MuYuBtn: Play/MuYu, PlayerKeysMove: Keys, fadeCanvasAtr: Fade }
            DialogueManager: { DialoguePanel: Menu, NPCbk: MenuBack, Hint: Badge }
            children:
              - { name: IconBar }
              - { name: Play, children: [{ name: Bk }, { name: MuYu, size: [100, 100], Image: white, Button: ~ }] }
              - { name: Keys, active: false }
              - { name: Fade, Animator: { Clips: { Idle: {}, In: {}, Out: {} } } }
              - { name: Menu, active: false }
              - { name: MenuBack, active: false }
              - { name: Badge, active: false }
        """;

    /// <param name="interacts">Rows of the interact table, a JSON list.</param>
    /// <param name="files">Scene templates and other content, by path with the ending.</param>
    public WorldHost(string interacts = "[]", string sceneItems = "[]", Platform platform = Platform.Windows, params (string File, string Text)[] files)
        : base((folder, window) => new()
        {
            Resources = TestBundle.Of(
            [
                ("Config/InteractiveConfig.json", interacts),
                ("Config/SceneItemConfig.json", sceneItems),
                ("shell.yaml", Shell),
                .. files,
            ]),
            DataPath = folder,
            BundlePath = folder,
            Assemblies = [GameContent.Assembly],
            Window = window,
            Platform = platform,
        })
    {
        DataManager.Instance.InitGameData();
        Load("{}");
        Assets.Load<Template>("shell").Instantiate();
    }

    public MainManager Hub => MainManager.instance;

    public StageManager Stage => StageManager.instance;

    public Canvas_Main Canvas => Canvas_Main.Existing!;

    /// <summary>Replaces the loaded save's records.</summary>
    public void Load(string save, string player = "{}") => Assert.True(DataManager.Instance.TryReadPlayerData(
        "slot", JsonElement.Parse($$"""{"save":{{save}},"player":{{player}}}"""), out _));

    /// <summary>Makes the templates of these paths the chapter's scenes.</summary>
    public void UseScenes(params string[] paths) => Hub.Scenes = [.. paths.Select(Assets.Load<Template>)];

    public Node Spawn(string template) => Assets.Load<Template>(template).Instantiate();

    public bool Logged(string text) => LogLines.Contains(text);
}
