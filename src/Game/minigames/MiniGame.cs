namespace Lampkeeper.Game;

/// <summary>
/// The rules that every mini-game manager keeps: where its id comes from, the solved view, when Skip is offered and
/// what a press does, recording a win or a skip, the desktop text hint and tool uses. A manager states only its
/// board and where it departs from these. The pointer, sounds and calling off what still moves are in the other part.
/// </summary>
public abstract partial class MiniGame : Component, ISmallGame
{
    /// <summary>The close-up that hosts the game; found on the manager's own node when the scene does not set it.</summary>
    public FirstPersonScene? firstPersonScene;

    public Button? SkipBut;

    public Button? ResetBut;

    /// <summary>The desktop text hint's button, for the games that have one.</summary>
    public Button? GameTextHintBut;

    /// <summary>The input lock: set while the game is solved, skipped or not begun.</summary>
    public bool isEnd;

    private bool wired;

    /// <summary>How the game offers its Skip button.</summary>
    public enum SkipOffer
    {
        /// <summary>Shown as the scene has it, hidden on the desktop in the hard difficulty.</summary>
        Standard,

        /// <summary>Hidden unless on a phone or in the story difficulty.</summary>
        StoryOrPhone,

        /// <summary>Never shown.</summary>
        Never,
    }

    /// <summary>The game's id.</summary>
    public ConstPara.smallGame Id => firstPersonScene?.sgid ?? FixedId;

    ConstPara.smallGame ISmallGame.GameId => Id;

    /// <summary>The id is in the save's solved games.</summary>
    public bool IsSolved => IsRecorded(Id);

    /// <summary>A game that writes its own id into its scene, each time it is enabled, names it here.</summary>
    protected virtual ConstPara.smallGame FixedId => ConstPara.smallGame.none;

    protected virtual SkipOffer Skip => SkipOffer.Standard;

    /// <summary>The game is one of those with a desktop text hint after half a minute.</summary>
    protected virtual bool HasTextHint => false;

    /// <summary>The dao the desktop pays for a first finish.</summary>
    protected virtual float FinishBonus => 0;

    /// <summary>A skip that still has something to play records the game itself, through <see cref="RecordSkip"/>.</summary>
    protected virtual bool RecordsSkipLater => false;

    /// <summary>Tool uses in the close-up reach <see cref="UseToolEnd"/>.</summary>
    protected virtual bool TakesTools => false;

    /// <summary>A win is recorded; an optional game whose win ends only the visit says no.</summary>
    protected virtual bool RecordsWin => true;

    /// <summary>Reset still answers while input is locked, for a game that locks its board on a failure.</summary>
    protected virtual bool ResetsWhenLocked => false;

    private bool IsFixedId => FixedId != ConstPara.smallGame.none;

    private static bool StoryDifficulty => Current.HasSave && Current.Save.difficulty == ConstPara.difficultyMode.juqing;

    public static bool IsRecorded(ConstPara.smallGame game) =>
        Current.HasSave && Current.Player.finishedSmallGame.Contains(Numbers.Text((int)game));

    /// <summary>Builds the board. Solved, it shows the end state, and input is locked.</summary>
    protected abstract void Build(bool solved);

    /// <summary>Puts every piece in its end place at once, for a skip.</summary>
    protected abstract void Solve();

    /// <summary>Puts the board back to its start; the Reset button's work.</summary>
    protected virtual void ResetBoard() { }

    /// <summary>
    /// A game of stages whose skip, in an early stage, only ends that stage says so here, having ended it; the game
    /// then goes on, and nothing is recorded.
    /// </summary>
    protected virtual bool SkipEndsAStage() => false;

    /// <summary>A tool used in the close-up: its id and the object it was used on.</summary>
    protected virtual void ToolUsed(string tid, Node? on) { }

    /// <summary>The entry of a game with its own id, each time it is enabled.</summary>
    public void PlayGame(ConstPara.smallGame sgid)
    {
        if (firstPersonScene != null)
        {
            firstPersonScene.sgid = sgid;
        }

        var solved = IsRecorded(sgid);
        isEnd = solved;
        if (solved)
        {
            ResetBut?.Node.SetActive(false);
        }

        if (sgid == FixedId)
        {
            Build(solved);
        }

        SkipBut?.Node.SetActive(false);
    }

    /// <summary>The Skip button: solves at once in the story difficulty; on a phone it asks for a reward instead.</summary>
    public void SkipDown()
    {
        if (App.IsWindows)
        {
            if (StoryDifficulty)
            {
                GameSkip();
            }
        }
        else if (App.IsPhone)
        {
            AdvertisingManager.instance.IfAlive()?.OnClickRewardVideoAD([ConstPara.adAwardType.gameSkip, Id]);
        }
    }

