namespace Lampkeeper.Game;

/// <summary>
/// The drum maze: a ball on the face of a turning drum, pushed by dragging and held to the face by a pull towards
/// the drum's axis. Walls of the maze stand between its cells; when the ball climbs or sinks out of the visible band
/// the drum turns a step; holes named after preset points drop the ball there and turn the drum to the point's angle;
/// the hole "A2" is the goal.
/// </summary>
public sealed class RollerManager : MiniGame
{
    public const string Goal = "A2";

    private const float PhysicsStep = 0.02f;
    private const float TurnSeconds = 2;
    private const float BallRadius = 0.32f;
    private const float ZoneReach = 0.45f;

    public static RollerManager? instance;

    /// <summary>Turns the drag's offset in pixels into a push.</summary>
    public float moveSpeed = 5;

    /// <summary>The largest push along each of the ball's two axes, per physics step.</summary>
    public float moveIndex = 0.2f;

    /// <summary>World height at or above which a held drag turns the drum by minus a step.</summary>
    public float MaxDistance = 18;

    /// <summary>World height at or below which a held drag turns the drum by a step.</summary>
    public float MinDistance = 3;

    /// <summary>The drum's turn step in degrees.</summary>
    public float RotIndex = 30;

    public Node? UpHint;
    public Node? DownHint;
    public float UpMinRot, UpMaxRot, DownMinRot, DownMaxRot;

    /// <summary>The drum body, made when the manager wakes.</summary>
    public Template? RollerPrefab;

    /// <summary>The drum's radius to the face the ball rolls on, and the width of a cell along the axis.</summary>
    public float Radius = 3.5f;
    public float CellWidth = 1.5f;

    /// <summary>Cells along the axis and round the drum.</summary>
    public MeshRange meshRange = new();

    /// <summary>The open sides of each cell: (column, row, mask), with the bits of the two-layer maze.</summary>
    public List<Vector3> Walls = [];

    /// <summary>The trigger zones: each names a preset point, and lies on a cell (column, row).</summary>
    public Dictionary<string, Vector2> Zones = [];

    public Vector2 BallStart;

    public bool isRot;

    public float gravity = -9.8f;

    public float OperatingRatio;

    public Node? Roller;
    public Node? GunTon;
    public Node? Ball;
    public Node? BallPoints;

    public Vector3 moveAmount;

    public Vector3 InputStartPOS;

    /// <summary>The ball on the drum's face: along the axis, and its angle round the drum in degrees.</summary>
    public float along;
    public float round;

    private readonly Dictionary<Vector2, int> masks = [];
    private float stepClock;
    private bool pressed;
    private float speed;
    private float drumTurn;

    protected override bool HasTextHint => true;

    protected override float FinishBonus => ConstPara.PresentedDaoMoney;

    /// <summary>The drum's angle about its axis at the start, so that the ball's cell faces the viewer.</summary>
    public float StartAngle;

    /// <summary>The drum's angle, 0 to 360.</summary>
    public float DrumAngle => Wrap(drumTurn);

    public float RowDegrees => 360f / Math.Max(meshRange.height, 1);

    /// <summary>The cell the ball is on.</summary>
    public Vector2 BallCell => new(MathF.Floor(along / CellWidth + meshRange.widght / 2f), Row(round));

    public void BallMove()
    {
        if (isRot || PointerOverUi())
        {
            return;
        }

        if (PressedThisFrame() || (!pressed && PrimaryHeld()))
        {
            (InputStartPOS, pressed) = (new(PrimaryPosition, 0), true);
        }

        if (!PrimaryHeld())
        {
            pressed = false;
            moveAmount = Vector3.Zero;
            return;
        }

        var s = GunTon?.LocalScale.X is > 0 and var scale ? scale : 1;
        var offset = PrimaryPosition - InputStartPOS.XY();
        moveAmount = new(Math.Clamp(moveSpeed * offset.X / s, -moveIndex, moveIndex), 0, Math.Clamp(moveSpeed * offset.Y / s, -moveIndex, moveIndex));
        var height = Ball?.Position.Y ?? 0;
        if (height >= MaxDistance)
        {
            TurnDrum(DrumAngle - RotIndex);
        }
        else if (height <= MinDistance)
        {
            TurnDrum(DrumAngle + RotIndex);
        }
    }

    public void HintChange()
    {
        var angle = DrumAngle;
        UpHint?.SetActive(UpMinRot < angle && angle < UpMaxRot);
        DownHint?.SetActive(DownMinRot < angle && angle < DownMaxRot);
    }

    /// <summary>One physics step: the push along the face, stopped by the maze's walls; the pull keeps it on the face.</summary>
    public void RigidbodyAddForce()
    {
        var before = (along, round);
        var push = OperatingRatio * moveAmount;
        MoveAlong(push.X);
        MoveRound(push.Z);
        speed = MathF.Abs(along - before.along) + MathF.Abs(round - before.round) * Radius * MathF.PI / 180;
        PlaceBall();
        if (!isEnd && ZoneUnderBall() is { } zone)
        {
            if (zone == Goal)
            {
                GameEnd();
            }
            else
            {
                BallChangePos(zone);
            }
        }
    }

    /// <summary>Drops the ball at the preset point of that name and turns the drum to the point's angle.</summary>
    public void BallChangePos(string ColliterName)
    {
        if (BallPoints?.Find(ColliterName)?.TryGet<RollerGunTonRot>() is not { } point || Ball == null)
        {
            return;
        }

        isRot = true;
        (along, round) = Centre(point.cell);
        PlaceBall();
        PlayOnce(Ball, "dropBall");
        TurnTo(point.GunTonRot);
    }

