namespace Lampkeeper.Game;

/// <summary>
/// The seal desk: a seal from the backpack slides to and fro above a sheet of red paper, and a press drops it. An
/// impression close enough to the paper's mark signs it, and the signed paper is the prize. The game never records
/// itself, so every seal use plays it again; a near miss spoils the sheet, which is pulled away, and a wide one leaves
/// no mark.
/// </summary>
public sealed class StampManager : MiniGame
{
    public static StampManager? instance;

    /// <summary>Within this of the paper's x the impression signs it.</summary>
    private const float SignedWithin = 0.1f;

    /// <summary>Within this, and not signed, the sheet is spoiled.</summary>
    private const float SpoiledWithin = 1.5f;

    private const float PassSeconds = 3;
    private const float DropSeconds = 1;
    private static readonly Color LightShadow = new(0, 0, 0, 0.5f);
    private static readonly Color DarkShadow = new(0, 0, 0, 1);

    /// <summary>The scene's way back, hidden while a seal is in play.</summary>
    public Node? ReturnBut;

    /// <summary>The scene's interact points, hidden while a seal is in play.</summary>
    public Node? Interacts;

    public Node? Seal;

    /// <summary>The seal's shadow on the desk; its x follows the seal.</summary>
    public Node? SealShadow;

    /// <summary>The paper: its x is the mark, its y the height of the impression.</summary>
    public Node? RedPaper;

    /// <summary>What to do while a seal slides, shown while presses drop it.</summary>
    public Node? PlayCaption;

    /// <summary>The impression.</summary>
    public Template? TrailProfab;

    /// <summary>The seal slides between x −MovePos and +MovePos.</summary>
    public float MovePos = 5;

    /// <summary>The seals the desk takes, and the paper each signs and the mark it leaves, in the same order.</summary>
    public List<string> SealID = [];

    public List<string> SignPaperID = [];

    public List<Picture> TrailSprites = [];

    /// <summary>The current impression, kept hidden after a signing.</summary>
    public Node? Trail;

    /// <summary>A drop is under way.</summary>
    public bool isDown;

    /// <summary>Presses drop the seal.</summary>
    public bool isplay;

    /// <summary>The seal in use, as an index of <see cref="SealID"/>.</summary>
    public int TrailIndex;

    /// <summary>How far along its endless slide the seal is, in seconds; one pass each way takes three.</summary>
    private float slideTime;

    private bool sliding;

    private readonly List<Node> spoiledSheets = [];

    protected override SkipOffer Skip => SkipOffer.Never;

    /// <summary>Its prize is the paper; the skip, like a signing, records nothing.</summary>
    protected override bool RecordsSkipLater => true;

    protected override bool RecordsWin => false;

    /// <summary>A press on Skip or another control is not a drop.</summary>
    protected override bool IgnoresPointerOverUi => true;

    /// <summary>A seal was used on the desk: one the desk takes starts its slide; any other only stands at the left.</summary>
    public void StampPlay(string sealid)
    {
        lint();
        var index = SealID.LastIndexOf(sealid);
        if (index >= 0 && Enabled)
        {
            TrailIndex = index;
            isEnd = false;
            SealMove();
            ReturnBut?.SetActive(false);
            Interacts?.SetActive(false);
            isplay = true;
            PlayCaption?.SetActive(true);
            SkipBut?.Node.SetActive(App.IsPhone || (App.IsWindows && Current.Save.difficulty == ConstPara.difficultyMode.juqing));
        }

        if (Canvas_Main.Existing is { } canvas)
        {
            canvas.isDown = false;
            canvas.BackPackDown(false);
        }
    }

    /// <summary>The seal at the left end of its slide, with a light shadow.</summary>
    public void lint()
    {
        Seal?.SetActive(true);
        SealShadow?.SetActive(true);
        if (Seal != null)
        {
            Seal.LocalPosition = new(-MovePos, 0, 0);
        }

        FollowSeal();
        ShadowSprite()?.Color = LightShadow;
    }

    /// <summary>Starts the endless slide from the left end.</summary>
    public void SealMove()
    {
        slideTime = 0;
        sliding = true;
    }

    /// <summary>The press test of a frame.</summary>
    public void DownManger()
    {
        if (PressedThisFrame() && !IsSolved && Seal != null)
        {
            SealDown(Seal.LocalPosition);
        }
    }

