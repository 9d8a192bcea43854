namespace Lampkeeper.Game;

/// <summary>
/// The view from inside a hiding place. The general goes on hunting unseen in the side view; here the player
/// follows him by his shape outside the gap, by the runes that glow while he is near, by the jolt and the hands
/// when he stops at the door, and by her heartbeat. One who hid too close to him is found at once.
/// </summary>
public sealed class CabinetIntoManager : Component
{
    private static CabinetIntoManager? _instance;

    private const string Heartbeat = "heartbeat";
    private const string HeartbeatRapid = "heartbeatRapid";

    /// <summary>View units per world unit of his distance, mirrored: he passes the gap from her far side.</summary>
    private const float Spread = -0.5f;

    private const float ShapeY = -7.5f;

    public FirstPersonScene? firstPersonScene;

    /// <summary>The grabbing hands, each with the clips "Left" and "Right"; the kill uses the fourth and fifth.</summary>
    public Node[] Hands = [];

    /// <summary>His shape outside the gap: the general's rig, searching ("sousuo") or striking ("die").</summary>
    public Skeleton? skeletonAnimation;

    /// <summary>Parent of the runes; each child carries a <see cref="FlashRune"/>.</summary>
    public Node? Runes;

    public Node? ReturnBut;

    /// <summary>The mask's charge: an image whose child "Value" fills.</summary>
    public Image? CabinetMaskCD;

    /// <summary>He is being watched: the normal hiding state.</summary>
    public bool isSeek;

    /// <summary>Within this distance he is seen and felt.</summary>
    public float BossDistance = 8;

    /// <summary>The state of his last acted on.</summary>
    public BossManager.BossState bossState;

    public bool isflash;

    /// <summary>The hand the development key L shows.</summary>
    public int index;

    /// <summary>The development key L's step: -1 before the first press, then 0 ("Left") and 1 ("Right").</summary>
    public int handAnima = -1;

    // His strike plays once; it ends the game.
    private bool striking;

    private Image? MaskValue => CabinetMaskCD?.Node.Find("Value")?.TryGet<Image>();

    public static CabinetIntoManager? instance() => _instance.IfAlive();

    public void RuneFlash(float speed)
    {
        if (isflash)
        {
            return;
        }

        ForRunes(rune => rune.Flash(speed));
        isflash = true;
    }

    /// <summary>Reacts to his distance and state: the runes, and at a stop by the door the jolt and a hand.</summary>
    public void CabinetAnimator()
    {
        if (BossManager.instance.IfAlive() is not { } boss)
        {
            return;
        }

        if (boss.distanceFormPlayer <= BossDistance)
        {
            RuneFlash(2);
            if (boss.state != bossState && boss.state == BossManager.BossState.searchRefuge)
            {
                Node.LocalMoveYTo(-0.3f, 0.1f);
                if (Hands.Length > 0)
                {
                    Grab(Rng.Pick(Hands), skeletonAnimation?.FlipX == true ? "Left" : "Right");
                }

                bossState = boss.state;
                AudioManager.instance()?.AudioTOAudio(Node, Heartbeat, HeartbeatRapid, 2);
            }
        }
        else
        {
            Calm(boss);
        }
    }

    /// <summary>Shows the mask's charge while it refills, and fades it out once full.</summary>
    public void MaskCDChange(float cd)
    {
        if (CabinetMaskCD == null || MaskValue is not { } value)
        {
            return;
        }

        if (cd < 1)
        {
            value.FillAmount = cd;
            value.Color = Color.White;
            CabinetMaskCD.Color = Color.White;
            CabinetMaskCD.Node.SetActive(true);
            return;
        }

        value.FillAmount = 1;
        if (CabinetMaskCD.Node.Active && CabinetMaskCD.Color.A >= 1)
        {
            Tween.To(value, () => value.Color, color => value.Color = color, Color.White.WithAlpha(0), 1);
            Tween.To(CabinetMaskCD, () => CabinetMaskCD.Color, color => CabinetMaskCD.Color = color, Color.White.WithAlpha(0), 1).OnComplete(() =>
            {
                (value.Color, CabinetMaskCD.Color) = (Color.White, Color.White);
                CabinetMaskCD.Node.SetActive(false);
            });
        }
    }