    /// <summary>Solves the game at once and records it.</summary>
    public void GameSkip()
    {
        if (isEnd)
        {
            return;
        }

        CancelMoves();
        if (SkipEndsAStage())
        {
            return;
        }

        Solve();
        Lock();
        if (!RecordsSkipLater)
        {
            Record(won: false);
        }
    }

    /// <summary>The win: locks the board and records it.</summary>
    public void PlayEnd()
    {
        if (isEnd)
        {
            return;
        }

        Lock();
        if (RecordsWin)
        {
            Record(won: true);
        }
    }

    /// <summary>The Reset button: calls off what still moves, then puts the board back.</summary>
    public void ResetDown()
    {
        if (isEnd && !ResetsWhenLocked)
        {
            return;
        }

        CancelMoves();
        ResetBoard();
    }

    /// <summary>The tool-use broadcast: the tool's id as text, then the object it was used on.</summary>
    public void UseToolEnd(List<object>? p)
    {
        if (p is [string tid, ..])
        {
            ToolUsed(tid, p.Count > 1 ? p[1] as Node : null);
        }
    }

    /// <summary>Records a skip whose game has finished playing it out.</summary>
    protected void RecordSkip() => Record(won: false);

    /// <summary>
    /// Hides Skip and Reset, locks input and switches the board's colliders off. The outcome point that the solved
    /// board shows is no piece of the board, and stays to be touched; one that was hidden is bound now.
    /// </summary>
    protected virtual void Lock()
    {
        isEnd = true;
        SkipBut?.Node.SetActive(false);
        ResetBut?.Node.SetActive(false);
        Node.FindAllBelow<Collider>(includeInactive: true)
            .FindAll(collider => collider.Node.Tag != InteractPoint.PointTag)
            .ForEach(collider => collider.Enabled = false);

        BindOutcomePoints();
    }

    /// <summary>An outcome point hidden until the win was not bound with the scene's other points: it is bound now.</summary>
    protected void BindOutcomePoints() =>
        Node.FindAllBelow<InteractPoint>(includeInactive: true)
            .FindAll(point => !point.isInited)
            .ForEach(point => point.Init());

    protected override void OnEnable()
    {
        if (HasTextHint)
        {
            if (App.IsWindows)
            {
                Canvas_Main.Existing?.FlashGameStart(Id, GameTextHintBut?.Node);
            }
            else
            {
                GameTextHintBut?.Node.SetActive(false);
            }
        }

        if (IsFixedId && wired)
        {
            PlayGame(FixedId);
        }
    }

    protected override void OnDisable()
    {
        if (HasTextHint && App.IsWindows)
        {
            Canvas_Main.Existing?.FlashGameEnd(GameTextHintBut?.Node);
        }
    }

    protected override void OnStart()
    {
        firstPersonScene ??= TryGet<FirstPersonScene>();
        ResetBut?.Click.Add(ResetDown);
        if (HasTextHint && Canvas_Main.Existing is { } canvas)
        {
            GameTextHintBut?.Click.Add(canvas.FlashGameTextHint);
        }

        if (TakesTools)
        {
            MainManager.instance.useItemDelegate += UseToolEnd;
        }

        wired = true;
        if (IsFixedId)
        {
            PlayGame(FixedId);
            return;
        }

        Enter();
    }

    protected override void OnDestroy()
    {
        if (TakesTools && MainManager.instance.IfAlive() is { } hub)
        {
            hub.useItemDelegate -= UseToolEnd;
        }
    }

    /// <summary>Whether Skip shows at entry, for a game that offers it only once clues are in hand.</summary>
    protected virtual bool SkipShown(bool shownInScene) => Skip switch
    {
        SkipOffer.Standard => shownInScene && !(App.IsWindows && !StoryDifficulty),
        SkipOffer.StoryOrPhone => App.IsPhone || (App.IsWindows && StoryDifficulty),
        _ => false,
    };

    /// <summary>The entry of a game whose id is set in its scene.</summary>
    private void Enter()
    {
        if (IsSolved)
        {
            Build(solved: true);
            Lock();
            return;
        }

        isEnd = false;
        if (SkipBut != null)
        {
            SkipBut.Click.Add(SkipDown);
            SkipBut.Node.SetActive(SkipShown(SkipBut.Node.Active));
        }

        Build(solved: false);
    }

    private void Record(bool won)
    {
        if (FinishBonus > 0 && App.IsWindows && Current.HasSave && !IsSolved)
        {
            var dao = Current.Save.daoCurrency;
            dao.setValue(dao.getValue() + FinishBonus, true);
        }

        GameManager.instance.IfAlive()?.FinishGame(Id, won);
    }
}
