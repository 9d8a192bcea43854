namespace Lampkeeper.Game;

/// <summary>
/// The tilt maze: a box of tiers seen from above. Dragging tilts the whole box, and the ball rolls under its own,
/// heavier gravity; through a tier's hole it drops to the tier below while that tier lifts away, and through the last
/// hole the box's cover opens. A ball that falls out through a crack comes back where it last dropped through.
/// </summary>
public sealed partial class BallanceManager : MiniGame
{
    private const float PhysicsStep = 0.02f;
    private const float WorldGravity = 9.8f;

    public static BallanceManager? instance;

    /// <summary>Camera pitch of the solved view, degrees.</summary>
    public float CameraRot = 40;

    /// <summary>The ball's gravity as a multiple of the world's.</summary>
    public float PhysicsIndex = 2;

    /// <summary>Tilt gain.</summary>
    public float RotIndex = 10;

    /// <summary>Tilt limits: each axis stays between -<see cref="MinIndex"/> and <see cref="MaxIndex"/> - 360.</summary>
    public float MinIndex = 15;
    public float MaxIndex = 345;

    /// <summary>The box, made when the manager wakes.</summary>
    public Template? MazePrefab;

    /// <summary>The tiers' maps, top tier first (see <see cref="MazeLayer"/>), and the size of a cell.</summary>
    public List<List<string>> Maps = [];
    public float Cell = 0.8f;

    /// <summary>The height between two tiers, and the ball's radius.</summary>
    public float TierGap = 0.5f;
    public float BallRadius = 0.28f;

    /// <summary>How near a hole's centre the ball's centre must come to drop, and the share of speed lost a second.</summary>
    public float HoleReach = 0.3f;
    public float Damping = 0.8f;
    public float Bounce = 0.3f;

    /// <summary>Where the camera starts its fly-in, and where it ends looking straight down, over 3 s.</summary>
    public Vector3 FlyFrom = new(0, -210, -150);
    public Vector3 FlyTo = new(0, 76, 200);
    public float FlySeconds = 3;

    /// <summary>The world height a tier flies up to before it is hidden.</summary>
    public float LiftHeight = 100;

    /// <summary>The cover's local angles closed and open.</summary>
    public Vector3 CoverClosed = new(0, -90, 0);
    public Vector3 CoverOpen = new(0, -90, 90);

    /// <summary>Where the camera stands for the solved view, pitched <see cref="CameraRot"/> down.</summary>
    public Vector3 SolvedCamera = new(0, 8.5f, -11);

    /// <summary>The outcome point, laid over the open drawer once the game is won.</summary>
    public Node? Outcome;

    /// <summary>The line that says how to play, put away once the drawer is open.</summary>
    public Node? Rule;

    public Node? Maze;
    public Node? Ballance;
    public Node? BoxCover;
    public List<Node> MazeBedded = [];

    /// <summary>The ball's respawn point, in the box's frame, and the tier it lies on.</summary>
    public Vector3 NextPos;

    public Vector3 InputStartPOS;
    public float RotSpeed;
    public Vector3 oriCamPos;
    public bool isCanMove;

    /// <summary>Index of the tier that lifts next; it grows when a lift ends.</summary>
    public int BeddedIndex;

    /// <summary>The tier the ball rolls on, or is falling to.</summary>
    public int Tier;

    /// <summary>The ball's speed in the box's frame.</summary>
    public Vector3 Speed;

    private readonly List<MazeLayer> layers = [];
    private readonly HashSet<int> liftedHoles = [];
    private float stepClock;
    private int respawnTier;
    private bool falling;
    private bool outOfBox;
    private Quaternion? oriCamRotation;

    /// <summary>The ball's position in the box's frame.</summary>
    public Vector3 BallAt => Ballance?.LocalPosition ?? Vector3.Zero;

    /// <summary>The ball's cell on its tier.</summary>
    public (int Column, int Row) BallCell => layers.Count == 0 ? (0, 0) : layers[Math.Min(Tier, layers.Count - 1)].CellAt(BallAt.X, BallAt.Z);

