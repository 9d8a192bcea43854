namespace Lampkeeper.Engine;

/// <summary>
/// Wrapped text in the node's rectangle; a side of size 0 sets no limit. It understands <c>&lt;color=#rrggbb&gt;</c>,
/// <c>&lt;size=40&gt;</c>, <c>&lt;b&gt;</c> and <c>&lt;quad size=40 width=1.5&gt;</c>, which leaves room for a picture.
/// To write in the world, give the node a scale of 0.01.
/// </summary>
public partial class Text : Widget, IArranged
{
    public int FontSize = 44;
    public bool Bold;
    public Align Align = Align.Centre;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineSpacing = 1.35f;

    /// <summary>Pixels added between letters.</summary>
    public float LetterSpacing;

    public bool Wrap = true;

    /// <summary>Writes downwards, in columns from right to left.</summary>
    public bool Vertical;

    /// <summary>Leaves out the lines that do not fit, which otherwise spill over the rectangle.</summary>
    public bool Truncate;

    /// <summary>Lowers the font size, as far as <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool ShrinkToFit;

    public int MinFontSize = 20;

    /// <summary>The sides of the node that take the size of the text.</summary>
    public Fit Fit;

    /// <summary>Where a text that fits its width wraps after all; 0 for nowhere.</summary>
    public float MaxWidth;

    /// <summary>Shows only the first so many letters, each where it stands in the whole text.</summary>
    public int? Revealed;

    private TextLayout? layout;
    private TextLayout? announced;
    private Tween? typing;

    /// <summary>The text with its markup. Setting it ends a <see cref="Type"/> that is under way.</summary>
    [Main]
    public virtual string Value
    {
        get;
        set
        {
            StopTyping();
            field = value ?? "";
        }
    } = "";

    /// <summary>The text without its markup.</summary>
    public string PlainText => Markup.Strip(Current.Shape.Value);

    /// <summary>The width of the longest line if none were wrapped; for columns, of them all.</summary>
    public float PreferredWidth => Measure(new(0, Vertical ? Box.Y : 0)).X;

    /// <summary>The height of all lines at the present width; for columns, of the longest if none were wrapped.</summary>
    public float PreferredHeight => Measure(new(Vertical ? 0 : Box.X, 0)).Y;

    /// <summary>The text needs more room than its rectangle has.</summary>
    public bool Overflows => Current.Overflows;

    public int LineCount => Current.LineCount;

    /// <summary>The number of characters and placeholders that are laid out.</summary>
    public int LetterCount => Current.Placed.Count;

    private Vector2 Box => new(Fit.HasWidth() ? MaxWidth : Node.Size.X, Fit.HasHeight() ? 0 : Node.Size.Y);

    private TextShape Shape => new(
        Value ?? "", Box, FontSize, ShrinkToFit ? MinFontSize : FontSize, Bold, Wrap, Vertical, Truncate,
        LineSpacing, LetterSpacing, Align, VerticalAlign);

    private TextLayout Current => layout?.Shape == Shape ? layout : layout = new(Shape);

    /// <summary>The bottom left of the layout's box in the node's space: a fitted side is not the box's.</summary>
    private Vector2 Origin => Node.Rect.Min + ((Node.Size - Box) * Align.With(VerticalAlign));

    /// <summary>
    /// The square, in the node's space, of the character or <c>quad</c> tag that starts at this index of
    /// <see cref="Value"/>. Null for other markup, for a line break and for what is truncated.
    /// </summary>
    public Rect? BoundsOf(int index)
    {
        foreach (var placed in Current.Placed)
        {
            if (placed.Letter.Index == index)
            {
                return new Rect(Origin + placed.Cell.Min, placed.Cell.Size);
            }
        }

        return null;
    }

    /// <summary>Sets the text and reveals it letter by letter. Complete the tween to show it all at once.</summary>
    public Tween Type(string value, float seconds)
    {
        Value = value;
        Revealed = 0;
        typing = Tween.Value(this, 0, 1, seconds, share => Revealed = share < 1 ? (int)(share * LetterCount) : null);
        return typing.Linear();
    }

    /// <summary>Fits the node to the text now rather than at the end of the frame.</summary>
    public void Arrange()
    {
        if (Fit != Fit.None)
        {
            Node.Size = Fit.Apply(Node.Size, Current.Size);
        }
    }

    protected internal override void OnLayout()
    {
        Arrange();
        if (announced != Current)
        {
            announced = Current;
            OnLaidOut();
        }
    }

    /// <summary>At the end of a frame in which the letters took new places; see <see cref="BoundsOf"/>.</summary>
    protected virtual void OnLaidOut() { }

    private Vector2 Measure(Vector2 box) =>
        (box == Box && !ShrinkToFit ? Current : new(Shape with { Box = box, MinFontSize = FontSize })).Size;

    private void StopTyping()
    {
        if (typing != null)
        {
            typing.Kill();
            (typing, Revealed) = (null, null);
        }
    }
}
