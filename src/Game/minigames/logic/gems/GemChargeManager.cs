namespace Lampkeeper.Game;

/// <summary>
/// The gem charging stand. A dead gem used on the stand sits there and charges over <see cref="ChargeTime"/>: its dull
/// picture fades out over its charged one. Tapping it takes it back, exchanged for its charged form when the charge
/// has completed, or returned as it was. The magnifier over it can be put up and taken down; putting it up starts a
/// sitting gem's charge again. The gem on the stand is kept in the save; the charge is not. It records nothing.
/// </summary>
public sealed class GemChargeManager : MiniGame
{
    private const string GemTag = "gem";
    private const string Sound = "gemCharge";

    public static GemChargeManager? instance;

    /// <summary>The magnifier; its picture shows while it is up.</summary>
    public Node? Magnifying;

    /// <summary>The magnifier's light and shadow, active while it is up.</summary>
    public Node? Spotlight;

    public Node? Shadow;

    /// <summary>The gem on the stand.</summary>
    public Node? Gem;

    /// <summary>The charged form, under <see cref="Gem"/>, shown while a gem sits.</summary>
    public Node? ChargeGem;

    /// <summary>The stand's point: an interact point while empty, tagged "gem" while a gem sits.</summary>
    public Node? InteractPoint;

    /// <summary>The chargeable gems; the charged form and the colour of each are at the same place below.</summary>
    public List<string> GemID = [];

    public List<string> ShineGemID = [];

    public List<Color> GemColors = [];

    public float ChargeTime = 3;

    public bool isFilled;

    public bool ChargeEnd;

    public int GemIndex;

    public Color GemColor = Color.White;

    /// <summary>The running charge, none when no charge runs.</summary>
    public Tween? tweenColor;

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override bool TakesTools => true;

    private Sprite? GemLook => Gem?.TryGet<Sprite>();

    private Sprite? ChargedLook => ChargeGem?.TryGet<Sprite>();

    /// <summary>
    /// Puts a gem on the stand and starts its charge. A tool that is no chargeable gem puts nothing there.
    /// </summary>
    public void FilledGem(string gemID)
    {
        var at = GemID.IndexOf(gemID);
        if (at < 0)
        {
            return;
        }

        GemIndex = at;
        GemColor = at < GemColors.Count ? GemColors[at] : Color.White;
        GemLook?.Color = GemColor;
        ChargedLook?.Color = GemColor;
        Current.Save.curentChargeGem = gemID;
        GemLook?.Enabled = true;
        isFilled = true;
        InteractPoint?.Tag = GemTag;
        GemCharge();
        if (Canvas_Main.Existing is { } canvas)
        {
            canvas.isDown = false;
            canvas.BackPackDown(false);
        }
    }

    /// <summary>Starts the charge afresh: the dull gem fades out over its charged form. A charge already running is called off.</summary>
    public void GemCharge()
    {
        ChargedLook?.Enabled = true;
        if (InteractPoint != null)
        {
            PlayOnce(InteractPoint, Sound);
        }

        tweenColor?.Kill();
        tweenColor = null;
        ChargeEnd = false;
        if (GemLook is not { } gem)
        {
            return;
        }

        gem.Color = GemColor with { A = 1 };
        tweenColor = gem.ColorTo(GemColor with { A = 0 }, ChargeTime).OnComplete(() =>
        {
            tweenColor = null;
            ChargeEnd = true;
            Fail("597");
        });
    }

    /// <summary>The tap: a gem that sits is taken back, with a word when its charge had not completed.</summary>
    public void GameManager()
    {
        if (!PressedThisFrame() || Physics.PickOnScreen(Input.Pointer) is not { } hit || hit.Node.Tag != GemTag || !isFilled)
        {
            return;
        }

        var charged = ChargeEnd;
        TakeDownGem();
        if (!charged)
        {
            Fail("596");
        }
    }

    /// <summary>Takes the gem off the stand and saves: its charged form when charged, else the same gem back.</summary>
    public void TakeDownGem()
    {
        Empty();
        MainManager.instance.autoSaveData();
    }

    /// <summary>The magnifier goes up; a gem that sits starts its charge again.</summary>
    public void UseMagnifying()
    {
        if (Magnifying?.TryGet<Sprite>() is { } lens)
        {
            lens.Enabled = true;
        }

        Shadow?.SetActive(true);
        Spotlight?.SetActive(true);
        Shadow?.TryGet<Sprite>()?.ColorTo(Color.White, 0.3f);
        Spotlight?.TryGet<Sprite>()?.ColorTo(Color.White, 3);
        if (isFilled)
        {
            GemCharge();
        }
    }

    public void TakeDownMagnifying()
    {
        if (Magnifying?.TryGet<Sprite>() is { } lens)
        {
            lens.Enabled = false;
        }

        foreach (var node in new[] { Shadow, Spotlight })
        {
            node?.KillTweens();
            node?.SetActive(false);
            node?.TryGet<Sprite>()?.Color = Color.White with { A = 0 };
        }
    }

    protected override void Build(bool solved)
    {
        GemLook?.Enabled = false;
        ChargedLook?.Enabled = false;
        if (Current.HasSave && Current.Save.curentChargeGem is { Length: > 0 } saved)
        {
            FilledGem(saved);
        }
    }

    protected override void Solve() { }

    /// <summary>
    /// Every tool used while the stand's scene is open takes back the gem that sits; a chargeable gem then takes its
    /// place. The save is written once the new gem is on the stand, so that a reload finds it there.
    /// </summary>
    protected override void ToolUsed(string tid, Node? on)
    {
        if (isFilled)
        {
            Empty();
        }

        FilledGem(tid);
        MainManager.instance.autoSaveData();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => GameManager();

    protected override void OnDestroy()
    {
        tweenColor?.Kill();
        tweenColor = null;
        base.OnDestroy();
    }

    /// <summary>The gem leaves the stand for the backpack, as its charged form or as it was, and the stand is empty.</summary>
    private void Empty()
    {
        tweenColor?.Kill();
        tweenColor = null;
        if (InteractPoint != null)
        {
            AudioManager.instance()?.RecycleObj(InteractPoint, Sound);
        }

        GemLook?.Enabled = false;
        ChargedLook?.Enabled = false;
        GemLook?.Color = GemColor with { A = 1 };
        isFilled = false;
        var player = Current.Player;
        var tid = ChargeEnd ? ShineGemID.ElementAtOrDefault(GemIndex) : GemID.ElementAtOrDefault(GemIndex);
        if (tid != null)
        {
            if (!ChargeEnd)
            {
                player.gainedTools.Remove(tid);
                player.hasTools.Remove(tid);
            }

            MainManager.instance.GainTool(tid);
            Canvas_Main.Existing?.OpenGainToolPanle(tid);
        }

        ChargeEnd = false;
        Current.Save.curentChargeGem = "";
        InteractPoint?.Tag = global::Lampkeeper.Game.InteractPoint.PointTag;
    }
}
