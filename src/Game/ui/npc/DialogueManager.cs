namespace Lampkeeper.Game;

/// <summary>The NPC panel: the chat, the market and the item talks of one NPC.</summary>
public partial class DialogueManager : Component
{
    public static DialogueManager? instance;

    /// <summary>The chat of the panel shows.</summary>
    public bool isChatShow;

    /// <summary>The market of the panel.</summary>
    public Node? MarketPanle;

    /// <summary>The NPC row of the open panel.</summary>
    public NPCModle? NPC;

    /// <summary>Opens the panel for an NPC row.</summary>
    public void NPCDialogue(string nid)
    {
        NPC = DataManager.Instance.npcItems.GetValueOrDefault(nid);
        isChatShow = NPC != null;
    }

    /// <summary>Closes the panel and forgets its NPC.</summary>
    public void clear()
    {
        NPC = null;
        isChatShow = false;
        MarketPanle?.SetActive(false);
    }

    protected override void OnWake() => instance = this;
}
