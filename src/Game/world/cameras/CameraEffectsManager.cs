namespace Lampkeeper.Game;

/// <summary>The full-screen filters: old film, blood on the screen, paper drawing.</summary>
public partial class CameraEffectsManager : Component
{
    private static CameraEffectsManager? _instance;

    /// <summary>The filter in force.</summary>
    public ConstPara.cameraEffects curEffect;

    public static CameraEffectsManager? instance() => _instance.IfAlive();

    public void changeEffect(ConstPara.cameraEffects effect) => curEffect = effect;

    protected override void OnWake() => _instance = this;
}
