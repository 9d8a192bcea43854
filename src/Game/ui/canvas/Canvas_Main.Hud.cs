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
}
