namespace Lampkeeper.Game;

public partial class PlayerManager
{
    private const string NoMaskHere = "1613";
    private const string MaskSpent = "646";

    /// <summary>Footstep pitch factor of the masked gait.</summary>
    public float maskIndex = 0.8f;

    /// <summary>The mask is worn.</summary>
    public bool isWearMask;

    /// <summary>The mask button's look; its image is the button's background. The canvas's mask button when not set.</summary>
    public Node? Mask;

    /// <summary>The child of the canvas's mask button that is its background, lit while the mask is in use.</summary>
    private const string MaskBackName = "Back";

    /// <summary>[0] mask off, [1] mask on.</summary>
    public List<Picture> MaskSprite = [];

    /// <summary>Seconds a full mask lasts; 25 with tool "143".</summary>
    public float Weartime = 15;

    /// <summary>Seconds an empty mask needs to recharge; 18 with tool "143".</summary>
    public float MaskCD = 30;

    /// <summary>Seconds for which the boss and the traps spare the player after a scene opened.</summary>
    public float eofTime;

    /// <summary>Time factor of the mask's wear and recharge.</summary>
    public float Rate = 1;

    /// <summary>The mask bar's filled part, whose fill amount is the mask's charge.</summary>
    public Image? MaskUseValue;

    /// <summary>Seconds the mask has been worn this time.</summary>
    public float weartime;

    private Node? MaskButton => Mask ?? Canvas_Main.Existing?.MaskBut;

    private Image? MaskBack => (Mask ?? Canvas_Main.Existing?.MaskBut?.Find(MaskBackName) ?? Canvas_Main.Existing?.MaskBut)?.TryGet<Image>();

    private Image? MaskCharge => MaskUseValue ?? MaskButton?.Find("UseValue")?.TryGet<Image>();

    private float charge = 1;

    /// <summary>The mask's charge, 0 to 1, which the mask bar's filled part shows.</summary>
    private float Charge
    {
        get => charge;
        set
        {
            charge = value;
            if (MaskCharge is { } bar)
            {
                bar.FillAmount = value;
            }
        }
    }

    /// <summary>The mask button and the X key: on or off, refused where masks are barred.</summary>
    public void MaskChange()
    {
        if (!MainManager.instance.isCanTakeMask())
        {
            Canvas_Main.Existing?.OpenHintLine(Current.Text(NoMaskHere), "");
            return;
        }

        isWearMask = !isWearMask;
        if (isWearMask)
        {
            WearMask();
        }
        else
        {
            DetachMask();
        }

        if (Teaching(ConstPara.teachContent.mask) && Canvas_Main.Existing is { } canvas)
        {
            canvas.Tutorials?.SetActive(false);
            RunningTutorial?.TutorialsEnd();
        }
    }

    /// <summary>Puts the mask on: the player stops, and running is over.</summary>
    public void WearMask()
    {
        isWearMask = true;
        if (App.IsPhone && Canvas_Main.Existing?.PlayerStatus?.TryGet<Image>() is { } run)
        {
            SetRunButtonLook(0);
            run.Color = Color.White.WithAlpha(0.5f);
        }

        if (isChange)
        {
            // The mask's slow gait ends the run; the stamina refills meanwhile.
            isChange = false;
            PhysicalPowerChange(ConstPara.PlayerStatus.walk);
        }

        playerStatus = ConstPara.PlayerStatus.mask;
        SetMaskLook(1);
        ShowMaskFace(true);
        weartime = 0;
        if (MaskBack is { } back)
        {
            back.KillTweens();
            back.ColorTo(Color.White, 1);
        }

        if (MaskCharge is { } bar)
        {
            bar.KillTweens();
            bar.ColorTo(Color.White, 1);
        }

        StopWalking();
        playerStatus = ConstPara.PlayerStatus.mask;
    }

    /// <summary>Takes the mask off; the player stops.</summary>
    public void DetachMask()
    {
        isWearMask = false;
        if (App.IsPhone && Canvas_Main.Existing?.PlayerStatus?.TryGet<Image>() is { } run)
        {
            run.Color = Color.White;
        }

        SetMaskLook(0);
        ShowMaskFace(false);
        weartime = 0;
        StopWalking();
        playerStatus = ConstPara.PlayerStatus.walk;
    }

    /// <summary>The wear step of a frame: an empty mask comes off with a hint line, also where masks are barred.</summary>
    public void UseMask()
    {
        if (!isWearMask)
        {
            return;
        }

        weartime += Rate * Time.Delta;
        Charge -= Rate * Time.Delta / Weartime;
        if (Charge > 0)
        {
            return;
        }

        Charge = 0;
        if (MainManager.instance.isCanTakeMask())
        {
            MaskChange();
        }
        else
        {
            DetachMask();
        }

        Canvas_Main.Existing?.OpenHintLine(Current.Text(MaskSpent), "");
    }

    /// <summary>The recharge step of a frame, while the mask is off.</summary>
    public void WearMaskCD()
    {
        if (isWearMask)
        {
            return;
        }

        var before = Charge;
        if (before >= 1)
        {
            return;
        }

        Charge = before + (Rate * Time.Delta / MaskCD);
        if (Charge >= 1)
        {
            Charge = 1;
            if (Node.ActiveInTree)
            {
                FadeMaskBar();
            }
        }
    }

    private void FadeMaskBar()
    {
        foreach (var image in new[] { MaskCharge, MaskBack })
        {
            image?.KillTweens();
            image?.ColorTo(Color.White.WithAlpha(0), 1).Delayed(2);
        }
    }

    private void SetMaskLook(int index)
    {
        if (MaskBack is { } back && MaskSprite.ElementAtOrDefault(index) is { } picture)
        {
            back.Picture = picture;
        }
    }

    // The mask on her face, over the head joint.
    private void ShowMaskFace(bool on) => SpineCtr?.Joints.Find("Torso/Head/Mask")?.SetActive(on);

    private void ShowHudButtons()
    {
        // They are the side view's controls: a tool gained in a dark view or a close-up must not bring them over it.
        if (Current.HasSave && Current.Save.sceneType != ConstPara.GameMode.hor)
        {
            return;
        }

        if (Canvas_Main.Existing?.MaskBut is { } button)
        {
            button.SetActive(isMaskGained);
        }

        if (Canvas_Main.Existing?.PlayerStatus is { } run)
        {
            run.SetActive(App.IsPhone && isRunUnlocked);
        }

        Canvas_Main.Existing?.PlayerInteractive?.Node.SetActive(App.IsPhone);
    }

    // Bars full and at rest are not shown.
    private void ShowBarsAtRest()
    {
        if (Charge >= 1)
        {
            MaskCharge?.Color = Color.White.WithAlpha(0);
            MaskBack?.Color = Color.White.WithAlpha(0);
        }

        if (Stamina >= 1)
        {
            PhysicalPowerValue?.Color = Green.WithAlpha(0);
            PowerBack?.Color = Color.White.WithAlpha(0);
        }
    }
}
