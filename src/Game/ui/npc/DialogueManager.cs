namespace Lampkeeper.Game;

/// <summary>
/// The NPC panel: over the NPC's picture, a menu of Chat, Show, Game and Quit. Every choice plays a stage or a
/// talk, and the panel comes back by itself when that ends.
/// </summary>
public partial class DialogueManager : Component
{
    private static DialogueManager? _instance;

    /// <summary>The NPC's menu with its four buttons.</summary>
    public Node? DialoguePanel;

    /// <summary>The topic list.</summary>
    public Node? ChatPanel;

    /// <summary>The item picker.</summary>
    public Node? ShowPanel;

    /// <summary>The NPC's market.</summary>
    public Node? MarketPanle;

    public Button? ChatBut;
    public Button? ShowBut;
    public Button? GameBut;
    public Button? QuitBut;

    /// <summary>The NPC's full-screen picture; its first image child shows it.</summary>
    public Node? NPCbk;

    /// <summary>The badge of a topic not yet talked.</summary>
    public Node? Hint;

    /// <summary>The panel is up for an NPC: "talkNPC" opens nothing and the player does not walk.</summary>
    public bool isChatShow;

    /// <summary>A topic was chosen; the list comes back when its stage has ended.</summary>
    public bool isDialogue;

    /// <summary>The NPC on the panel; null when none is chosen.</summary>
    public NPCModle? NPC;

    /// <summary>The NPCs of the mini-games that return to their NPC's menu, by game.</summary>
    private static readonly Dictionary<ConstPara.smallGame, string> GameNpcs = new()
    {
        [ConstPara.smallGame.taoQuan] = "9",
        [ConstPara.smallGame.daBa] = "10",
        [ConstPara.smallGame.tanQiu] = "11",
        [ConstPara.smallGame.storyWrite] = "7",
        [ConstPara.smallGame.huoChaiGame] = "3",
        [ConstPara.smallGame.gunTongMaze] = "8",
    };

    public static DialogueManager? instance => _instance.IfAlive();

    /// <summary>Opens the panel for an NPC row. An id the table lacks opens nothing.</summary>
    public void NPCDialogue(string npclid)
    {
        if (!DataManager.Instance.npcItems.TryGetValue(npclid, out var npc))
        {
            Log.Warning($"查无此NPC: \"{npclid}\"");
            return;
        }

        NPC = npc;
        isChatShow = true;
        ButtonsDown();
        ShowBackground();
        NPCbk?.SetActive(true);
        Canvas_Main.instance.UpdateGameUI_Moblie(false);
    }

    /// <summary>The menu, with the Game button as the NPC's term allows and the badge of an untalked topic.</summary>
    public void ButtonsDown()
    {
        if (NPC != null && GameBut != null)
        {
            NPC.isShowGameBtn(GameBut.Node);
        }

        DialoguePanel?.SetActive(true);
        Hint?.SetActive(TalkedChange());
        ChatPanel?.SetActive(false);
        ShowPanel?.SetActive(false);
    }

    /// <summary>
    /// Whether the NPC has a topic on offer that the player has not talked. With no NPC chosen, the NPC of the
    /// open mini-game's scene is taken and opened, as after continuing a save inside one.
    /// </summary>
    public bool TalkedChange()
    {
        if (NPC == null)
        {
            var view = World.Find<FirstPersonScene>(includeInactive: true);
            if (view == null || !GameNpcs.TryGetValue(view.sgid, out var nid) || !DataManager.Instance.npcItems.TryGetValue(nid, out var npc))
            {
                return false;
            }

            NPC = npc;
            isChatShow = true;
            ShowBackground();
        }

        return NPC.getCanInterractTalks().Keys.Any(topic => !NPC.isTalked(topic));
    }

    public void ChatDown()
    {
        DialoguePanel?.SetActive(false);
        ChatPanel?.SetActive(true);
        Click();
    }

    public void ShowDown()
    {
        DialoguePanel?.SetActive(false);
        ShowPanel?.SetActive(true);
        Click();
    }

    /// <summary>Leaves the NPC: the panel goes and the player has control again.</summary>
    public void QuitDown()
    {
        DialoguePanel?.SetActive(false);
        isChatShow = false;
        NPC = null;
        NPCbk?.SetActive(false);
        Canvas_Main.instance.UpdateGameUI_Moblie(true);
        Click();
    }

    /// <summary>After a reaction to a shown tool: the picker comes back. It listens once.</summary>
    public void DialogueEnd(List<object>? list)
    {
        ShowPanel?.SetActive(true);
        StageManager.instance.endStage -= DialogueEnd;
    }

    /// <summary>Closes the panel, forgets its NPC and stops its fade, so that nothing of it reaches the next game.</summary>
    public void clear()
    {
        StopRoutines();
        isDialogue = false;
        ChatPanel?.SetActive(false);
        ShowPanel?.SetActive(false);
        DialoguePanel?.SetActive(false);
        MarketPanle?.SetActive(false);
        NPCbk?.SetActive(false);
        isChatShow = false;
        NPC = null;
    }

    internal void Click() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, ClickSound, false, 1);

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        ChatBut?.Click.Add(ChatDown);
        ShowBut?.Click.Add(ShowDown);
        GameBut?.Click.Add(GameDown);
        QuitBut?.Click.Add(QuitDown);
        NPCbk?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (isDialogue && StageManager.instance.stage == null)
        {
            ChatPanel?.SetActive(true);
            isDialogue = false;
        }
    }

    private void ShowBackground()
    {
        if (NPC != null && NPCbk?.Children.Select(child => child.TryGet<Image>()).FirstOrDefault(image => image != null) is { } picture)
        {
            picture.Picture = MainManager.instance.getNpcBkByID(NPC.id);
        }
    }
}
