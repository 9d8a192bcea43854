namespace Lampkeeper.Game;

/// <summary>
/// A light tower of a boss room. While the general is out, presses raise its stone board; at the top the
/// tower lights, he leaves at once, and the light keeps him away for five minutes while the board sinks.
/// </summary>
public sealed class LightingTower : Component
{
    private const string GoldenFireTool = "144";
    private const float SinkPerSecond = 0.008f;

    private static readonly Dictionary<string, string> StrengthenedStory = new()
    {
        ["Scene_3_16"] = "579",
        ["Scene_3_19"] = "580",
        ["Scene_3_18"] = "581",
        ["Scene_3_17"] = "582",
    };

    /// <summary>The tower's id: the name of its scene, the key of the save's tower records.</summary>
    public string ltid = "";

    public Node? stoneBoard;

    /// <summary>The lit look.</summary>
    public Node? activeLight;

    public Node? fireLight;

    /// <summary>The golden fire of a strengthened tower.</summary>
    public Node? fireGloden;

    /// <summary>The press prompt on the desktop, holding <see cref="hangUpBtn"/>.</summary>
    public Node? HUD;

    public Button? hangUpBtn;

    public bool isActive;

    /// <summary>Seconds a lighting lasts.</summary>
    public int activeStillTime = 300;

    public float stoneBoardMinPos = -1.4f;

    public float stoneBoardMaxPos = 1;

    public Tween? hangUpAnim;

    /// <summary>Board rise per press.</summary>
    public float hangUpSpeed = 0.2f;

    /// <summary>On a phone she stands at it while he hunts, and the interact button winds it.</summary>
    private bool heldOnPhone;

    private static SaveModle? Save => Current.HasSave ? Current.Save : null;

    /// <summary>Shows the tower lit or dark from the save; lit, the board sinks over the seconds left.</summary>
    public void updateShow()
    {
        if (Save?.activeLightTower.TryGetValue(ltid, out var left) == true && left > 0 && stoneBoard != null)
        {
            activeLight?.SetActive(true);
            isActive = true;
            var sunk = (activeStillTime - left) * SinkPerSecond;
            stoneBoard.LocalPosition = stoneBoard.LocalPosition with { Y = stoneBoardMaxPos - sunk };
            stoneBoard.LocalMoveYTo(stoneBoardMinPos, (stoneBoardMaxPos - stoneBoardMinPos - sunk) / SinkPerSecond).Linear().OnComplete(() =>
            {
                isActive = false;
                activeLight?.SetActive(false);
            });
            return;
        }

        isActive = false;
        activeLight?.SetActive(false);
    }

    /// <summary>One press on the board.</summary>
    public void OnClickHangUp()
    {
        if (stoneBoard == null)
        {
            return;
        }

        hangUpAnim?.Kill();
        var y = stoneBoard.LocalPosition.Y + hangUpSpeed;
        if (y >= stoneBoardMaxPos - 0.0001f)
        {
            heldOnPhone = false;
            Pressable(false);
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Camera.Main.Node, "rotateStoenBoard", false, 1);
        hangUpAnim = stoneBoard.LocalMoveYTo(Math.Clamp(y, stoneBoardMinPos, stoneBoardMaxPos), 1).OnComplete(() =>
        {
            if (stoneBoard.LocalPosition.Y >= stoneBoardMaxPos - 0.0001f)
            {
                Light();
            }
        });
    }

    protected override void OnEnable() => updateShow();

    protected override void OnUpdate()
    {
        if (Save is not { } save)
        {
            return;
        }

        var golden = save.strengthenLightingPower.Contains(ltid);
        var lit = save.activeLightTower.TryGetValue(ltid, out var left) && left > 0;
        var burning = lit || save.isShowBoss;
        fireGloden?.SetActive(burning && golden);
        fireLight?.SetActive(burning && !golden);

        // Leaving a point whose box overlaps the tower's greys the interact button; while she stands here it stays hers.
        heldOnPhone &= save.isShowBoss;
        if (heldOnPhone && Canvas_Main.instance?.PlayerInteractive is { Interactable: false } button)
        {
            button.Interactable = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != "Player")
        {
            return;
        }

        if (Save is not { isShowBoss: true } save)
        {
            HUD?.SetActive(false);
            return;
        }

        // Touching the tower draws him to it.
        if (BossManager.instance.IfAlive() is { } boss)
        {
            boss.BossAnimatorMove(Node.Position, "boss0_idle", boss.baseSpeed, boss.moveEnd, null);
        }

        if (Current.Player.gainedTools.Contains(GoldenFireTool) && !save.strengthenLightingPower.Contains(ltid))
        {
            save.strengthenLightingPower.Add(ltid);
            fireLight?.SetActive(false);
            fireGloden?.SetActive(true);
        }

        if (App.IsWindows)
        {
            HUD?.SetActive(!isActive);
        }
        else if (App.IsPhone && Canvas_Main.instance?.PlayerInteractive is { } button)
        {
            heldOnPhone = true;
            button.Interactable = true;
            button.Click.RemoveAdded();
            button.Click.Add(OnClickHangUp);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != "Player" || Save is not { isShowBoss: true })
        {
            return;
        }

        if (App.IsWindows && !isActive)
        {
            HUD?.SetActive(false);
        }
        else if (App.IsPhone)
        {
            heldOnPhone = false;
            GiveBackInteract();
        }
    }

    private void Light()
    {
        var hub = MainManager.instance;
        hub.UpdateBoss(Vector3.Zero, false, false, 90);
        if (Save is { } save)
        {
            save.activeLightTower[ltid] = activeStillTime;
            if (save.strengthenLightingPower.Contains(ltid) && !save.activeStrengthenLightingPower.Contains(ltid))
            {
                save.activeStrengthenLightingPower.Add(ltid);
                if (StrengthenedStory.TryGetValue(ltid, out var iid))
                {
                    hub.additiveTriggerInteractivePoint(iid);
                }
            }
        }

        hangUpBtn?.Interactable = true;
        if (App.IsWindows)
        {
            HUD?.SetActive(false);
        }
        else if (App.IsPhone)
        {
            heldOnPhone = false;
            GiveBackInteract();
        }

        Canvas_Main.instance?.MaskFlash?.SetActive(true);
        activeLight?.SetActive(true);
        isActive = true;
        updateShow();
        if (TutorialsManager.instance.IfAlive() is { isTutorials: true } tutorials)
        {
            tutorials.TutorialsEnd();
        }
    }

    private void Pressable(bool can)
    {
        if (App.IsWindows)
        {
            hangUpBtn?.Interactable = can;
        }
        else if (App.IsPhone && Canvas_Main.instance?.PlayerInteractive is { } button)
        {
            button.Interactable = can;
        }
    }

    private static void GiveBackInteract()
    {
        if (Canvas_Main.instance?.PlayerInteractive is not { } button)
        {
            return;
        }

        button.Interactable = false;
        button.Click.RemoveAdded();
        if (PlayerManager.instance.IfAlive() is { } player)
        {
            button.Click.Add(player.ButInteractive);
        }
    }
}
