/*
 * Turns a marked-up string into placed letters, all within the constructor: parse, look up glyphs,
 * break into lines, shrink while the block overflows, then place. Lines are worked out in terms of
 * along and across, and Turn swaps the axes for columns, so one line breaker serves both
 * directions. Text reuses a layout while its TextShape stays equal, so any new setting that
 * affects placing belongs in that record.
 */
namespace Lampkeeper.Engine;

/// <summary>Everything that decides where a text's letters go. A side of the box that is 0 sets no limit.</summary>
internal readonly record struct TextShape(
    string Value, Vector2 Box, int FontSize, int MinFontSize, bool Bold, bool Wrap, bool Vertical, bool Truncate,
    float LineSpacing, float LetterSpacing, Align Align, VerticalAlign VerticalAlign);

/// <summary>A letter with its square, measured from the bottom left of the box.</summary>
internal readonly record struct PlacedLetter(Letter Letter, Glyph Glyph, Rect Cell, float Size);

/// <summary>A text broken into lines, or into columns from the right, and placed in its box.</summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.5f;

    private readonly List<Letter> letters;
    private readonly Glyph[] glyphs;
    private readonly List<Line> lines = [];

    public TextLayout(TextShape shape)
    {
        Shape = shape;
        letters = Markup.Parse(shape.Value);
        glyphs = [.. letters.Select(letter => Fonts.GlyphOf(
            letter.IsSpace || letter.QuadWidth != null ? ' ' : shape.Vertical ? Typography.InColumn(letter.Code) : letter.Code))];
        FontSize = Math.Max(shape.FontSize, 1);
        BreakLines();
        // Every step breaks the lines afresh, as smaller letters may wrap elsewhere. The glyphs
        // stay valid, their advances being shares of the size. At the minimum the text may still
        // overflow.
        while (Overflows && FontSize > Math.Max(shape.MinFontSize, 1))
        {
            FontSize--;
            BreakLines();
        }

        Place();
    }

    public TextShape Shape { get; }

    /// <summary>The font size after shrinking.</summary>
    public int FontSize { get; }

    /// <summary>The size of the block of text.</summary>
    public Vector2 Size { get; private set; }

    public List<PlacedLetter> Placed { get; } = [];

    public int LineCount => lines.Count;

    public bool Overflows => Exceeds(Size.X, Shape.Box.X) || Exceeds(Size.Y, Shape.Box.Y);

    /// <summary>The room along a line, and across the lines.</summary>
    private Vector2 Room => Turn(Shape.Box);

    /// <summary>
    /// A room of 0 is unlimited. Otherwise up to half a pixel too much still fits: in a room of
    /// 100, 100.5 does and 101 does not.
    /// </summary>
    private static bool Exceeds(float length, float room) => room > 0 && length > room + Tolerance;

    private Vector2 Turn(Vector2 size) => Shape.Vertical ? new(size.Y, size.X) : size;

    /// <summary>
    /// A letter's own size shrinks along with the text: 40 in a text of 44 that has shrunk to 22
    /// becomes 20.
    /// </summary>
    private float SizeOf(int i) => letters[i].Size * FontSize / Math.Max(Shape.FontSize, 1) ?? FontSize;

    private float AdvanceOf(int i) => SizeOf(i) * (letters[i].QuadWidth ?? (Shape.Vertical ? 1 : glyphs[i].Advance));

    private void BreakLines()
    {
        lines.Clear();
        var block = Vector2.Zero;
        for (var start = 0; start < letters.Count;)
        {
            var end = EndOfLine(start);
            var (length, pen, thickness) = (0f, 0f, 0f);
            for (var i = start; i < end; i++)
            {
                // Spaces move the pen but lengthen the line only once a visible letter follows, so
                // trailing ones do not upset the alignment. Nor does the letter spacing after the
                // last letter.
                length = letters[i].IsSpace ? length : pen + AdvanceOf(i);
                pen += AdvanceOf(i) + Shape.LetterSpacing;
                thickness = Math.Max(thickness, SizeOf(i));
            }

            // The gap depends on the font size, not on the line's thickness: two plain lines at
            // size 40 and spacing 1.35 have their far edges at 40 and 94.
            var gap = lines.Count == 0 ? 0 : FontSize * (Shape.LineSpacing - 1);
            block = new(Math.Max(block.X, length), block.Y + gap + thickness);
            lines.Add(new(start, end, length, thickness, block.Y));
            start = end;
        }

        Size = Turn(block);
    }

    /// <summary>
    /// Returns an index beyond start, on which the loop in BreakLines relies to finish. A letter
    /// wider than the room therefore gets a line to itself, and a word with no permitted break is
    /// cut where it overflows. Spaces never cause a wrap but hang over the edge.
    /// </summary>
    private int EndOfLine(int start)
    {
        var (pen, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].Code == '\n')
            {
                return i + 1;
            }

            if (i > start && Typography.MayBreak(letters[i - 1].Code, letters[i].Code))
            {
                lastBreak = i;
            }

            if (Shape.Wrap && i > start && !letters[i].IsSpace && Exceeds(pen + AdvanceOf(i), Room.X))
            {
                return lastBreak > start ? lastBreak : i;
            }

            pen += AdvanceOf(i) + Shape.LetterSpacing;
        }

        return letters.Count;
    }

    private void Place()
    {
        // Size and LineCount still include the lines left out here, so a truncated text goes on
        // reporting that it overflows.
        var shown = lines.FindAll(line => !Shape.Truncate || !Exceeds(line.FarEdge, Room.Y));
        var (fromLeft, fromTop) = ((int)Shape.Align / 2f, (int)Shape.VerticalAlign / 2f);
        // Columns are counted from the right, hence the reversed share across them.
        var (along, across) = Shape.Vertical ? (fromTop, 1 - fromLeft) : (fromLeft, fromTop);
        foreach (var line in shown)
        {
            // Shifts the whole block by its share of the free room: in a height of 200, far edges
            // 40 and 94 at share 0.5 move by 53 to 93 and 147.
            var edge = ((Room.Y - shown[^1].FarEdge) * across) + line.FarEdge;
            var pen = (Room.X - line.Length) * along;
            for (var i = line.Start; i < line.End; i++)
            {
                var (size, advance) = (SizeOf(i), AdvanceOf(i));
                // In a column, smaller letters are centred. In a line they are raised to share the
                // baseline: size 20 in a line of 40 goes up 2.8, and its own descent of 2.8 makes
                // the 5.6 of the large letters.
                var cell = Shape.Vertical
                    ? new Rect(Shape.Box.X - edge + ((line.Thickness - size) / 2), Shape.Box.Y - pen - advance, size, advance)
                    : new Rect(pen, Shape.Box.Y - edge + ((line.Thickness - size) * TextBlobs.Descent), advance, size);
                if (letters[i].Code != '\n')
                {
                    Placed.Add(new(letters[i], glyphs[i], cell, size));
                }

                pen += advance + Shape.LetterSpacing;
            }
        }
    }

    private readonly record struct Line(int Start, int End, float Length, float Thickness, float FarEdge);
}
