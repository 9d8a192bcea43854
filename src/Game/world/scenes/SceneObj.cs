namespace Lampkeeper.Game;

/// <summary>
/// A scene template's settings: its kind of view, the camera's field of view, how the player moves in it and
/// how the weather shows. When the scene becomes active it sets the HUD frame, the camera and the player.
/// </summary>
public class SceneObj : Component
{
    /// <summary>How rain and snow show in this scene.</summary>
    public SceneVibe _sceneVibe;

    /// <summary>The main camera's field of view in this scene.</summary>
    public float fov = 60;

    /// <summary>Lightning flashes show in this scene.</summary>
    public bool isNeedLightShow;

    public ConstPara.GameMode mode;

    /// <summary>Left and right only, or four directions.</summary>
    public ConstPara.ControllerMode controllerMode;

    /// <summary>The player's scale, and speed factor, in this side view.</summary>
    public float playerScaleAddtive = 1;

    /// <summary>The tools held when this scene is opened on its own, by a launch that names it.</summary>
    public List<string> launchTools = [];

    /// <summary>The money held when this scene is opened on its own, by the save's name of each currency.</summary>
    public Dictionary<string, float> launchPurse = [];

    public enum SceneVibe { absOutdoor, halfOutdoor, inDoor }

    protected override void OnEnable()
    {
        switch (mode)
        {
            case ConstPara.GameMode.hor:
                Canvas_Main.Existing?.ExchangeMaskUI(1);
                break;
            case ConstPara.GameMode.firstPerson:
                Canvas_Main.Existing?.ExchangeMaskUI(0);
                break;
        }

        if (Camera.MainOrNull is { } camera)
        {
            camera.FieldOfView = fov;
        }

        Run(ApplyControls());
    }

    protected override void OnStart() => WeatherManager.instance.IfAlive()?.changeShowWhenChangeScene(this);

    // The player is placed by the scene load in this same frame, so its looks are set only once that is done.
    private IEnumerator<Wait> ApplyControls()
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        if (Current.HasSave)
        {
            Current.Save.controllerMode = controllerMode;
        }

        if (mode != ConstPara.GameMode.hor || !Node.ActiveInTree || MainManager.instance.Player.IfAlive() is not { } player)
        {
            yield break;
        }

        player.LocalScale = new(playerScaleAddtive, playerScaleAddtive, 1);
        var fourWays = controllerMode == ConstPara.ControllerMode.horAndVer;
        if (player.TryGet<PlayerManager>() is { } walker)
        {
            walker.setPlayerMoveSpeed(playerScaleAddtive);
            walker.controllerMode = controllerMode;
        }

        if (player.TryGet<BoxCollider>() is { } box)
        {
            box.Enabled = fourWays;
        }

        if (player.TryGet<PolygonCollider>() is { } outline)
        {
            outline.Enabled = !fourWays;
        }

        if (Canvas_Main.Existing?.PlayerKeysMove is { } keys && (!App.IsPhone || Enum.IsDefined(controllerMode)))
        {
            keys.SetActive(App.IsPhone && fourWays);
        }
    }
}
