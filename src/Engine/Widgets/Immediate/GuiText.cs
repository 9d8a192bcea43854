namespace Lampkeeper.Engine;

/// <summary>A text of a <see cref="Gui"/>, laid out once and kept while it is drawn from frame to frame.</summary>
internal sealed class GuiText(TextShape shape) : IDisposable
{
    private TextBlobs? blobs;

    public TextLayout Layout { get; } = new(shape);

    public Vector2 Size => Layout.Size;

    public TextBlobs Blobs => blobs ??= new(Layout, int.MaxValue);

    public void Dispose() => blobs?.Dispose();

    /// <summary>A single line in a box, or wrapped lines of a width and any height when the box has no height.</summary>
    public static TextShape ShapeOf(string text, Vector2 box, int fontSize, Align align, bool wrap) => new(
        text, box, fontSize, fontSize, Bold: false, wrap, Vertical: false, Truncate: false,
        LineSpacing: 1.2f, LetterSpacing: 0, align, box.Y == 0 ? VerticalAlign.Top : VerticalAlign.Middle);
}

/// <summary>
/// The texts of the last two frames. Those not asked for again are let go, so a long list costs its
/// layouts once and a changing one does not pile them up.
/// </summary>
internal sealed class GuiTexts : IDisposable
{
    private Dictionary<TextShape, GuiText> current = [];
    private Dictionary<TextShape, GuiText> previous = [];

    public GuiText Get(TextShape shape)
    {
        if (!current.TryGetValue(shape, out var text))
        {
            if (!previous.Remove(shape, out text))
            {
                text = new(shape);
            }

            current[shape] = text;
        }

        return text;
    }

    public void NextFrame()
    {
        foreach (var text in previous.Values)
        {
            text.Dispose();
        }

        previous.Clear();
        (previous, current) = (current, previous);
    }

    public void Dispose()
    {
        NextFrame();
        NextFrame();
    }
}
