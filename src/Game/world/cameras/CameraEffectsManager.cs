namespace Lampkeeper.Game;

/// <summary>
/// The full-screen filters over the camera: old film, blood on screen while the boss hunts the player, and the
/// paper drawing of a flashback. At most one is on, and a loaded save remembers which.
/// </summary>
public partial class CameraEffectsManager : Component
{
    public static CameraEffectsManager? instance;

    public OldMovieFilter? oldMovie;

    public BossKillingFilter? bossKilling;

    public ShanHuiFilter? shanHui;

    /// <summary>The filter that is on now.</summary>
    public ConstPara.cameraEffects curEffect;

    /// <summary>Switches to one filter; a value outside the kinds switches nothing, and is remembered all the same.</summary>
    public void changeEffect(ConstPara.cameraEffects cameraEffect)
    {
        Fetch();
        if (Enum.IsDefined(cameraEffect))
        {
            curEffect = cameraEffect;
            Apply();
        }

        if (DataManager.Instance.save is { } save)
        {
            save.camEffect = Numbers.Text((int)cameraEffect);
        }
    }

    protected override void OnWake() => instance = this;

    // The filters come on with the camera; only the chosen one may stay so.
    protected override void OnStart()
    {
        Fetch();
        Apply();
    }

    private void Apply()
    {
        Switch(oldMovie, curEffect == ConstPara.cameraEffects.oldMovie);
        Switch(bossKilling, curEffect == ConstPara.cameraEffects.bossKilling);
        Switch(shanHui, curEffect == ConstPara.cameraEffects.shanHui);
    }

    private static void Switch(ScreenFilter? filter, bool on)
    {
        if (filter != null)
        {
            filter.Enabled = on;
        }
    }

    // The filters are the camera's own; a switch may come before the camera's first frame.
    private void Fetch()
    {
        oldMovie ??= TryGet<OldMovieFilter>();
        bossKilling ??= TryGet<BossKillingFilter>();
        shanHui ??= TryGet<ShanHuiFilter>();
    }
}
