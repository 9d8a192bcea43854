namespace Lampkeeper.Game;

/// <summary>The play HUD's parts that the scenes show, hide and swap.</summary>
public partial class Canvas_Main
{
    /// <summary>The bar of HUD icon buttons.</summary>
    public Node? IconBar;

    /// <summary>The wooden-fish button.</summary>
    public Button? MuYuBtn;

    /// <summary>The phone move-key group.</summary>
    public Node? PlayerKeysMove;

    /// <summary>The tutorial overlay.</summary>
    public Node? Tutorials;

    /// <summary>The phone interact button.</summary>
    public Button? PlayerInteractive;

    /// <summary>The full-screen fade of scene changes, with the triggers "In" and "Out".</summary>
    public Animator? fadeCanvasAtr;

    /// <summary>Swaps the HUD frame: 1 for side views, 0 for close-ups.</summary>
    public void ExchangeMaskUI(int index)
    {
    }

    /// <summary>Shows or hides the phone play controls while a panel covers the play view.</summary>
    public void UpdateGameUI_Moblie(bool isOpen)
    {
    }

    /// <summary>Opens the settings panel from play.</summary>
    public void setDown()
    {
        isHome = false;
        SetPanle?.SetActive(true);
    }

    /// <summary>Shows or hides the prompt over the player.</summary>
    public void CmdPlayerHUD_image(bool isOpen, string iname) =>
        MainManager.instance.Player?.Find("Canvas_HUD/HUDImage")?.SetActive(isOpen);

    public void OpenMoneyHint_dao(float value, float last) => OpenMoneyHint(ConstPara.currencyType.dao, value, last);

    public void OpenMoneyHint_tong(float value, float last) => OpenMoneyHint(ConstPara.currencyType.tong, value, last);

    public void OpenMoneyHint_oldDian(float value, float last) => OpenMoneyHint(ConstPara.currencyType.oldDian, value, last);

    public void OpenMoneyHint_newDian(float value, float last) => OpenMoneyHint(ConstPara.currencyType.newDian, value, last);

    private void OpenMoneyHint(ConstPara.currencyType type, float value, float last) =>
        OpenHintLine("", $"{type}*{Numbers.Text(value)}*{Numbers.Text(last)}");
}
