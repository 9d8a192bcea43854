namespace Lampkeeper.Game;

/// <summary>
/// The crocks and the vat, a game of two stages. First lye is poured between crocks of fixed sizes until one of the
/// two judged crocks holds exactly eight litres; that stage is saved as done. Then a cloth is dyed while bubbles rise
/// under it one after another: each must be struck before it bursts on its own, and one left alone is death. Striking
/// every bubble dyes the cloth through and records the game.
/// </summary>
public sealed partial class DivideWaterManager : MiniGame
{
    private const int Goal = 8;
    private const float PourGap = 2;
    private const float FirstBubble = 3;

    public static DivideWaterManager? instance;

    /// <summary>The two stages' contents.</summary>
    public Node? DivideWater;

    public Node? TieDye;

    /// <summary>The crock poured into, and the lifted one that pours; none between moves.</summary>
    public Cup? UpCup;

    public Cup? DownCup;

    /// <summary>The two crocks whose content is judged.</summary>
    public Cup? Cup_0;

    public Cup? Cup_1;

    /// <summary>A pour is under way: taps on the crocks wait.</summary>
    public bool isUpwater;

    protected override bool HasTextHint => true;

    protected override bool IgnoresPointerOverUi => true;

    private static bool StageDone
    {
        get => Current.HasSave && Current.Save.isSplitWater;
        set
        {
            if (Current.HasSave)
            {
                Current.Save.isSplitWater = value;
            }
        }
    }

    /// <summary>The frame's tap on a crock: lift it, put it back, or pour the lifted one into it.</summary>
    public void CupMove()
    {
        if (isUpwater || !PressedThisFrame() || PieceUnderPointer("cup")?.Node.TryGet<Cup>() is not { } cup)
        {
            return;
        }

        if (DownCup == null)
        {
            DownCup = cup;
            cup.CupUp();
        }
        else if (DownCup == cup)
        {
            cup.CupDown();
        }
        else
        {
            UpCup = cup;
            Upwater();
        }
    }

    /// <summary>Pours the lifted crock into the chosen one, as much as either allows.</summary>
    public void Upwater()
    {
        if (DownCup is not { } from || UpCup is not { } into)
        {
            return;
        }

        if (from.Litre <= 0 || into.Litre >= into.MaxLitre)
        {
            Fail(from.Litre <= 0 ? "967" : "968");
            from.CupDown();
            return;
        }

        isUpwater = true;
        from.Node.LocalPosition = from.Node.LocalPosition with { X = into.Node.LocalPosition.X - PourGap };
        var amount = Math.Min(into.MaxLitre - into.Litre, from.Litre);
        from.WaterDown(amount);
        into.WaterUp(amount);
    }

    /// <summary>The lifted crock has settled: the pour is over, and the crocks are judged.</summary>
    public void Settled()
    {
        isUpwater = false;
        if (UpCup is { } into)
        {
            into.PitchOn?.SetActive(false);
            into.LitreText?.Node.SetActive(false);
        }

        GameDecide();
        (UpCup, DownCup) = (null, null);
    }

    /// <summary>Eight litres in a judged crock end the pouring, once: the stage is saved and the dyeing begins.</summary>
    public void GameDecide()
    {
        if (StageDone || isEnd || !(Cup_0?.Litre == Goal || Cup_1?.Litre == Goal))
        {
            return;
        }

        Log.Info("分水成功！");
        EndPouring();
    }

    protected override void Build(bool solved)
    {
        ReadAnimations();
        if (solved)
        {
            Dyed();
            StageDone = true;
            return;
        }

        if (StageDone)
        {
            TieDyeInit();
        }
        else
        {
            DivideWater?.SetActive(true);
            TieDye?.SetActive(false);
        }
    }

    /// <summary>In the pouring stage a skip only ends that stage; the dyeing begins, with Skip offered again.</summary>
    protected override bool SkipEndsAStage()
    {
        if (StageDone)
        {
            return false;
        }

        EndPouring();
        return true;
    }

    protected override void Solve()
    {
        StopBubbles();
        Dyed();
        FadeIn();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isEnd)
        {
            return;
        }

        if (DivideWater is { ActiveInTree: true })
        {
            CupMove();
        }

        DownQTE();
    }

    private void EndPouring()
    {
        SkipBut?.Node.SetActive(false);
        StageDone = true;
        MainManager.instance.autoSaveData();
        TieDyeInit();
    }
}
