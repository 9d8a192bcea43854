namespace Lampkeeper.Game;

/// <summary>The one persistent canvas: the title screen, the play HUD and every panel.</summary>
public partial class Canvas_Main : Component
{
    public static Canvas_Main? instance;

    /// <summary>The title screen's root.</summary>
    public Node? loginPanle;

    public Node? playPanle;

    /// <summary>Shown while a chapter's content loads.</summary>
    public Node? loadingPanle;

    /// <summary>The settings panel.</summary>
    public Node? SetPanle;

    /// <summary>The phone splash panel.</summary>
    public Node? mobileFlashScreenPanle;

    /// <summary>Holds the autosave notice "SaveTips".</summary>
    public Node? commonPanle;

    /// <summary>The pool of hint lines; each child has a text.</summary>
    public Node? MoneyHintPanle;

    /// <summary>The bar of HUD icon buttons.</summary>
    public Node? IconBar;

    /// <summary>The tutorial overlay.</summary>
    public Node? Tutorials;

    /// <summary>The phone interact button.</summary>
    public Button? PlayerInteractive;

    /// <summary>The UI animations that <see cref="PlayAnim"/> starts by name.</summary>
    public List<Node> Animators = [];

    /// <summary>The settings panel was opened from the title screen.</summary>
    public bool isHome = true;

    /// <summary>Switches between the title screen (true) and the play HUD.</summary>
    public void GameUIUpdate(bool isMainMeau)
    {
        loginPanle?.SetActive(isMainMeau);
        playPanle?.SetActive(!isMainMeau);
    }

    /// <summary>Opens the settings panel from play.</summary>
    public void setDown()
    {
        isHome = false;
        SetPanle?.SetActive(true);
    }

    public void PlayAnim(string AnimName) => Animators.LastOrDefault(node => node.Name == AnimName)?.SetActive(true);

    /// <summary>Shows or hides the prompt over the player.</summary>
    public void CmdPlayerHUD_image(bool isOpen, string iname) =>
        MainManager.instance.Player?.Find("Canvas_HUD/HUDImage")?.SetActive(isOpen);

    public void OpenSaveTips() => commonPanle?.Find("SaveTips")?.SetActive(true);

    /// <summary>Shows a hint line, or with <paramref name="money"/> a currency-change line, on the first free line.</summary>
    public void OpenHintLine(string content, string money)
    {
        var line = MoneyHintPanle?.Children.FirstOrDefault(child => !child.Active);
        if (line?.TryGet<Text>() is { } text)
        {
            text.Value = money == "" ? content : money;
            line.SetActive(true);
        }
    }

    public void OpenMoneyHint_dao(float value, float last) => OpenMoneyHint(ConstPara.currencyType.dao, value, last);

    public void OpenMoneyHint_tong(float value, float last) => OpenMoneyHint(ConstPara.currencyType.tong, value, last);

    public void OpenMoneyHint_oldDian(float value, float last) => OpenMoneyHint(ConstPara.currencyType.oldDian, value, last);

    public void OpenMoneyHint_newDian(float value, float last) => OpenMoneyHint(ConstPara.currencyType.newDian, value, last);

    protected override void OnWake() => instance = this;

    private void OpenMoneyHint(ConstPara.currencyType type, float value, float last) =>
        OpenHintLine("", $"{type}*{Numbers.Text(value)}*{Numbers.Text(last)}");
}
