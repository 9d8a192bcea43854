using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core.Stage;

/// <summary>
/// The stage interpreter and the hub on a small persistent scene: a talk board and a gained-item panel that the
/// player clicks, a close-up with its HUD, and props that commands name. Tables hold only four talks; tests add rows.
/// </summary>
public sealed class StageHost : CoreHost
{
    private const string Scene = """
        children:
          - { name: Main Camera, at: [0, 0, -12.47], Camera: ~ }
          - name: Hub
            MainManager: { Player: Player, BossPrefab: boss }
            StageManager: ~
            GameManager: ~
            CameraEffectsManager: ~
            CameraManger: ~
            TutorialsManager: ~
            DialogueManager: { MarketPanle: Market }
            MoneyShopManager: { Exchange: Exchange }
            LoopMapManager: { content: Travel }
          - { name: Player, PlayerManager: ~ }
          - { name: Comics, CartoonsManager: ~, children: [{ name: Cartoon_0, active: false }, { name: Cartoon_1, active: false }] }
          - { name: Market, active: false }
          - { name: Exchange, active: false }
          - { name: Travel, active: false }
          - name: Closeup
            FirstPersonScene: { controllerMode: horAndVer }
            children: [{ name: HUD }]
          - name: Shut
            active: false
            FirstPersonScene: { controllerMode: horAndVer }
            children: [{ name: HUD }]
          - { name: Mark, at: [3, 2, 0] }
          - name: Audio
            AudioManager: { AudioTransform: Pool, prefab: audio }
            children: [{ name: Pool }]
          - { name: Prop, Animator: { Enabled: false } }
          - { name: Spine, Skeleton: { TimeScale: 0.5 }, SpineAnimator: { Enabled: false } }
          - { name: Role, RoleManager: ~ }
          - { name: Glass, Sprite: white }
          - { name: Parent, children: [{ name: First }, { name: Second }] }
          - name: Canvas
            Canvas: ~
            Canvas_Main: { talkingPanle: Talk, Animators: [Comic], PlayerKeysMove: Keys, PlayerInteractive: Act, MaskFlash: Flash }
            children:
              - { name: Talk, active: false, size: [1600, 300], Image: white, Button: Canvas_Main.PlayTalkingNext }
              - { name: Keys }
              - { name: Act, Button: ~ }
              - { name: Flash, active: false }
              - { name: Comic, active: false }
        """;

    public StageHost(Platform platform = Platform.Windows, string save = "{}", string player = "{}")
        : base((folder, window) => new()
        {
            Resources = TestBundle.Of(
                ("scene.yaml", Scene),
                ("boss.yaml", "{ BossManager: ~, children: [{ name: Body, Skeleton: ~ }] }"),
                ("audio.yaml", "{ AudioSource: ~, AudioItem: ~ }"),
                ("Scene_0_4.yaml", "FirstPersonScene: { mode: firstPerson, isExtend: true }")),
            DataPath = folder,
            BundlePath = folder,
            Assemblies = [GameContent.Assembly, typeof(StageHost).Assembly],
            Window = window,
            Platform = platform,
        })
    {
        Data.InitGameData();

        // The talk board opens only on a talk the table has; the scripts here say talks 1, 2, 12 and 13.
        foreach (var tid in new[] { "1", "2", "12", "13" })
        {
            Data.languageModles[tid] = new(JsonElement.Parse($$"""{"id":"{{tid}}","chinese":"话"}"""));
            Data.talks[tid] = new(JsonElement.Parse($$"""{"id":"{{tid}}","languageID":"{{tid}}"}"""));
        }

        Assets.Load<Template>("scene").Instantiate();
        Assert.True(Load(save, player));
        Current.Save.saveName = Slot;
        Step();
    }

    // Scripts hold '+' and '<', which the default encoder would escape, and rows keep escapes as written.
    private static readonly JsonSerializerOptions AsWritten = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public DataManager Data => DataManager.Instance;

    public MainManager Hub => MainManager.instance;

    public StageManager Stage => StageManager.instance;

    /// <summary>Adds an interact point whose every stage plays; the highest stage given plays first.</summary>
    public InteractPoint Point(string iid, params string[] stages)
    {
        Data.interacts[iid] = new(JsonElement.Parse(JsonSerializer.Serialize(new
        {
            id = iid,
            terms = stages.Select(_ => new { term = "" }),
            cmds = stages.Select(cmd => new { cmd }),
            desTerms = (string?)null,
        }, AsWritten)));
        var point = new Node("Point" + iid).Add<InteractPoint>(made => made.iid = iid);
        point.Init();
        return point;
    }

    /// <summary>Plays a point's stage the way every subsystem starts one.</summary>
    public void Play(string iid, params string[] stages)
    {
        Point(iid, stages);
        Hub.additiveTriggerInteractivePoint(iid);
    }

    public void AddTool(string tid, string useTerm = "", bool onceUse = false, string relatedToolID = "") =>
        Data.tools[tid] = new(JsonElement.Parse(JsonSerializer.Serialize(new
        {
            id = tid,
            type = 0,
            onceUse,
            relatedToolID,
            useTerms = new[] { new { term = useTerm } },
        }, AsWritten)));
}