    protected override void OnWake()
    {
        instance = this;
        firstPersonScene ??= TryGet<FirstPersonScene>();
        Maze = MazePrefab?.Instantiate(Node.Children.Count > 0 ? Node.Children[0] : Node);
        Ballance = Maze?.Find("Ballance");
        BoxCover = Maze?.Find("Box/LuoShuang");
        MazeBedded = Maze?.Find("Migong")?.Children.ToList() ?? [];
        layers.AddRange(Maps.Select(map => new MazeLayer(map, Cell)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSnow(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A fly-in still under way would go on turning the next scene's camera.
        if (Camera.MainOrNull is { } camera)
        {
            camera.Node.KillTweens();
            if (oriCamRotation != null)
            {
                camera.Node.LocalRotation = Quaternion.Identity;
                camera.Node.Position = oriCamPos;
            }
        }

        ShowSnow(true);
    }

    protected override void Build(bool solved)
    {
        var camera = Camera.MainOrNull;
        oriCamPos = camera?.Node.Position ?? Vector3.Zero;
        oriCamRotation = camera?.Node.LocalRotation;
        if (solved)
        {
            ShowSolved();
            Enabled = false;
            return;
        }

        Maze!.LocalRotation = Quaternion.Identity;
        BoxCover?.LocalAngles = CoverClosed;
        PutBallAt(StartPoint(), tier: 0);
        NextPos = BallAt;
        respawnTier = 0;
        if (camera != null)
        {
            camera.Node.Position = FlyFrom;
            camera.Node.RotateTo(new(90, 0, 0), FlySeconds);
            camera.Node.MoveTo(FlyTo, FlySeconds).OnComplete(() => isCanMove = true);
        }
        else
        {
            isCanMove = true;
        }
    }

    protected override void Solve() => ShowSolved();

    protected override void Lock()
    {
        base.Lock();
        isCanMove = false;
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (isCanMove && !isEnd)
        {
            MazeManager();
        }

        for (stepClock += Time.Delta; stepClock >= PhysicsStep; stepClock -= PhysicsStep)
        {
            BallStep();
        }

        RollingSound();
    }

    /// <summary>The ball fell out: back at the last respawn point, the box level.</summary>
    public void ResetGame()
    {
        PutBallAt(NextPos, respawnTier);
        Maze!.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The ball dropped through a tier's hole: the box levels, and that tier lifts away once; the ball goes on below.
    /// A second drop through the same hole, while its tier still lifts, lifts nothing more.
    /// </summary>
    public void EnterNext(int tier)
    {
        if (!liftedHoles.Add(tier) || tier >= MazeBedded.Count)
        {
            return;
        }

        PlayOnce(Ballance!, "dropBall");
        NextPos = BallAt with { Y = FloorY(tier + 1) + BallRadius };
        respawnTier = tier + 1;
        Maze!.LocalRotateTo(Vector3.Zero, 0.5f);
        var layer = MazeBedded[tier];
        layer.MoveYTo(LiftHeight, 1).OnComplete(() =>
        {
            layer.SetActive(false);
            BeddedIndex++;
        });
    }

    /// <summary>The last hole: the ball is gone, the cover opens, and then the game is recorded.</summary>
    public void GameEnd()
    {
        if (isEnd)
        {
            return;
        }

        isCanMove = false;
        isEnd = true;
        PlayOnce(Ballance!, "dropBall");
        Ballance!.SetActive(false);
        if (Tier < MazeBedded.Count)
        {
            MazeBedded[Tier].SetActive(false);
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, BoxCover ?? Node, "openLock", false, 1);
        Maze!.LocalRotateTo(Vector3.Zero, 0.5f);
        if (BoxCover == null)
        {
            Win();
            return;
        }

        BoxCover.LocalRotateTo(CoverOpen, 1).OnComplete(Win);
    }

    private void Win()
    {
        isEnd = false;
        ShowSolved();
        PlayEnd();
    }

    private void ShowSolved()
    {
        if (Camera.MainOrNull is { } camera)
        {
            camera.Node.KillTweens();
            camera.Node.Position = SolvedCamera;
            camera.Node.LocalAngles = new(CameraRot, 0, 0);
        }

        isCanMove = false;
        Rule?.SetActive(false);
        Ballance?.SetActive(false);
        MazeBedded.ForEach(layer => layer.SetActive(false));
        Maze?.LocalRotation = Quaternion.Identity;
        BoxCover?.LocalAngles = CoverOpen;
        PlaceOutcome();
    }

    // Touches are judged where the screen meets the plane at the camera's distance: the point goes over the drawer there.
    private void PlaceOutcome()
    {
        if (Outcome == null || Maze?.Find("Box/Drawer")?.TryGet<Sprite>() is not { } drawer || Camera.MainOrNull is not { } camera)
        {
            return;
        }

        var bounds = drawer.Bounds;
        var corners = new[] { new Vector3(bounds.Min, 0), new Vector3(bounds.Max, 0) }
            .Select(corner => camera.ScreenToWorld(camera.WorldToScreen(drawer.Node.ToWorld(corner)).XY()))
            .ToArray();
        Outcome.Position = (corners[0] + corners[1]) / 2;
        Outcome.Rotation = Quaternion.Identity;
        if (Outcome.TryGet<BoxCollider>() is { } box)
        {
            box.Size = Vector2.Abs(corners[1].XY() - corners[0].XY());
        }

        Outcome.SetActive(true);
    }

    private static Quaternion CameraRotation => Camera.MainOrNull?.Node.Rotation ?? Quaternion.Identity;

    private float FloorY(int tier) => (layers.Count - 1 - tier) * TierGap;

    private Vector3 StartPoint()
    {
        var start = layers.Count > 0 && layers[0].Find(MazeLayer.Start) is var (c, r) ? layers[0].Centre(c, r) : Vector2.Zero;
        return new(start.X, FloorY(0) + BallRadius, start.Y);
    }

    private void PutBallAt(Vector3 at, int tier)
    {
        Tier = tier;
        Speed = Vector3.Zero;
        falling = outOfBox = false;
        Ballance!.LocalPosition = at;
        Ballance.Rotation = CameraRotation;
    }

    private void ShowSnow(bool on)
    {
        if (WeatherManager.instance.IfAlive()?.weatherEffects?.snow.Node.Find("SnowFallParticleSystem") is { } fall)
        {
            fall.SetActive(on);
        }
    }

    private void RollingSound()
    {
        if (Ballance == null)
        {
            return;
        }

        var rolling = !falling && new Vector2(Speed.X, Speed.Z).Length() > 2 * Cell / 4;
        if (rolling && Ballance.Find("moveBall") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Ballance, "moveBall", true, 0.7f);
        }
        else if (!rolling && Ballance.Find("moveBall") != null)
        {
            AudioManager.instance()?.RecycleObj(Ballance, "moveBall");
        }
    }
}
