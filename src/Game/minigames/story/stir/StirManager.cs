namespace Lampkeeper.Game;

/// <summary>
/// The frozen pot: once the stick is used on it, dragging sideways moves the stick round an ellipse in the pot, its
/// place on the ellipse following how far the pointer is from where the press began. Every hundred steps of sideways
/// travel since the last counted one is a stroke; ten strokes win. The stroke count lasts as long as the scene.
/// </summary>
public sealed class StirManager : MiniGame
{
    public static StirManager? instance;

    private const string StirClip = "jiaoShui";
    private const float StrokeSteps = 100;
    private static readonly Vector3 RestPlace = new(0.7f, 0, 0);
    private static readonly Vector3 RestTilt = new(0, 0, -45);

    /// <summary>The scene's way back, hidden while stirring.</summary>
    public Node? ReturnBut;

    /// <summary>The scene's interact points, hidden while stirring.</summary>
    public Node? Interacts;

    /// <summary>What to do while stirring, shown while the stick takes the pointer.</summary>
    public Node? PlayCaption;

    /// <summary>The stick; its stirring sound plays on it.</summary>
    public Node? Stir;

    /// <summary>The half-axes of the stick's path, along its local x and z.</summary>
    public float w;

    public float h;

    /// <summary>Points on the path, one a degree.</summary>
    public int angle = 360;

    /// <summary>Strokes needed to win.</summary>
    public int EndIndex = 10;

    /// <summary>The path, built round where the stick stands when the scene opens.</summary>
    public Vector3[] vec = [];

    public bool isplay;

    /// <summary>Screen pixels of sideways travel per step along the path.</summary>
    public float StirSpeed;

    /// <summary>Strokes made; never reset while the scene is open.</summary>
    public int StirEndIndex;

    /// <summary>Where the current press began, and where the last stroke was counted.</summary>
    public Vector2 InputStartPOS;

    public Vector2 StartPOS;

    /// <summary>The skip comes at the same end as the win.</summary>
    protected override SkipOffer Skip => SkipOffer.Never;

    /// <summary>Shows the stick and starts the game; Skip is offered on a phone and in the story difficulty.</summary>
    public void StirPlay()
    {
        if (isEnd)
        {
            return;
        }

        Stir?.SetActive(true);
        ReturnBut?.SetActive(false);
        Interacts?.SetActive(false);
        isplay = true;
        PlayCaption?.SetActive(true);
        SkipBut?.Node.SetActive(App.IsPhone || (App.IsWindows && Current.Save.difficulty == ConstPara.difficultyMode.juqing));
    }

    /// <summary>
    /// Builds the ellipse round the stick's place, point 0 lying w to the right. The pot is drawn from above, so the
    /// path's depth, h, is drawn as height on the screen.
    /// </summary>
    public void Trajectory()
    {
        var p = Stir?.LocalPosition ?? Vector3.Zero;
        vec = [.. Enumerable.Range(0, Math.Max(angle, 1)).Select(i =>
        {
            var radians = i * MathF.PI / 180;
            return new Vector3((w * MathF.Cos(radians)) + p.X, (h * MathF.Sin(radians)) + p.Y, p.Z);
        })];
    }

    /// <summary>The input of a frame: a press puts the stick at point 0, a drag moves it and counts strokes.</summary>
    public void StirMove()
    {
        var (began, dragged, ended) = App.IsPhone
            ? (Input.Touches is [{ Phase: TouchPhase.Began }], Input.Touches is [{ Phase: TouchPhase.Moved }], Input.Touches is [{ Phase: TouchPhase.Ended }])
            : App.IsWindows ? (Input.Pressed(), Input.Held(), Input.Released()) : (false, false, false);
        var pointer = PrimaryPosition;
        if (began)
        {
            InputStartPOS = StartPOS = pointer;
            PlaceStick(0);
        }
        else if (dragged)
        {
            Drag(pointer);
        }
        else if (ended)
        {
            StopSound();
        }
    }

    protected override void Build(bool solved)
    {
        if (solved)
        {
            Rest();
            return;
        }

        StirSpeed = MainManager.FloatOfIndex(Screen.Width * 0.3f / Math.Max(angle, 1), 1);
        Stir?.SetActive(false);
        Trajectory();
        isplay = false;
    }

    protected override void Solve() => Rest();

    /// <summary>The stick at rest in the pot, the way back and the points shown again.</summary>
    protected override void Lock()
    {
        base.Lock();
        isplay = false;
        Rest();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isplay)
        {
            StirMove();
        }
    }

    private void Drag(Vector2 pointer)
    {
        var a = MathF.Abs(pointer.X - InputStartPOS.X) / StirSpeed;
        var b = MathF.Abs(pointer.X - StartPOS.X) / StirSpeed;
        if (a <= ConstPara.instance().TouchSpeed)
        {
            StopSound();
            return;
        }

        if (Stir != null && Stir.Find(StirClip) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Stir, StirClip, true, 1);
        }

        PlaceStick((int)a % Math.Max(angle, 1));
        if (b > StrokeSteps)
        {
            StirEndIndex++;
            StartPOS = pointer;
            if (StirEndIndex >= EndIndex)
            {
                PlayEnd();
            }
        }
    }

    private void PlaceStick(int point)
    {
        if (Stir != null && point < vec.Length)
        {
            Stir.LocalPosition = vec[point];
        }
    }

    private void Rest()
    {
        StopSound();
        PlayCaption?.SetActive(false);
        SkipBut?.Node.SetActive(false);
        ReturnBut?.SetActive(true);
        Interacts?.SetActive(true);
        if (Stir != null)
        {
            Stir.SetActive(true);
            Stir.LocalPosition = RestPlace;
            Stir.LocalAngles = RestTilt;
        }
    }

    private void StopSound()
    {
        if (Stir?.Find(StirClip) != null)
        {
            AudioManager.instance()?.RecycleObj(Stir, StirClip);
        }
    }
}
