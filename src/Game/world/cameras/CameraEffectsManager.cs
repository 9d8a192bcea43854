namespace Lampkeeper.Game;

/// <summary>The full-screen filters of the main camera.</summary>
public partial class CameraEffectsManager : Component
{
    public static CameraEffectsManager? instance;

    public ConstPara.cameraEffects curEffect;

    public void changeEffect(ConstPara.cameraEffects effect) => curEffect = effect;

    protected override void OnWake() => instance = this;
}
