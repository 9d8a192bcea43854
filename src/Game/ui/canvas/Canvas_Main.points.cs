namespace Lampkeeper.Game;

/// <summary>The one persistent canvas: the title screen, the play HUD and every panel.</summary>
public partial class Canvas_Main : Component
{
    private static Canvas_Main? _instance;

    /// <summary>The bar of HUD icon buttons.</summary>
    public Node? IconBar;

    /// <summary>The play HUD; its child "Bk" is the HUD frame.</summary>
    public Node? playPanle;

    /// <summary>The wooden-fish button.</summary>
    public Button? MuYuBtn;

    /// <summary>The phone move-key group.</summary>
    public Node? PlayerKeysMove;

    /// <summary>The full-screen fade of scene changes, with the triggers "In" and "Out".</summary>
    public Animator? fadeCanvasAtr;

    public static Canvas_Main? instance() => _instance.IfAlive();

    /// <summary>Swaps the HUD frame: 1 for side views, 0 for close-ups.</summary>
    public void ExchangeMaskUI(int index)
    {
    }

    /// <summary>Shows or hides the phone play controls while a panel covers the play view.</summary>
    public void UpdateGameUI_Moblie(bool isOpen)
    {
    }

    protected override void OnWake() => _instance = this;
}
