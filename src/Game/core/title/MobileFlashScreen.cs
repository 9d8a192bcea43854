namespace Lampkeeper.Game;

/// <summary>On the phone splash panel: its animation ends by starting the outside services.</summary>
public sealed class MobileFlashScreen : Component
{
    /// <summary>The splash animation's last event.</summary>
    public void gotoMainStart()
    {
        Canvas_Main.instance.MainStart();
        Node.SetActive(false);
    }
}
