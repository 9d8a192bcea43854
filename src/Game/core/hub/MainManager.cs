namespace Lampkeeper.Game;

/// <summary>
/// The game hub on the persistent scene: it loads chapters and scenes, keeps the registries of the loaded
/// points and props, routes the pointer, runs the one-second tick and tears a game down. Small collaborators
/// in the other <c>MainManager.*.cs</c> files do the work; this file holds the state they share.
/// </summary>
public partial class MainManager : Component
{
    private static MainManager? _instance;

    /// <summary>The side-view player, instantiated on the first side-view scene.</summary>
    public Template? PlayerPrefab;

    public Node? Player;

    public Template? BossPrefab;

    public Node? Boss;

    /// <summary>One floor trap.</summary>
    public Template? TrapPrefab;

    /// <summary>Every scene template of the loaded chapter bundle.</summary>
    public List<Template> Scenes = [];

    /// <summary>The current main scene.</summary>
    public Node? Scene;

    public Dictionary<string, InteractPoint> interactPoints = [];

    public Dictionary<string, SceneItem> sceneItems = [];

    /// <summary>The open extend scenes, oldest first; only the newest is active.</summary>
    public List<Node> extendScenes = [];

    /// <summary>Talk portraits.</summary>
    public List<Picture> persoonImage = [];

    /// <summary>Tool icons, named by tool id.</summary>
    public List<Picture> toolsIcon = [];

    /// <summary>Notebook pages, each with its language suffix.</summary>
    public List<Picture> noteImage = [];

    /// <summary>The chapter's hint pages; the first is the placeholder for a locked page.</summary>
    public List<Picture> noteIntroduction = [];

    /// <summary>NPC backgrounds, "Npc_" + NPC id + "_0" or "_1".</summary>
    public List<Picture> npcBk = [];

    /// <summary>Prompts shown over the player.</summary>
    public List<Picture> playerHudUI = [];

    /// <summary>Pieces that two mini-games instantiate.</summary>
    public List<Template> smallGameScenePrefab = [];

    public TimerManager gameTimeManager = null!;

    /// <summary>The repeating one-second tick; null outside a loaded game.</summary>
    public MazeTimer? playTimer;

    /// <summary>The node of the weather component.</summary>
    public Node? weatherManager;

    /// <summary>Called with [tool id, target node] after every tool use that took effect.</summary>
    public VoidFanction? useItemDelegate;

    /// <summary>Called with no list after every refused tool use.</summary>
    public VoidFanction? useItemFaultDelegate;

    /// <summary>The videos of the television puzzle.</summary>
    public List<ClipSet> clips = [];

    /// <summary>The on-screen joystick of the soul-lamp view.</summary>
    public Template? Joystick;

    public float JoystickSpeed;

    public bool sheHunLightIsOn;

    /// <summary>The soul lamp's power; created when a saved game starts.</summary>
    public BaseAttribute<int>? sheHunLightTime;

    /// <summary>The soul lamp's node, which the joystick moves.</summary>
    public Node? ControlObject;

    public bool fullScreenMode = true;

    public bool cursorState = true;

    /// <summary>The chapter bundle loaded last, such as "chacpter_0".</summary>
    public string lastLoadedAbName = "";

    /// <summary>The floor traps laid in the current scene.</summary>
    public List<Node> traps = [];

    /// <summary>Ticks since the virtual clock last moved; never saved.</summary>
    public int cvTime;

    /// <summary>Minutes the virtual clock gains at each step.</summary>
    public int cvTimeSpeed = 1;

    public static MainManager instance => _instance!;

    protected override void OnWake()
    {
        _instance = this;
        gameTimeManager = new TimerManager();
        SaveSlots.RemoveCutShort();
    }
}
