namespace Lampkeeper.Game;

/// <summary>
/// The kite-maker's pegboard. A frame is drawn by tapping four pegs and the first again; it stays when its four sides
/// are of one length, a square or any rhombus, upright or tilted. A peg that a frame holds is no corner for another.
/// Decide asks for so many frames at once. A win ends the visit and records nothing: the board is optional.
/// </summary>
public sealed class DrawingWireFrameManager : MiniGame
{
    public const string TakenRow = "144011";

    public const string UnequalRow = "144012";

    public const string TooFewRow = "144013";

    public const string DoneRow = "144014";

    public const string DeleteRow = "144015";

    public static DrawingWireFrameManager? instance;

    /// <summary>Pegs to a column, and columns.</summary>
    public int PLine = 6;

    public int PColumn = 6;

    /// <summary>The distance between neighbouring pegs.</summary>
    public float Interval = 1.5f;

    public int WireFrameCount = 7;

    public Template? PointProfad;

    public Node? PointParent;

    /// <summary>Holds the strings of the frames.</summary>
    public Node? LineTransform;

    public Button? DecideBut;

    public Button? DeleteBut;

    /// <summary>Pegs missing from the board, as (column, row).</summary>
    public List<Vector2> RemovePoint = [];

    /// <summary>The string of the frame being drawn; none while no frame is open.</summary>
    public LineStrip? lineRenderer;

    public (int x, int y) StartPos;

    /// <summary>Corners placed in the open frame.</summary>
    public int index;

    public int LengthOfLineRenderer;

    /// <summary>The string colours: the frame being drawn, and one that stands.</summary>
    public Color DrawingColor = Color.White;

    public Color FrameColor = Color.White;

    /// <summary>The pegs of the open frame: its first corner, then the pegs of each side up to its next corner.</summary>
    public List<WirePoint> DownPoint = [];

    /// <summary>The frames that stand, with their pegs.</summary>
    public Dictionary<LineStrip, List<WirePoint>> EndLineWirePoint = [];

    /// <summary>The held peg last tapped while no frame was open: the one Delete is offered for.</summary>
    public WirePoint? DownWirePoint;

    /// <summary>The pegs of the board as built, missing ones included, by place.</summary>
    private readonly Dictionary<(int x, int y), WirePoint> pegs = [];

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.drawingWireFrame;

    protected override bool RecordsWin => false;

    /// <summary>A fresh board: no frame standing, none open, every peg free.</summary>
    public void DrawLineInit()
    {
        DeleteBut?.Node.SetActive(false);
        EndLineWirePoint.Clear();
        ForgetOpenFrame();
        DownWirePoint = null;
        LineTransform?.DestroyChildren();
        if (PointParent == null || PointProfad == null)
        {
            return;
        }

        PointParent.DestroyChildren();
        pegs.Clear();
        for (var i = 0; i < PColumn; i++)
        {
            for (var j = 0; j < PLine; j++)
            {
                var node = PointProfad.Instantiate(PointParent);
                node.Name = $"{i}_{j}";
                node.LocalPosition = new(Interval * i, Interval * j, 0);
                var point = node.Get<WirePoint>();
                point.isWire = false;
                point.GridPos = (i, j);
                pegs[(i, j)] = point;
                node.SetActive(!RemovePoint.Exists(removed => (int)removed.X == i && (int)removed.Y == j));
            }
        }
    }

    /// <summary>Once a frame while the board is live.</summary>
    public void DrawingManager()
    {
        if (PressedThisFrame())
        {
            DrawLineChange();
        }
    }

    /// <summary>One tap on the board.</summary>
    public void DrawLineChange()
    {
        if (PieceUnderPointer("wirePoint")?.Node.TryGet<WirePoint>() is not { } point)
        {
            return;
        }

        if (lineRenderer == null)
        {
            if (point.isWire)
            {
                Fail(DeleteRow);
                DownWirePoint = point;
                DeleteBut?.Node.SetActive(true);
                return;
            }

            DeleteBut?.Node.SetActive(false);
            DownPoint.Clear();
            StartPos = point.GridPos;
            point.isWire = true;
            DownPoint.Add(point);
            var line = new Node("Line", LineTransform);
            lineRenderer = line.Add<LineStrip>();
            LineParameterSetting(lineRenderer, DrawingColor);
            AddVertex(point);
            return;
        }

        if (index > 3)
        {
            if (point.isWire && point.GridPos == StartPos)
            {
                lineRenderer.Points.Add(Vertex(point));
                LengthOfLineRenderer++;
                EndWireFrame(lineRenderer);
            }
            else
            {
                ClearLine();
            }

            return;
        }

        if (point.isWire)
        {
            Fail(TakenRow);
            return;
        }

        AddDownPoint(point);
        AddVertex(point);
    }

