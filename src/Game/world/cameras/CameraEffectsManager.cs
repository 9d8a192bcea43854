namespace Lampkeeper.Game;

/// <summary>The full-screen filters over the camera: old film, the boss's kill and the flashback.</summary>
public partial class CameraEffectsManager : Component
{
    public static CameraEffectsManager? instance;

    /// <summary>The filter that is on now.</summary>
    public ConstPara.cameraEffects curEffect;

    /// <summary>Switches to one filter; a loaded save remembers it.</summary>
    public void changeEffect(ConstPara.cameraEffects cameraEffect)
    {
        curEffect = cameraEffect;
        if (DataManager.Instance.save is { } save)
        {
            save.camEffect = Numbers.Text((int)cameraEffect);
        }
    }

    protected override void OnWake() => instance = this;
}