    /// <summary>Drops the seal onto the paper, judges the mark, and lifts it back to where it was pressed.</summary>
    public void SealDown(Vector3 downPos)
    {
        if (isDown || Seal == null || RedPaper == null)
        {
            return;
        }

        isDown = true;
        sliding = false;
        if (ShadowSprite() is { } shadow)
        {
            shadow.ColorTo(DarkShadow, DropSeconds).Eased(Ease.In).OwnedBy(Node);
        }

        Seal.LocalMoveTo(new(downPos.X, RedPaper.LocalPosition.Y, 0), DropSeconds).Eased(Ease.In).OwnedBy(Node).OnComplete(() =>
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "gaizhang", false, 1);
            InsProfabTrail(TrailIndex);
            var goesOn = GameDecide();
            ShadowSprite()?.ColorTo(LightShadow, DropSeconds).Linear().OwnedBy(Node);
            Seal.LocalMoveTo(downPos, DropSeconds).Linear().OwnedBy(Node).OnComplete(() =>
            {
                isDown = false;
                sliding = goesOn;
            });
        });
    }

    /// <summary>Makes the impression of the seal in use where the seal stands, at the paper's height.</summary>
    public void InsProfabTrail(int sealIndex)
    {
        if (TrailProfab == null || Seal == null || RedPaper == null)
        {
            return;
        }

        Trail = TrailProfab.Instantiate(Node);
        if (sealIndex >= 0 && sealIndex < TrailSprites.Count && Trail.TryGet<Sprite>() is { } mark)
        {
            mark.Picture = TrailSprites[sealIndex];
        }

        Trail.LocalPosition = new(Seal.LocalPosition.X, RedPaper.LocalPosition.Y, 0);
    }

    /// <summary>Judges the impression; says whether the game goes on.</summary>
    public bool GameDecide()
    {
        if (Trail == null || RedPaper == null)
        {
            return true;
        }

        var off = MathF.Abs(Trail.LocalPosition.X - RedPaper.LocalPosition.X);
        if (off <= SignedWithin)
        {
            Signed();
            return false;
        }

        if (off <= SpoiledWithin)
        {
            Run(DestroyTrail(Trail));
        }
        else
        {
            Trail.Destroy();
            Trail = null;
        }

        return true;
    }

    /// <summary>Pulls the spoiled sheet, with its mark, down and away.</summary>
    public IEnumerator<Wait> DestroyTrail(Node mark)
    {
        yield return Wait.Seconds(0.5f);
        if (RedPaper == null || !mark.IsAlive())
        {
            yield break;
        }

        var sheet = RedPaper.Clone(Node);
        spoiledSheets.Add(sheet);
        mark.SetParent(sheet);
        var at = sheet.LocalPosition;
        sheet.LocalMoveTo(new(at.X, at.Y - 5, at.Z - 3), 2).OwnedBy(Node).OnComplete(() =>
        {
            spoiledSheets.Remove(sheet);
            sheet.Destroy();
        });
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, sheet, "chouZhi", false, 1);
    }

    protected override void Build(bool solved)
    {
        Seal?.SetActive(false);
        SealShadow?.SetActive(false);
        if (solved)
        {
            Enabled = false;
        }
        else
        {
            ReturnBut?.SetActive(true);
            Interacts?.SetActive(true);
        }
    }

    /// <summary>The skip signs the paper at once. A drop under way was called off before this, so it marks nothing more.</summary>
    protected override void Solve()
    {
        isDown = false;
        spoiledSheets.ForEach(sheet => sheet.Destroy());
        spoiledSheets.Clear();
        if (!Trail.IsAlive())
        {
            InsProfabTrail(TrailIndex);
        }

        if (Trail != null && RedPaper != null)
        {
            Trail.LocalPosition = RedPaper.LocalPosition;
        }

        Signed();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isplay)
        {
            DownManger();
        }

        if (sliding && Seal != null)
        {
            slideTime += Time.Delta;
            Seal.LocalPosition = Seal.LocalPosition with { X = SlideX(slideTime) };
        }

        FollowSeal();
    }

    /// <summary>The seal's x along its slide: out and back, easing in and out with a small overshoot at each end.</summary>
    private float SlideX(float seconds)
    {
        var pass = seconds / PassSeconds;
        var along = pass % 2;
        var share = Ease.InOutBack.At(along <= 1 ? along : 2 - along);
        return -MovePos + (2 * MovePos * share);
    }

    /// <summary>The paper is signed: the seal is put away, the way back returns and the signed paper is given.</summary>
    private void Signed()
    {
        isplay = false;
        isEnd = true;
        PlayCaption?.SetActive(false);
        sliding = false;
        Seal?.SetActive(false);
        SealShadow?.SetActive(false);
        Seal?.LocalPosition = Vector3.Zero;
        ReturnBut?.SetActive(true);
        Interacts?.SetActive(true);
        Trail?.SetActive(false);
        SkipBut?.Node.SetActive(false);
        if (TrailIndex < SignPaperID.Count && MainManager.instance.IfAlive() is { } hub)
        {
            var paper = SignPaperID[TrailIndex];
            hub.GainTool(paper);
            Canvas_Main.Existing?.OpenGainToolPanle(paper);
            hub.autoSaveData();
        }
    }

    private void FollowSeal()
    {
        if (Seal != null && SealShadow != null)
        {
            SealShadow.LocalPosition = SealShadow.LocalPosition with { X = Seal.LocalPosition.X };
        }
    }

    private Sprite? ShadowSprite() => SealShadow?.TryGet<Sprite>();
}
