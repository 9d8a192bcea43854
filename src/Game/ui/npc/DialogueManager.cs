namespace Lampkeeper.Game;

/// <summary>The NPC panel: the chat, the market and the item talks of one NPC.</summary>
public partial class DialogueManager : Component
{
    private static DialogueManager? _instance;

    /// <summary>The NPC's menu.</summary>
    public Node? DialoguePanel;

    /// <summary>The NPC's background.</summary>
    public Node? NPCbk;

    /// <summary>The badge of a topic not yet talked.</summary>
    public Node? Hint;

    /// <summary>The chat of the panel shows.</summary>
    public bool isChatShow;

    /// <summary>The market of the panel.</summary>
    public Node? MarketPanle;

    /// <summary>The NPC row of the open panel.</summary>
    public NPCModle? NPC;

    public static DialogueManager? instance => _instance.IfAlive();

    /// <summary>Whether the NPC has a topic the player has not talked yet.</summary>
    public bool TalkedChange() => false;

    /// <summary>Opens the panel for an NPC row.</summary>
    public void NPCDialogue(string nid)
    {
        NPC = DataManager.Instance.npcItems.GetValueOrDefault(nid);
        isChatShow = NPC != null;
    }

    /// <summary>Closes the panel, forgets its NPC and stops its fade, so that nothing of it reaches the next game.</summary>
    public void clear()
    {
        StopRoutines();
        NPC = null;
        isChatShow = false;
        MarketPanle?.SetActive(false);
    }

    protected override void OnWake() => _instance = this;
}