    /// <summary>The pegs of the side from the last corner to a new one: an upright side takes every peg it passes.</summary>
    public void AddDownPoint(WirePoint point)
    {
        var (x0, y0) = DownPoint[^1].GridPos;
        var (x1, y1) = point.GridPos;
        var way = new List<(int x, int y)>();
        if (x0 == x1)
        {
            var step = Math.Sign(y1 - y0);
            for (var y = y0 + step; y != y1 + step; y += step)
            {
                way.Add((x1, y));
            }
        }
        else if (y0 == y1)
        {
            var step = Math.Sign(x1 - x0);
            for (var x = x0 + step; x != x1 + step; x += step)
            {
                way.Add((x, y1));
            }
        }
        else
        {
            way.Add((x1, y1));
        }

        foreach (var place in way)
        {
            if (GetWirePoint(place) is { } passed)
            {
                passed.isWire = true;
                DownPoint.Add(passed);
            }
        }
    }

    /// <summary>A closed frame stays when its four sides are of one length; else it is thrown away.</summary>
    public void EndWireFrame(LineStrip line)
    {
        if (!IsEquilateral(line.Points))
        {
            Fail(UnequalRow);
            ClearLine();
            return;
        }

        line.Color = FrameColor;
        EndLineWirePoint.TryAdd(line, [.. DownPoint]);
        ForgetOpenFrame();
    }

    /// <summary>Four sides of one length, the first corner closing the fifth vertex.</summary>
    public static bool IsEquilateral(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 5)
        {
            return false;
        }

        var side = Vector2.Distance(points[0], points[1]);
        for (var i = 1; i < 4; i++)
        {
            if (!MainManager.FloatEquality(Vector2.Distance(points[i], points[i + 1]), side))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Throws the open frame away. Its pegs go free, but not those a standing frame holds too.</summary>
    public void ClearLine()
    {
        lineRenderer?.Node.Destroy();
        Free(DownPoint);
        ForgetOpenFrame();
    }

    /// <summary>Removes the first standing frame that holds the tapped peg, freeing only the pegs no other frame holds.</summary>
    public void DeleteLine()
    {
        DeleteBut?.Node.SetActive(false);
        if (isEnd || DownWirePoint == null)
        {
            return;
        }

        foreach (var (line, points) in EndLineWirePoint)
        {
            if (points.Contains(DownWirePoint))
            {
                EndLineWirePoint.Remove(line);
                line.Node.Destroy();
                Free(points);
                break;
            }
        }

        DownWirePoint = null;
    }

    /// <summary>Decide: enough frames end the game; too few leave the drawing as it is.</summary>
    public void GameDecide()
    {
        if (isEnd)
        {
            return;
        }

        if (EndLineWirePoint.Count < WireFrameCount)
        {
            Fail(TooFewRow);
            return;
        }

        Fail(DoneRow);
        DecideBut?.Node.SetActive(false);
        DeleteBut?.Node.SetActive(false);
        PlayEnd();
    }

    protected override void Build(bool solved) => DrawLineInit();

    /// <summary>Never offered: the game has no Skip.</summary>
    protected override void Solve() { }

    protected override void ResetBoard()
    {
        ClearLine();
        DrawLineInit();
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        DecideBut?.Click.Add(GameDecide);
        DeleteBut?.Click.Add(DeleteLine);
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            DrawingManager();
        }
    }

    private void Free(List<WirePoint> points)
    {
        foreach (var point in points)
        {
            point.isWire = EndLineWirePoint.Values.Any(other => other.Contains(point));
        }
    }

    /// <summary>No frame open: a rebuilt board starts from nothing rather than from a corner of the old one.</summary>
    private void ForgetOpenFrame()
    {
        lineRenderer = null;
        DownPoint.Clear();
        StartPos = (-1, -1);
        index = 0;
        LengthOfLineRenderer = 0;
    }

    private void AddVertex(WirePoint point)
    {
        lineRenderer!.Points.Add(Vertex(point));
        LengthOfLineRenderer++;
        index++;
    }

    private Vector2 Vertex(WirePoint point)
    {
        var local = LineTransform?.ToLocal(point.Node.Position) ?? point.Node.Position;
        return new(local.X, local.Y);
    }

    private WirePoint? GetWirePoint((int x, int y) place) => pegs.GetValueOrDefault(place);

    /// <summary>A string 0.2 wide, drawn over the board and under the pegs.</summary>
    private static void LineParameterSetting(LineStrip line, Color color)
    {
        line.Width = 0.2f;
        line.Color = color;
        line.SortingLayer = SortingLayer.Mid0;
        line.Order = 2;
    }
}