    /// <summary>The goal: the points hidden, the push stopped, the game recorded.</summary>
    public void GameEnd() => PlayEnd();

    protected override void OnWake()
    {
        instance = this;

        // Enabling reads the game's id for the text hint, and comes before the first frame.
        firstPersonScene ??= TryGet<FirstPersonScene>();
        Roller = RollerPrefab?.Instantiate(Node.Children.Count > 0 ? Node.Children[0] : Node);
        GunTon = Roller?.Find("GunTon");
        Ball = Roller?.Find("GunTon/GunTonSphere");
        BallPoints = Roller?.Find("GunTon/Points");
        foreach (var wall in Walls)
        {
            masks[new(wall.X, wall.Y)] = (int)wall.Z;
        }
    }

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            BallMove();
        }

        HintChange();
        for (stepClock += Time.Delta; stepClock >= PhysicsStep; stepClock -= PhysicsStep)
        {
            RigidbodyAddForce();
        }

        RollingSound();
    }

    protected override void Build(bool solved)
    {
        UpHint?.SetActive(false);
        DownHint?.SetActive(false);
        OperatingRatio = solved ? 0 : App.Platform == Platform.IPhone ? ConstPara.OperatingRatio / 5 : 1;
        (along, round) = Centre(BallStart);
        SetDrum(StartAngle);
        PlaceBall();
    }

    protected override void Solve()
    {
        BallChangePos(Goal);
        moveAmount = Vector3.Zero;
    }

    protected override void Lock()
    {
        base.Lock();
        BallPoints?.SetActive(false);
        moveAmount = Vector3.Zero;
        isRot = true;
    }

    private void TurnDrum(float angle)
    {
        isRot = true;
        moveAmount = Vector3.Zero;
        TurnTo(angle);
    }

    /// <summary>Turns the drum the shorter way to an angle over two seconds; dragging is on again after, unless ended.</summary>
    private void TurnTo(float angle)
    {
        var end = drumTurn + MathF.IEEERemainder(angle - drumTurn, 360);
        Tween.To(Node, () => drumTurn, SetDrum, end, TurnSeconds).OnComplete(() => isRot = isEnd);
    }

    private void SetDrum(float angle)
    {
        drumTurn = angle;
        if (GunTon != null)
        {
            GunTon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathF.PI / 180);
        }
    }

    private void RollingSound()
    {
        if (Roller == null)
        {
            return;
        }

        if (!isEnd && speed > 0.01f)
        {
            if (Roller.Find("moveBall") == null)
            {
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Roller, "moveBall", true, 0.7f);
            }
        }
        else if (Roller.Find("moveBall") != null)
        {
            AudioManager.instance()?.RecycleObj(Roller, "moveBall");
        }
    }

    private void MoveAlong(float by)
    {
        if (by == 0)
        {
            return;
        }

        var column = BallCell.X;
        var (left, right) = (Edge(column), Edge(column + 1));
        var next = along + by;
        var open = Mask(BallCell) & (by > 0 ? MazeGrid.Right : MazeGrid.Left);
        var limit = by > 0 ? right - BallRadius : left + BallRadius;
        along = open == 0 || (by > 0 ? column + 1 >= meshRange.widght : column <= 0)
            ? (by > 0 ? MathF.Min(next, MathF.Max(along, limit)) : MathF.Max(next, MathF.Min(along, limit)))
            : next;
    }

    private void MoveRound(float by)
    {
        if (by == 0)
        {
            return;
        }

        var degrees = by / Radius * 180 / MathF.PI;
        var row = BallCell.Y;
        var (low, high) = (row * RowDegrees, (row + 1) * RowDegrees);
        var margin = BallRadius / Radius * 180 / MathF.PI;
        var open = Mask(BallCell) & (by > 0 ? MazeGrid.Up : MazeGrid.Down);
        var flat = Wrap(round);
        var next = flat + degrees;
        round = Wrap(open == 0 ? (by > 0 ? MathF.Min(next, MathF.Max(flat, high - margin)) : MathF.Max(next, MathF.Min(flat, low + margin))) : next);
    }

    private string? ZoneUnderBall()
    {
        foreach (var (name, cell) in Zones)
        {
            var (u, r) = Centre(cell);
            var apart = MathF.Abs(MathF.IEEERemainder(round - r, 360)) * Radius * MathF.PI / 180;
            if (MathF.Abs(along - u) < ZoneReach && apart < ZoneReach)
            {
                return name;
            }
        }

        return null;
    }

    private void PlaceBall()
    {
        if (Ball == null)
        {
            return;
        }

        var angle = round * MathF.PI / 180;
        var lift = Radius + BallRadius;
        Ball.LocalPosition = new(along, lift * MathF.Sin(angle), -lift * MathF.Cos(angle));

        // A ball looks the same from every side: it keeps facing the viewer as the drum turns under it.
        Ball.Rotation = Quaternion.Identity;
    }

    private (float Along, float Round) Centre(Vector2 cell) =>
        ((cell.X - meshRange.widght / 2f + 0.5f) * CellWidth, (cell.Y + 0.5f) * RowDegrees);

    private float Edge(float column) => (column - meshRange.widght / 2f) * CellWidth;

    private int Mask(Vector2 cell) => masks.GetValueOrDefault(cell);

    private float Row(float degrees) => Math.Clamp(MathF.Floor(Wrap(degrees) / RowDegrees), 0, meshRange.height - 1);

    private static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;
}
