namespace Lampkeeper.Game;

public partial class StageManager
{
    /// <summary>
    /// The flashback look: the scene acted on is the oldest open close-up, else the main scene. A scene made for
    /// it swaps its "P1" for its "ShanHui" and hides its "HUD"; any other only takes the filter.
    /// </summary>
    private static void Flashback(bool on)
    {
        var hub = MainManager.instance;
        var scene = hub.extendScenes.Count > 0 ? hub.extendScenes[0] : hub.Scene;
        var (present, past, hud) = (scene?.Find("P1"), scene?.Find("ShanHui"), scene?.Find(HudName));
        Canvas_Main.instance.MaskFlash?.SetActive(true);
        CameraEffectsManager.instance?.changeEffect(on ? ConstPara.cameraEffects.shanHui : ConstPara.cameraEffects.none);
        if (present == null || past == null)
        {
            Log.Info("无特定闪回场景");
            return;
        }

        present.SetActive(!on);
        hud?.SetActive(!on);
        past.SetActive(on);
    }
}
