namespace Lampkeeper.Game;

/// <summary>The one user-interface component of the persistent scene: every panel of the game is a field of it.</summary>
public partial class Canvas_Main : Component
{
    private static Canvas_Main? _instance;

    /// <summary>The talk board.</summary>
    public Node? talkingPanle;

    /// <summary>The backpack is open.</summary>
    public bool isDown;

    /// <summary>The full-screen fade of scene changes and of the NPC panel.</summary>
    public Animator? fadeCanvasAtr;

    /// <summary>UI animations that stage commands start by object name.</summary>
    public List<Node> Animators = [];

    /// <summary>The phone interact button.</summary>
    public Node? PlayerInteractive;

    /// <summary>The phone move-key group.</summary>
    public Node? PlayerKeysMove;

    public Node? MaskBut;

    public Node? PlayerStatus;

    /// <summary>The full-screen flash of flashbacks and light towers.</summary>
    public Node? MaskFlash;

    public static Canvas_Main instance() => _instance!;

    /// <summary>Opens or closes the backpack panel.</summary>
    public void BackPackDown(bool isdown) => isDown = isdown;

    /// <summary>Shows or hides the phone play controls while a panel covers the play view.</summary>
    public void UpdateGameUI_Moblie(bool isOpen)
    {
    }

    /// <summary>Shows one talk row on the talk board; its close hands the stage back.</summary>
    public void OpenTalkingBoard(string tid) => talkingPanle?.SetActive(true);

    /// <summary>Closes the talk board and hands the stage back.</summary>
    public void PlayTalkingNext()
    {
        talkingPanle?.SetActive(false);
        if (StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }
    }

    /// <summary>Opens the use-item chooser, or closes it and hands the stage back.</summary>
    public void OpenUseTool(bool isopen)
    {
        if (!isopen && StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }
    }

    /// <summary>Shows the gained-item panel for a tool.</summary>
    public void OpenGainToolPanle(string tid)
    {
    }

    /// <summary>Tells the player that a notebook page was gained.</summary>
    public void OpenGainNoteTips() => Current.Save.isHaveNewNote = true;

    /// <summary>Shows a line of text for two seconds.</summary>
    public void OpenHintLine(string text)
    {
    }

    /// <summary>The last object of <see cref="Animators"/> of this name.</summary>
    public Node? GetAnim(string AnimName) => Animators.FindLast(node => node.Name == AnimName);

    /// <summary>Starts a UI animation by the name of its object: it plays when the object becomes active.</summary>
    public void PlayAnim(string AnimName) => GetAnim(AnimName)?.SetActive(true);

    /// <summary>Re-parents a UI object, last among its new siblings when <paramref name="layerIndex"/> is -1.</summary>
    public void MoveUIToTarget(Node? ui, Node? target, int layerIndex)
    {
        if (ui == null || target == null)
        {
            return;
        }

        ui.SetParent(target);
        if (layerIndex != -1)
        {
            ui.SiblingIndex = layerIndex;
        }
    }

    protected override void OnWake() => _instance = this;
}
