namespace Lampkeeper.Game;

/// <summary>A place in a scene bound to a row of the interact table; touching it plays one of its stages.</summary>
public partial class InteractPoint : Component
{
    /// <summary>The tag of the objects that scene loads initialise and that a close-up tap can start.</summary>
    public const string PointTag = "InteractPoint";

    /// <summary>The tag of a dark close-up's points that the soul lamp does not reach.</summary>
    public const string UnlitTag = "InpCanNotUse";

    private const string SealChild = "sealEffect";

    /// <summary>The id of the interact table's row.</summary>
    public string iid = "";

    /// <summary>The row; null until <see cref="Init"/>, or when the id has no row.</summary>
    public InteractiveModle? modle;

    public interactivePointType type;

    /// <summary>The prompt shown over the player on entering.</summary>
    public interactivePointIconType iconType;

    /// <summary>The point's own box, taken when it wakes.</summary>
    public BoxCollider? EventAear;

    /// <summary><see cref="Init"/> has run, also when the row was missing.</summary>
    public bool isInited;

    // The id this point holds in the registry, so that a rebinding can give it up.
    private string? registeredAs;

    /// <summary>A passage is sealed while the boss is out; a refuge hides the player.</summary>
    public enum interactivePointType { normal, road, refuge }

    public enum interactivePointIconType { normal, check, walk }

    private static Dictionary<string, InteractPoint> Registry => MainManager.instance.interactPoints;

    /// <summary>Binds the row and registers the point, or destroys a point that is used up.</summary>
    public void Init()
    {
        Unregister();
        if (DataManager.Instance.interacts.TryGetValue(iid, out var row))
        {
            modle = row;
            if (isDesPoint())
            {
                Node.Destroy();
            }
            else if (Registry.TryAdd(iid, this))
            {
                registeredAs = iid;
            }
        }
        else
        {
            Log.Warning("查无此交互点");
        }

        isInited = true;
    }

    /// <summary>The point is used up: it has no row, or its destroy terms hold.</summary>
    public bool isDesPoint() => modle == null || modle.IsUsedUp();

    /// <summary>Plays the stage of the highest index whose term holds.</summary>
    public void StartInteract()
    {
        if (StageManager.instance.stage != null)
        {
            return;
        }

        if (modle == null)
        {
            Log.Warning("交互点未赋值");
        }
        else
        {
            for (var index = modle.cmds.Count - 1; index >= 0; index--)
            {
                if (isCanInteract(index))
                {
                    Play(modle, index);
                    break;
                }
            }
        }

        if (TutorialsManager.instance.IfAlive() is { isTutorials: true, TeachContent: ConstPara.teachContent.firstPersonInterract } tutorial
            && Registry.ContainsKey("5"))
        {
            tutorial.isfirst = true;
            tutorial.TutorialsStart(ConstPara.teachContent.firstPersonInterract);
        }
    }

    /// <summary>Whether the term of stage <paramref name="index"/> holds now.</summary>
    public bool isCanInteract(int index) => modle?.CanPlayStage(index) == true;

    /// <summary>Seals or unseals a road point: its box goes off and its seal shows.</summary>
    public void sealPoint(bool isSeal)
    {
        if (type != interactivePointType.road)
        {
            return;
        }

        if (EventAear == null)
        {
            Log.Warning("碰撞体没有赋值");
            return;
        }

        EventAear.Enabled = !isSeal;
        var seal = Node.Find(SealChild);
        if (seal == null)
        {
            Log.Warning("没有找到封印特效");
            return;
        }

        seal.SetActive(isSeal);
        if (seal.TryGet<InteractPoint>() is { isInited: false } sealPoint)
        {
            sealPoint.Init();
        }
    }

    protected override void OnWake() => EventAear ??= TryGet<BoxCollider>();

    protected override void OnDestroy() => Unregister();

    private void Play(InteractiveModle row, int index)
    {
        if (type == interactivePointType.refuge && BossManager.instance.IfAlive() is { Node.ActiveInTree: true } boss)
        {
            boss.setBossShowUpState(false);
            boss.setPlayerInOutRefuge(true, Node.Position.X);
            boss.cheackEntryReugeKill();
            CameraEffectsManager.instance.IfAlive()?.changeEffect(ConstPara.cameraEffects.none);
        }

        StageManager.instance.startStagePlay(this, row, index);
    }

    // Only this point's own entry goes: another point may hold the id.
    private void Unregister()
    {
        if (registeredAs != null && MainManager.instance.IfAlive() is { } hub
            && hub.interactPoints.TryGetValue(registeredAs, out var held) && held == this)
        {
            hub.interactPoints.Remove(registeredAs);
        }

        registeredAs = null;
    }
}
