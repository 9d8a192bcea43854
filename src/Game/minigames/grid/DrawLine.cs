/*
 * Turns a held pointer, or the first touch on a phone, into one coloured line at a time over the
 * cells of LianXianManager. Each frame OnUpdate opens a line through Begin, grows or cuts it
 * through Extend, or closes it through DrawOver, which ends in Clear. A non-null line field means
 * a stroke is open. The cell list, the strip's points and the two counters must change together,
 * one entry per cell. The manager's lines dictionary keeps one line per colour, the open one
 * included.
 */
namespace Lampkeeper.Game;

/// <summary>
/// The pen of the colour lines: a press on an endpoint starts a line of its colour, dragging through open
/// neighbours draws it on, back over itself cuts it back, across another colour's line removes that line, and the
/// partner endpoint finishes it. A line released short of its partner is gone.
/// </summary>
public sealed class DrawLine : Component
{
    private const float LineWidth = 0.2f;

    /// <summary>The look of each colour's line.</summary>
    public Color redMat = new(0.86f, 0.2f, 0.18f);
    public Color blueMat = new(0.2f, 0.42f, 0.86f);
    public Color yellowMat = new(0.96f, 0.78f, 0.2f);
    public Color greenMat = new(0.26f, 0.68f, 0.34f);
    public Color purpleMat = new(0.6f, 0.32f, 0.78f);

    /// <summary>The width of a drawn line, in world units.</summary>
    public float width = LineWidth;

    public LineStrip? lineRenderer;

    public Line? line;

    /// <summary>
    /// Cell indexes in drawing order, the start first; entry i belongs to point i of the strip, so
    /// one cut position serves both.
    /// </summary>
    public List<int> containGrid = [];

    public int index;

    public int LengthOfLineRenderer;

    public Vector3 position;

    /// <summary>
    /// -1 stands for no endpoint; DrawOver keeps a line only when this and endIndex are both 0 or
    /// more.
    /// </summary>
    public int startIndex = -1;

    public int endIndex = -1;

    public string lineColor = "";

    public LianXianGrid? curGrid;

    private static LianXianManager? Game => LianXianManager.instance;

    /// <summary>Gives a new line its colour and look.</summary>
    public void LineParameterSetting(LianXianGrid.SNType type)
    {
        // This name is the line's key in game.lines, and Extend compares it with a cell's
        // ColourName to recognise the partner.
        lineColor = type.ToString();
        if (lineRenderer != null)
        {
            lineRenderer.Color = type switch
            {
                LianXianGrid.SNType.red => redMat,
                LianXianGrid.SNType.blue => blueMat,
                LianXianGrid.SNType.yellow => yellowMat,
                LianXianGrid.SNType.green => greenMat,
                LianXianGrid.SNType.purple => purpleMat,
                _ => Color.White,
            };
            lineRenderer.Width = width;
        }
    }

    /// <summary>Ends the line being drawn: kept when it joins its two endpoints, else removed.</summary>
    public void DrawOver()
    {
        if (Game is not { } game || line == null)
        {
            Clear();
            return;
        }

        if (startIndex < 0 || endIndex < 0)
        {
            line.Node.Destroy();
            // The entry goes only while it still refers to this line, so another line stored under
            // the colour would stay.
            if (game.lines.GetValueOrDefault(lineColor) == line)
            {
                game.lines.Remove(lineColor);
            }
        }
        else
        {
            // The cells are handed to the Line only here, before GameCharge runs; Extend looks
            // them up there to find the lines it crosses.
            line.containGrid = [.. containGrid];
            game.lines[lineColor] = line;
            if (Camera.MainOrNull?.Node is { } ears)
            {
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, ears, "lightUp", false, 1);
            }

            game.GameCharge();
        }

