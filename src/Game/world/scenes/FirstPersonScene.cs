namespace Lampkeeper.Game;

/// <summary>
/// A close-up view: the main scene, or an extend view stacked over the current scene. It hosts the mini-games,
/// hides the HUD parts that do not belong over one, and closes with a fade that restores what lies below.
/// </summary>
public partial class FirstPersonScene : SceneObj
{
    /// <summary>The view's own overlay canvas.</summary>
    public Canvas? hud;

    /// <summary>The view opens stacked over the current scene.</summary>
    public bool isExtend;

    /// <summary>The id taken off the save's open extend scenes when the view closes.</summary>
    public string eid = "";

    /// <summary>The mini-game hosted here, or none.</summary>
    public ConstPara.smallGame sgid = ConstPara.smallGame.none;

    /// <summary>The view opens over a side view, which the player gets back when the last extend view closes.</summary>
    public bool isInHorScene;

    /// <summary>The HUD icon bar stays visible while the view is active.</summary>
    public bool isShowBackpack = true;

    public fpSceneSpecialPower specialPower;

    /// <summary>Every interact point below the view, collected when it starts.</summary>
    public InteractPoint[] igs = [];

    /// <summary>Every scene item below the view, collected when it starts.</summary>
    public SceneItem[] si = [];

    /// <summary>The soul lamp's light below a dark view.</summary>
    public SheHunLight? hunLight;

    /// <summary>The object where the player is placed after the next side view this view opens.</summary>
    public string targetPlayerPosTrans = "";

    private bool isClosing;

    /// <summary>A plain view, or a dark one explored with the soul lamp.</summary>
    public enum fpSceneSpecialPower { none, shehundeng }

    /// <summary>Closes the view after a fade. It runs once, also for a view hidden under another.</summary>
    public void desSelf()
    {
        if (isClosing || !Node.IsAlive())
        {
            return;
        }

        isClosing = true;
        FirstPersonClosing.Begin(this);
    }

    /// <summary>For the view's controls: opens another scene after a fade.</summary>
    public void LoadScene(string sid)
    {
        Fade("In");
        After(ConstPara.instance().FadeTime, () => Open(sid));
    }

    /// <summary>For the view's controls: where the player stands in the side view that the next <see cref="LoadScene"/> opens.</summary>
    public void SetPlayerPos(string tname) => targetPlayerPosTrans = tname;

    internal static void Fade(string trigger) => Canvas_Main.Existing?.fadeCanvasAtr?.SetTrigger(trigger);

    /// <summary>Whether this view hides the HUD frame and the wooden fish.</summary>
    internal bool HostsGame => sgid != ConstPara.smallGame.none;

    protected override void OnEnable()
    {
        FirstPersonHud.Show(this);
        base.OnEnable();
    }

    protected override void OnDisable() => FirstPersonHud.Leave(this);

    protected override void OnStart()
    {
        mode = ConstPara.GameMode.firstPerson;
        igs = [.. Node.FindAllBelow<InteractPoint>(includeInactive: true)];
        si = [.. Node.FindAllBelow<SceneItem>(includeInactive: true)];
        if (specialPower == fpSceneSpecialPower.shehundeng)
        {
            RoomSounds.StartDark(this);
        }
        else
        {
            MainManager.instance.sheHunLightIsOn = false;
        }

        base.OnStart();
    }

    protected override void OnDestroy()
    {
        if (specialPower == fpSceneSpecialPower.shehundeng && !isExtend)
        {
            RoomSounds.EndDark();
        }
    }

    private void Open(string sid)
    {
        var hub = MainManager.instance;
        var template = hub.getSceneByName("Scene_" + sid);
        if (template == null)
        {
            Log.Warning("查无此场景");

            // Nothing opens, so the screen must not stay faded.
            Fade("Out");
            return;
        }

        if (template.Root.TryGet<FirstPersonScene>() is { } view)
        {
            hub.LoadScene(sid, ConstPara.GameMode.firstPerson, view.isExtend);
        }
        else
        {
            hub.LoadScene(sid, ConstPara.GameMode.hor, false);
            Canvas_Main.Existing?.UpdateGameUI_Moblie(true);
            PlacePlayer();
        }

        Fade("Out");
    }

    private void PlacePlayer()
    {
        if (targetPlayerPosTrans == "")
        {
            return;
        }

        if (World.Find(targetPlayerPosTrans) is { } target)
        {
            if (MainManager.instance.Player.IfAlive() is { } player)
            {
                player.Position = target.Position;
            }
        }
        else
        {
            Log.Warning("查无目标点");
        }

        targetPlayerPosTrans = "";
    }
}
