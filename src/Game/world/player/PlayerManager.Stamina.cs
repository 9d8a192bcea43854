namespace Lampkeeper.Game;

public partial class PlayerManager
{
    private const float BarFade = 1;

    /// <summary>The stamina bar; its image is the bar's background.</summary>
    public Node? PhysicalPower;

    /// <summary>The stamina bar is refilling.</summary>
    public bool isAdd;

    /// <summary>The stamina bar is draining.</summary>
    public bool isreduce;

    /// <summary>The bar's filled part, whose fill amount (0 to 1) is the stamina.</summary>
    public Image? PhysicalPowerValue;

    /// <summary>Speed factor while running; 1.8 with tool "142".</summary>
    public float runIndex = 1.5f;

    /// <summary>Footstep pitch.</summary>
    public float RoleWalkIndex = 1;

    /// <summary>The run toggle is on.</summary>
    public bool isChange;

    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Amber = new(1, 0.85f, 0);
    private static readonly Color Red = new(1, 0, 0);

    // The bar is on its way to full opacity, or there: a fade-in is not restarted every frame of a drain.
    private bool powerBarShown;

    private Image? PowerBack => PhysicalPower?.TryGet<Image>();

    private float stamina = 1;

    /// <summary>The stamina, 0 to 1, which the bar's filled part shows.</summary>
    private float Stamina
    {
        get => stamina;
        set
        {
            stamina = value;
            if (PhysicalPowerValue != null)
            {
                PhysicalPowerValue.FillAmount = value;
            }
        }
    }

    /// <summary>Reads the skill tools: "142" runs faster and longer, "143" makes the mask last and recharge sooner.</summary>
    public void updateSkillState()
    {
        if (DataManager.Instance.player is not { } player)
        {
            return;
        }

        if (player.gainedTools.Contains("142"))
        {
            runIndex = 1.8f;
            ConstPara.addBasicMP = 0.25f;
            ConstPara.reduceBasicMP = 0.125f;
        }

        if (player.gainedTools.Contains("143"))
        {
            Weartime = 25;
            MaskCD = 18;
        }

        ShowHudButtons();
    }

    /// <summary>The run toggle: walk ⇄ run, refused while masked. Running drains the stamina and walking refills it.</summary>
    public void StatusChange()
    {
        if (isWearMask)
        {
            return;
        }

        if (Teaching(ConstPara.teachContent.run))
        {
            RunningTutorial?.TutorialsEnd();
        }

        isChange = !isChange;
        if (isChange)
        {
            playerStatus = ConstPara.PlayerStatus.run;
            SetRunButtonLook(1);
            ShowPowerBar();
        }
        else
        {
            playerStatus = ConstPara.PlayerStatus.walk;
            SetRunButtonLook(0);
            FadePowerBar();
        }

        PhysicalPowerChange(playerStatus);
        playerChange();
    }

    /// <summary>The desktop's end of the stamina: back to walking, and a click-to-walk goes on at walking speed.</summary>
    public void StatusChangeWin()
    {
        if (isChange)
        {
            isChange = false;
            playerStatus = ConstPara.PlayerStatus.walk;
            PhysicalPowerChange(playerStatus);
            playerChange();
        }

        var x = Node.Position.X;
        var target = mousePosInWorld.X;
        var look = target > x ? ConstPara.PlayerStatus.walk_right : target < x ? ConstPara.PlayerStatus.walk_left : ConstPara.PlayerStatus.stand;
        var time = Math.Abs(target - x) / PlayerSpeed;
        if (dgAnim != null && target != x && time >= ShortestWalk)
        {
            PlayerMove(time, look);
        }

        FadePowerBar();
    }

    /// <summary>Applies the gait to the current direction and footsteps.</summary>
    public void playerChange()
    {
        switch (playerStatus)
        {
            case ConstPara.PlayerStatus.run:
                h = h == 0 ? 0 : Math.Sign(h) * runIndex;
                StartFootsteps(RoleWalkIndex * runIndex);
                break;
            case ConstPara.PlayerStatus.walk:
                h = h == 0 ? 0 : Math.Sign(h);
                StartFootsteps(RoleWalkIndex);
                break;
            default:
                return;
        }

        if (h == 0)
        {
            // Standing still, the footsteps wait for the next step.
            StopFootsteps();
        }
        else if (SpineCtr != null)
        {
            SpineCtr.TimeScale = StepPitch;
        }
    }

    /// <summary>Walking refills the stamina, running drains it; other states change nothing.</summary>
    public void PhysicalPowerChange(ConstPara.PlayerStatus Status)
    {
        switch (Status)
        {
            case ConstPara.PlayerStatus.walk:
                (isAdd, isreduce) = (true, false);
                break;
            case ConstPara.PlayerStatus.run:
                (isAdd, isreduce) = (false, true);
                break;
        }
    }

    /// <summary>The refill step of a frame.</summary>
    public void PhysicalPowerAdd()
    {
        if (!isAdd)
        {
            return;
        }

        Stamina += ConstPara.addBasicMP * Time.Delta;
        TintPowerBar();
        if (Stamina >= 1)
        {
            Stamina = 1;
            isAdd = false;
            if (Node.ActiveInTree)
            {
                FadePowerBar();
            }
        }
    }

    /// <summary>The drain step of a frame: at empty the player walks again.</summary>
    public void PhysicalPowerReduce()
    {
        if (!isreduce)
        {
            return;
        }

        Stamina -= ConstPara.reduceBasicMP * Time.Delta;
        TintPowerBar();
        if (Stamina <= 0)
        {
            Stamina = 0;
            isreduce = false;
            if (App.IsPhone)
            {
                StatusChange();
            }
            else
            {
                StatusChangeWin();
            }
        }
        else if (Stamina < 1 && !powerBarShown)
        {
            ShowPowerBar();
        }
    }

    private void TintPowerBar()
    {
        if (PhysicalPowerValue is not { } value)
        {
            return;
        }

        var colour = Stamina >= 0.7f ? Green : Stamina >= 0.3f ? Amber : Red;
        value.Color = colour.WithAlpha(PowerBack?.Color.A ?? 1);
    }

    private void ShowPowerBar()
    {
        powerBarShown = true;
        if (PhysicalPowerValue is { } value)
        {
            value.KillTweens();
            value.ColorTo(value.Color.WithAlpha(1), BarFade);
        }

        if (PowerBack is { } back)
        {
            back.KillTweens();
            back.ColorTo(Color.White, BarFade);
        }
    }

    private void FadePowerBar()
    {
        powerBarShown = false;
        if (PhysicalPowerValue is { } value)
        {
            value.KillTweens();
            value.ColorTo(value.Color.WithAlpha(0), BarFade).Delayed(1);
        }

        if (PowerBack is { } back)
        {
            back.KillTweens();
            back.ColorTo(Color.Clear with { R = 1, G = 1, B = 1 }, BarFade).Delayed(1);
        }
    }

    private static void SetRunButtonLook(int index)
    {
        if (Canvas_Main.Existing is { } canvas && canvas.PlayerStatus?.TryGet<Image>() is { } image
            && canvas.StatusSprites.ElementAtOrDefault(index) is { } picture)
        {
            image.Picture = picture;
        }
    }
}