        Clear();
    }

    protected override void OnUpdate()
    {
        if (Game is not { } game || game.isGameOver)
        {
            return;
        }

        if (PrimaryHeld())
        {
            if (Input.Pressed() || (App.IsPhone && Input.Touches is [{ Phase: TouchPhase.Began }, ..]))
            {
                Begin(game);
            }

            if (line != null)
            {
                Extend(game);
            }
        }
        else if (line != null)
        {
            // Extend has already closed and cleared a line that reached its partner, so one still
            // open at release is removed.
            DrawOver();
        }
    }

    /// <summary>
    /// Only the first touch counts; an empty touch list or an ended touch is a release.
    /// </summary>
    private static bool PrimaryHeld() => App.IsPhone ? Input.Touches is [{ Phase: not TouchPhase.Ended }, ..] : Input.Held();

    private static Vector2 PointerAt => App.IsPhone && Input.Touches.Count > 0 ? Input.Touches[0].Position : Input.Pointer;

    private static LianXianGrid? CellUnderPointer() =>
        Physics.PickOnScreen(PointerAt) is { } hit && hit.Node.Tag is LianXianGrid.EndTag or LianXianGrid.PlainTag
            ? hit.Node.TryGet<LianXianGrid>()
            : null;

    private void Begin(LianXianManager game)
    {
        if (CellUnderPointer() is not { type: LianXianGrid.Type.startAndEnd } end || end.Node.Parent is not { } level)
        {
            return;
        }

        if (line != null)
        {
            // This must come before startIndex is set, because DrawOver ends in Clear, which
            // resets it to -1.
            DrawOver();
        }

        startIndex = end.index;
        var node = new Node("Line" + end.ColourName, level);
        lineRenderer = node.Add<LineStrip>();
        lineRenderer.InWorld = true;
        lineRenderer.SortingLayer = end.TryGet<Sprite>()?.SortingLayer;
        lineRenderer.Order = 6;
        line = node.Add<Line>();
        line.lineR = lineRenderer;
        LineParameterSetting(end.snType);
        // A colour has one line, so starting again from either endpoint discards the earlier one.
        if (game.lines.Remove(lineColor, out var old))
        {
            old.Node.Destroy();
        }

        game.lines[lineColor] = line;
        AddCell(end);
    }

    private void Extend(LianXianManager game)
    {
        // A fast drag onto a cell out of reach of curGrid adds nothing; the line waits there until
        // the pointer is over a reachable cell.
        if (CellUnderPointer() is not { } target || curGrid == null || !LianXianManager.chargeGridIsCanReach(curGrid, target))
        {
            return;
        }

        var at = containGrid.IndexOf(target.index);
        if (at >= 0)
        {
            // With cells [4, 5, 6, 7] and the pointer back on 5, at is 1 and cut is 2, so 6 and 7
            // go. On the last cell cut is 0 and nothing is removed.
            var cut = containGrid.Count - 1 - at;
            containGrid.RemoveRange(at + 1, cut);
            lineRenderer?.Points.RemoveRange(at + 1, cut);
            (index, LengthOfLineRenderer) = (index - cut, LengthOfLineRenderer - cut);
            curGrid = target;
            Log.Info(Numbers.Text(target.index));
            return;
        }

        // ToList finishes the search first, since the loop removes entries from the same
        // dictionary.
        foreach (var (colour, crossed) in game.lines.Where(entry => entry.Value.containGrid.Contains(target.index)).ToList())
        {
            crossed.Node.Destroy();
            game.lines.Remove(colour);
        }

        // An endpoint of another colour matches neither branch, so the line cannot enter it.
        if (target.type == LianXianGrid.Type.nor)
        {
            AddCell(target);
        }
        else if (target.ColourName == lineColor && target.index != startIndex)
        {
            AddCell(target);
            // Set before DrawOver, which would otherwise destroy the line as unfinished.
            endIndex = target.index;
            DrawOver();
        }
    }

    private void AddCell(LianXianGrid cell)
    {
        var world = cell.Node.Position;
        // The 0.1 taken off Z stays in this field; the strip receives only the world X and Y.
        position = new(world.X, world.Y, world.Z - 0.1f);
        lineRenderer?.Points.Add(position.XY());
        (index, LengthOfLineRenderer) = (index + 1, LengthOfLineRenderer + 1);
        curGrid = cell;
        containGrid.Add(cell.index);
    }

    /// <summary>
    /// Drops this pen's references only: a finished line lives on through its node and its entry in
    /// game.lines.
    /// </summary>
    private void Clear()
    {
        (line, lineRenderer, curGrid) = (null, null, null);
        (index, LengthOfLineRenderer) = (0, 0);
        containGrid = [];
        (startIndex, endIndex, lineColor) = (-1, -1, "");
    }
}
