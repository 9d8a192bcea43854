namespace Lampkeeper.Game;

/// <summary>A scene prop bound to a row of the scene-item table; its look follows the player's progress.</summary>
public partial class SceneItem : Component
{
    /// <summary>The id of the scene-item table's row.</summary>
    public string siid = "";

    /// <summary>The row, taken when the prop wakes; null when the id has no row.</summary>
    public SceneItemModle? modle;

    /// <summary>The pictures that the state command "exSprite" picks from.</summary>
    public List<Picture> sprites = [];

    public splicalSceneItem splicalItem = splicalSceneItem.none;

    /// <summary>Props with a behaviour of their own.</summary>
    public enum splicalSceneItem { none = -1, tianmaStoneDoorLights = 0 }

    /// <summary>Takes the look of the last progress test that holds; keeps its look when none does.</summary>
    public void updateSelfState()
    {
        // Progress lives in the save; with none loaded there is nothing to follow.
        if (modle != null && Current.HasSave && modle.CurrentState() is { } state)
        {
            updateSelfShow(state);
        }
    }

    /// <summary>Runs the look commands of one state in order.</summary>
    public void updateSelfShow(string state) => SceneItemLook.Apply(this, state);

    /// <summary>The special commands of the state command "setCmd".</summary>
    public void getCmd(string cmd)
    {
        var endings = GameOverManager.instance.IfAlive();
        switch (cmd)
        {
            case "gameOver_chacpter_0_1":
                endings?.DamageWarning("Warning_1");
                break;
            case "gameContiniu_chacpter_0_1":
                endings?.PlayerLive();
                break;
            case "gameOver":
                endings?.PlayOver(ConstPara.PlayerOver.foreword);
                break;
        }
    }

    /// <summary>For the prop's animations: advances the playing stage.</summary>
    public void playNextCmd() => StageManager.instance.PlayNextCmd();

    /// <summary>Plays a sound once as a 2D effect under the main camera.</summary>
    internal static void PlayUnderCamera(string clipName)
    {
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, clipName, false, 1);
        }
    }

    protected override void OnWake()
    {
        if (DataManager.Instance.sceneItems.TryGetValue(siid, out var row))
        {
            modle = row;
            MainManager.instance.sceneItems.TryAdd(siid, this);
        }
        else
        {
            Log.Warning("场景物件模型没有赋值");
        }
    }

    protected override void OnEnable() => updateSelfState();

    protected override void OnUpdate()
    {
        if (splicalItem == splicalSceneItem.tianmaStoneDoorLights && Current.HasSave && TryGet<Light>() is { } light)
        {
            light.Intensity = StoneDoorLightIsLit() ? 3 : 0;
        }
    }

    protected override void OnDestroy()
    {
        // Only this prop's own entry goes: the first prop of an id keeps it.
        if (MainManager.instance.IfAlive()?.sceneItems is { } items && items.GetValueOrDefault(siid) == this)
        {
            items.Remove(siid);
        }
    }

    // Lights "70" to "73" each watch one stone disc.
    private bool StoneDoorLightIsLit()
    {
        var disc = Numbers.TryInt(siid, out var id) ? id - 70 : -1;
        return disc >= 0 && disc < ConstPara.tianmajitanAnser.Length
            && Current.Save.tianmajitanSingle.TryGetValue(disc, out var stands) && stands == ConstPara.tianmajitanAnser[disc];
    }
}
