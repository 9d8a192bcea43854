namespace Lampkeeper.Game;

/// <summary>
/// Shadow models: three models shown one after another before a light. Dragging turns the current model about its
/// own axes; once its angles come near one of its targets, it snaps there, so that its shadow takes the target shape,
/// and slides away as the next slides in. After the third the game is recorded.
/// </summary>
public sealed class ShadowLightManager : MiniGame
{
    private const string Sound = "lightShadowFinish";
    private const float SnapSeconds = 1;
    private const float SlideSeconds = 2;
    private const float OffX = -6;

    /// <summary>The degrees of a turn for each pixel the pointer is from where it went down, once a frame.</summary>
    private const float TurnPerPixel = 1 / 1000f;

    public static ShadowLightManager? instance;

    /// <summary>The models in play order.</summary>
    public List<Node> Modles = [];

    /// <summary>Scene data that nothing reads.</summary>
    public List<Vector3> EndModleRot = [];

    /// <summary>The accepted target angles of each model; the third's first is also the pose a skip gives.</summary>
    public List<Vector3> EndModleRot_Ji = [];

    public List<Vector3> EndModleRot_Ya = [];

    public List<Vector3> EndModleRot_E = [];

    public Vector3 CoincideRot;

    public int Index;

    public Vector3 InputStartPOS;

    public bool isRot = true;

    protected override bool IgnoresPointerOverUi => true;

    protected override bool RecordsSkipLater => true;

    private Node? Current3D => Modles.ElementAtOrDefault(Index);

    /// <summary>The drag, once a frame: the turn grows with the pointer's distance from where it went down.</summary>
    public void ModleRotation()
    {
        if (DragStartedOverUi() || MainManager.UITest(PrimaryPosition))
        {
            return;
        }

        if (PressedThisFrame())
        {
            InputStartPOS = new(PrimaryPosition, 0);
        }

        if (!PrimaryHeld() || Current3D is not { } model)
        {
            return;
        }

        // The screen's y grows upwards: a drag up turns the model forwards about its x axis, a drag right about its z.
        var (dx, dy) = (PrimaryPosition.X - InputStartPOS.X, PrimaryPosition.Y - InputStartPOS.Y);
        model.LocalRotation *= Euler.ToRotation(new(dy * TurnPerPixel, 0, dx * TurnPerPixel));
        GameJudge();
    }

    /// <summary>Snaps the current model to the first target it has come near, and moves on when it is there.</summary>
    public void GameJudge()
    {
        if (Current3D is not { } model || !ValueEquality(Euler.FromRotation(model.LocalRotation), Index))
        {
            return;
        }

        Log.Info("重合");
        PlayOnce(Node, Sound);
        isRot = false;
        model.LocalRotateTo(CoincideRot, SnapSeconds).OnComplete(Next);
    }

    /// <summary>The first target of a model whose x and z each differ by less than 10 degrees, kept in <see cref="CoincideRot"/>.</summary>
    public bool ValueEquality(Vector3 value, int index)
    {
        var targets = index switch
        {
            0 => EndModleRot_Ji,
            1 => EndModleRot_Ya,
            2 => EndModleRot_E,
            _ => [],
        };
        foreach (var target in targets)
        {
            if (MathF.Abs(target.X - value.X) < 10 && MathF.Abs(target.Z - value.Z) < 10)
            {
                CoincideRot = target;
                return true;
            }
        }

        return false;
    }

    protected override void Build(bool solved)
    {
        isRot = !solved;
        for (var at = 0; at < Modles.Count; at++)
        {
            Modles[at].SetActive(solved ? at == Modles.Count - 1 : at == 0);
        }

        Index = 0;
        if (solved && Modles.Count > 0 && EndModleRot_E.Count > 0)
        {
            // The solved view keeps the last shadow made.
            var last = Modles[^1];
            last.LocalPosition = last.LocalPosition with { X = 0 };
            last.LocalAngles = EndModleRot_E[0];
            Index = Modles.Count;
        }
    }

    /// <summary>
    /// The skip: the current model slides out as the third slides in and takes its first target; the game is recorded
    /// once it is there. When the third is already the current one, it stays and only turns.
    /// </summary>
    protected override void Solve()
    {
        isRot = false;
        if (Modles.Count == 0 || EndModleRot_E.Count == 0)
        {
            RecordSkip();
            return;
        }

        var last = Modles[^1];
        if (Current3D is { } current && current != last)
        {
            current.LocalMoveXTo(OffX, SlideSeconds).OnComplete(() => current.SetActive(false));
        }

        last.SetActive(true);
        last.LocalMoveXTo(0, SlideSeconds).OnComplete(() =>
            last.LocalRotateTo(EndModleRot_E[0], SnapSeconds).OnComplete(RecordSkip));
        Index = Modles.Count - 1;
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isRot && !isEnd)
        {
            ModleRotation();
        }
    }

    /// <summary>After a snap: the next model slides in as this one slides out, or the game is won.</summary>
    private void Next()
    {
        Index++;
        if (Index > Modles.Count - 1)
        {
            Log.Info("游戏结束");
            PlayEnd();
            return;
        }

        var previous = Modles[Index - 1];
        previous.LocalMoveXTo(OffX, SlideSeconds).OnComplete(() =>
        {
            previous.SetActive(false);
            Log.Info("下一个");
        });
        var next = Modles[Index];
        next.SetActive(true);
        next.LocalMoveXTo(0, SlideSeconds).OnComplete(() => isRot = true);
    }
}