    /// <summary>Found: a pause, then his strike through the door, and the ending.</summary>
    public void BossKill()
    {
        striking = true;
        RuneFlash(0.5f);
        Node.LocalAngles = new(0, 0, 1);
        if (skeletonAnimation is not { } shape)
        {
            return;
        }

        shape.Node.LocalPosition = new(0, ShapeY, 0);
        After(2, () =>
        {
            shape.Node.SetActive(true);
            shape.Play("die", 1);
            shape.Completed.Add(AnimationEnd);
            Node.LocalMoveYTo(-0.6f, 0.08f).Looped(Tween.Forever, LoopKind.Yoyo);
            Node.LocalRotateTo(new(0, 0, -1), 0.08f).Looped(Tween.Forever, LoopKind.Yoyo);
            if (Hands.Length >= 5)
            {
                Grab(Hands[3], "Right");
                Grab(Hands[4], "Left");
            }

            AudioManager.instance()?.AudioTOAudio(Node, Heartbeat, HeartbeatRapid, 2);
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "bossKill", false, 1);
        });
    }

    public void AnimationEnd(string clip)
    {
        if (clip != "die")
        {
            return;
        }

        skeletonAnimation?.Completed.Remove(AnimationEnd);
        if (Current.HasSave)
        {
            Current.Save.isKilledByCY = true;
        }

        GameOverManager.instance.IfAlive()?.PlayOver("chiyinKillEnd");
    }

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        skeletonAnimation?.Node.SetActive(false);
        foreach (var hand in Hands)
        {
            hand.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (MainManager.instance.Boss is { ActiveInTree: true } && BossManager.instance.IfAlive() is { } boss)
        {
            if (boss.isBossEntyRefugeKill)
            {
                isSeek = false;
                ReturnBut?.SetActive(false);
                BossKill();
            }
            else
            {
                bossState = boss.state;
                Node.LocalAngles = Vector3.Zero;
                isSeek = true;
                ReturnBut?.SetActive(true);
                skeletonAnimation?.Play("sousuo");
            }
        }

        if (Node.Find(Heartbeat) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, Heartbeat, true, 1);
        }

        if (TutorialsManager.instance.IfAlive() is { isTutorials: true, TeachContent: ConstPara.teachContent.accessCabinet } tutorials)
        {
            tutorials.TutorialsEnd();
        }

        if (PlayerManager.instance.IfAlive() is { } player)
        {
            if (player.isWearMask)
            {
                player.DetachMask();
            }

            player.isWearMask = false;
        }
    }

    protected override void OnUpdate()
    {
        DevelopmentKeys();
        if (!isSeek || BossManager.instance.IfAlive() is not { } boss)
        {
            return;
        }

        if (!boss.Node.ActiveInTree)
        {
            skeletonAnimation?.Node.SetActive(false);
            Calm(boss);
        }
        else if (boss.distanceFormPlayer <= BossDistance)
        {
            if (skeletonAnimation is { } shape)
            {
                shape.Node.SetActive(true);
                shape.Node.LocalPosition = new(boss.distanceFormPlayer_NotAbs * Spread, ShapeY, 0);
                shape.FlipX = boss.renderer?.FlipX ?? false;
            }

            CabinetAnimator();
        }
        else
        {
            skeletonAnimation?.Node.SetActive(false);
            CabinetAnimator();
        }

        MaskCDChange(PlayerManager.instance.IfAlive()?.MaskUseValue?.FillAmount ?? 1);
    }

    private void Calm(BossManager boss)
    {
        if (isflash)
        {
            ForRunes(rune => rune.FlashEnd());
            isflash = false;
            Node.LocalMoveYTo(0, 1);
            AudioManager.instance()?.AudioTOAudio(Node, HeartbeatRapid, Heartbeat, 2);
        }

        bossState = boss.state;
    }

    // Development controls of the desktop build, read whatever the view is doing: K plays the strike, L walks
    // through the hands and their two grabs, M reacts to where he stands now.
    private void DevelopmentKeys()
    {
        if (!App.IsWindows)
        {
            return;
        }

        if (Input.Pressed(Key.K) && !striking)
        {
            isSeek = false;
            ReturnBut?.SetActive(false);
            BossKill();
        }

        if (Input.Pressed(Key.L) && Hands.Length > 0)
        {
            if (++handAnima >= 2)
            {
                index = (index + 1) % Hands.Length;
                handAnima = 0;
            }

            Grab(Hands[index], handAnima == 1 ? "Right" : "Left");
        }

        if (Input.Pressed(Key.M))
        {
            CabinetAnimator();
        }
    }

    private void ForRunes(Action<FlashRune> act)
    {
        foreach (var rune in Runes?.Children ?? [])
        {
            if (rune.TryGet<FlashRune>() is { } flash)
            {
                act(flash);
            }
        }
    }

    private static void Grab(Node hand, string side)
    {
        hand.SetActive(true);
        hand.TryGet<Animator>()?.SetTrigger(side);
    }
}
