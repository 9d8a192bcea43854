namespace Lampkeeper.Game;

/// <summary>
/// The general, who chases the player through the side-view scenes. There is one per game: he idles,
/// patrols the walkable span, looks along two rays, chases what he sees, now and then closes the gap at once,
/// lingers at the hiding place the player went into, leaves after a while without sight and kills on contact.
/// </summary>
public partial class BossManager : Component, ISavedBoss
{
    public static BossManager? instance;

    public enum BossState { idle, search, catchPlayer, searchRefuge }

    private const string Unfound = "查无此特效";

    /// <summary>The body, a trigger; off with the look while he is hidden.</summary>
    public Collider? collider;

    /// <summary>The cut-out; flipped means facing right.</summary>
    public Skeleton? renderer;

    /// <summary>Patrol speed in units per second.</summary>
    public float baseSpeed = 1.2f;

    /// <summary>The chase runs this many times faster.</summary>
    public float catchSppedAddtive = 2;

    /// <summary>The running walk, or none.</summary>
    public Tween? dgAnim;

    /// <summary>The pending timed change of state.</summary>
    public Routine? waitMoveCor;

    /// <summary>The preferred least length of one patrol leg.</summary>
    public float minMovePosX = 10;

    public float findDistanceForword = 12;

    public float findDistanceBack = 8;

    public float distanceFormPlayer;

    /// <summary>Player x minus his x.</summary>
    public float distanceFormPlayer_NotAbs;

    public float useSkillRate = 10;

    /// <summary>Seconds of chase between two checks for closing the gap.</summary>
    public float checkSkillDelta = 5;

    /// <summary>A player who hides this close is found in the hiding place.</summary>
    public float bossEntryRefugeKillDistance = 7;

    public bool isBossEntyRefugeKill;

    /// <summary>Seconds without sight after which he leaves.</summary>
    public float stillTime;

    /// <summary>Seconds since he last saw the player.</summary>
    public float searchTime;

    public bool isBossStandRefugeDoor;

    /// <summary>The player is inside a refuge.</summary>
    public bool isPlayerInRefuge;

    /// <summary>The x of the refuge the player hides in.</summary>
    public float refugePosX;

    /// <summary>Story commands move him; his own behaviour waits.</summary>
    public bool isInCtr;

    /// <summary>Parent of his effects, such as "ShowUp".</summary>
    public Node? effectsList;

    /// <summary>He or a floor trap killed the player; no further stage command plays.</summary>
    public bool isPlayerDeath;

    public BossState state;

    /// <summary>Chase time gathered towards the next check for closing the gap.</summary>
    public float skillCheackDeltaTime;

    /// <summary>The pending return to idle after a chase leg.</summary>
    public Routine? waitPlayCor;

    /// <summary>He is drawn, as <see cref="setBossShowUpState"/> left it.</summary>
    public bool isShowUp;

    /// <summary>The clip each animator trigger starts on the cut-out.</summary>
    private static readonly Dictionary<string, string> TriggerClips = new()
    {
        ["boss0_idle"] = "walk",
        ["boss0_lost"] = "search",
        ["boss0_find"] = "run",
    };

    private string lastTrigger = "";

    private bool FacingRight => renderer?.FlipX ?? false;

    public void changeState(BossState s)
    {
        if (isInCtr)
        {
            return;
        }

        state = s;
        waitMoveCor?.Stop();
        waitMoveCor = null;
        switch (s)
        {
            case BossState.idle:
                Rest(Rng.Range(2f, 4f), BossState.search);
                break;
            case BossState.search:
                searchMove();
                break;
            case BossState.catchPlayer:
                moveKillPlayer();
                break;
            case BossState.searchRefuge:
                Rest(5, BossState.search);
                break;
        }
    }

    /// <summary>Walks x alone to <paramref name="movepos"/>, facing the way, and calls back at the end.</summary>
    public void BossAnimatorMove(Vector3 movepos, string stareAnimName, float speet, Action<List<object>?>? moveEndEvent, List<object>? p)
    {
        dgAnim?.Kill();
        dgAnim = null;
        var x = Node.Position.X;
        if (renderer != null && movepos.X != x)
        {
            renderer.FlipX = movepos.X > x;
        }

        var seconds = Math.Abs(movepos.X - x) / speet;
        if (seconds < 0.1f)
        {
            moveEndEvent?.Invoke(p);
            return;
        }

        dgAnim = Node.MoveXTo(movepos.X, seconds).Linear().OnStart(() => setBossAnim(stareAnimName)).OnComplete(() =>
        {
            dgAnim?.Kill();
            dgAnim = null;
            moveEndEvent?.Invoke(p);
        });
    }

    /// <summary>The end of a patrol or chase leg.</summary>
    public void moveEnd(List<object>? p)
    {
        if (state == BossState.catchPlayer)
        {
            setBossAnim("boss0_lost");
            CameraEffectsManager.instance.IfAlive()?.changeEffect(ConstPara.cameraEffects.none);
            if (Node.ActiveInTree)
            {
                waitPlayCor = After(0.5f, () => changeState(BossState.idle));
            }
        }
        else if (state == BossState.search)
        {
            changeState(BossState.idle);
        }
    }

    /// <summary>Fires an animator trigger; finding the player also sounds.</summary>
    public void setBossAnim(string? animName)
    {
        if (string.IsNullOrEmpty(animName) || animName == lastTrigger || !TriggerClips.TryGetValue(animName, out var clip))
        {
            return;
        }

        lastTrigger = animName;
        renderer?.Play(clip);
        if (animName == "boss0_find")
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "bossFind", false, 1);
        }
    }

    public void playEffect(string eName)
    {
        if (effectsList?.Find(eName) is not { } effect)
        {
            Log.Info(Unfound);
            return;
        }

        effect.SetActive(true);
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_3D, Node, "bossSkill", false, 1);
    }

    /// <summary>Shows or hides him; hidden, he goes on thinking and walking.</summary>
    public void setBossShowUpState(bool isShow)
    {
        isShowUp = isShow;
        renderer?.Node.SetActive(isShow);
        collider?.Enabled = isShow;
    }

    public void setPlayerInOutRefuge(bool isIn, float rPosX)
    {
        isPlayerInRefuge = isIn;
        if (isIn)
        {
            refugePosX = rPosX;
        }
    }

    /// <summary>Finds a player who hid too close without the mask.</summary>
    public void cheackEntryReugeKill()
    {
        if (PlayerManager.instance.IfAlive() is { isWearMask: false } && distanceFormPlayer <= bossEntryRefugeKillDistance)
        {
            isBossEntyRefugeKill = true;
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable()
    {
        if (Current.HasSave && Current.Save.chacpter == "4")
        {
            (findDistanceForword, findDistanceBack, baseSpeed) = (100, 100, 1.6f);
        }
    }

    protected override void OnStart() => changeState(BossState.idle);

    protected override void OnDisable()
    {
        (searchTime, isBossEntyRefugeKill, isBossStandRefugeDoor, isPlayerInRefuge, refugePosX, isInCtr) = (0, false, false, false, 0, false);
        dgAnim?.Kill();
        dgAnim = null;
        lastTrigger = "";
    }

    private void Rest(float seconds, BossState then)
    {
        if (Node.ActiveInTree)
        {
            waitMoveCor = After(seconds, () => changeState(then));
        }
    }
}
