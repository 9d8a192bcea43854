namespace Lampkeeper.Game;

/// <summary>The NPC panel: an NPC's menu of topics and games.</summary>
public partial class DialogueManager : Component
{
    private static DialogueManager? _instance;

    /// <summary>The NPC's menu.</summary>
    public Node? DialoguePanel;

    /// <summary>The NPC's background.</summary>
    public Node? NPCbk;

    /// <summary>The badge of a topic not yet talked.</summary>
    public Node? Hint;

    public static DialogueManager? instance => _instance.IfAlive();

    /// <summary>Whether the NPC has a topic the player has not talked yet.</summary>
    public bool TalkedChange() => false;

    /// <summary>Closes the panel and stops its fade, so that nothing of it reaches the next game.</summary>
    public void clear() => StopRoutines();

    protected override void OnWake() => _instance = this;
}
