namespace Lampkeeper.Game;

/// <summary>
/// Plays the stage script of an interact point command by command. Each command calls into the world, the
/// panels, sound or the save, and then advances at once, after a wait, or when what it opened hands back.
/// </summary>
public partial class StageManager : Component
{
    public static StageManager instance = null!;

    /// <summary>The row whose stage plays; null when none does.</summary>
    public InteractiveModle? stage;

    /// <summary>Set by "saveData": the stage's end autosaves.</summary>
    public bool isAutoSave;

    /// <summary>The playing stage's index in the row's scripts, recorded when it ends.</summary>
    public int cmdIndex;

    /// <summary>The running command's index in <see cref="cmds"/>.</summary>
    public int playIndex;

    /// <summary>The commands of the script that plays, or played last.</summary>
    public List<string> cmds = [];

    /// <summary>The point whose stage plays; the target of a tool chosen during the stage.</summary>
    public InteractPoint? curInterractpoint;

    /// <summary>The NPC whose trigger the player stands in while it does not follow.</summary>
    public NpcFollow? talkingNpc;

    /// <summary>Runs, with an empty list, whenever a stage ends.</summary>
    public MainManager.VoidFanction? endStage;

    /// <summary>This stage has hidden the close-ups' HUDs.</summary>
    public bool isCloseHUDUI;

    protected override void OnWake() => instance = this;

    protected override void OnStart() => cmds = [];
}
