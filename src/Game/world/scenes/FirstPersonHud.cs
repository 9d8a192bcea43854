namespace Lampkeeper.Game;

/// <summary>
/// The HUD parts that a close-up hides: the icon bar, the HUD frame "Bk" and the wooden-fish button. Views are
/// shown and hidden in either order as they stack, so whenever one leaves, the view on top sets them again.
/// </summary>
internal static class FirstPersonHud
{
    private const string FramePath = "Bk";

    public static void Show(FirstPersonScene view)
    {
        var canvas = Canvas_Main.Existing;
        canvas?.IconBar?.SetActive(view.isShowBackpack);
        if (view.HostsGame)
        {
            SetGameParts(canvas, false);
        }
    }

    public static void Leave(FirstPersonScene view)
    {
        var canvas = Canvas_Main.Existing;
        canvas?.IconBar?.SetActive(true);
        if (view.HostsGame)
        {
            SetGameParts(canvas, true);
        }

        if (TopView(view) is { } top)
        {
            Show(top);
        }
    }

    // An extend view lies over the main scene, and a newer one over an older; one not listed yet is being opened.
    private static FirstPersonScene? TopView(FirstPersonScene leaving)
    {
        var hub = MainManager.instance.IfAlive();
        return World.FindAll<FirstPersonScene>()
            .Where(view => view != leaving && view.IsRunning)
            .MaxBy(view => hub == null || view.Node == hub.Scene ? -2
                : hub.extendScenes.IndexOf(view.Node) is var index and >= 0 ? index : int.MaxValue);
    }

    private static void SetGameParts(Canvas_Main? canvas, bool shown)
    {
        canvas?.playPanle?.Find(FramePath)?.SetActive(shown);
        canvas?.MuYuBtn?.Node.SetActive(shown);
    }
}
