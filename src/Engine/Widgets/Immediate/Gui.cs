namespace Lampkeeper.Engine;

/// <summary>
/// Controls stated anew in every frame by the <see cref="IGuiPass"/> components over a <see cref="GuiSurface"/>:
/// each call places a control, draws it and tells what the pointer did to it. Rectangles are measured with y down,
/// as windows are placed: a window's from the top left of the screen, a control's from the top left of the window
/// or scroll view it is in, where rows also stack from the top.
/// </summary>
public sealed partial class Gui
{
    private const float Spacing = 12;
    private const float WheelStep = 120;
    private const float BarWidth = 20;
    private const float ShortestThumb = 60;

    private readonly GuiSurface surface;
    private readonly Stack<Area> areas = new();
    private int nextId;

    // The control, or the window, that the held button was pressed on; it lasts from frame to frame.
    private int pressedId;
    private int draggedWindow;
    private Vector2 grab;
    private (int Id, Rect Rect) window;
    private Vector2 pointer;
    private bool hovering;
    private bool held;

    internal Gui(GuiSurface surface) => this.surface = surface;

    /// <summary>The one thing the pointer did over the surface in this frame.</summary>
    public GuiEvent Event { get; private set; }

    /// <summary>A control has taken this frame's event, and the controls after it do not see it.</summary>
    public bool EventUsed { get; private set; }

    /// <summary>The hint of the control under the pointer in this frame, or "".</summary>
    public string Tooltip { get; private set; } = "";

    /// <summary>Multiplies the colour of the words of every control drawn while it is set.</summary>
    public Color ContentColor { get; set; } = Color.White;

    /// <summary>The room still free in the window or scroll view being filled, below its rows so far.</summary>
    public Rect Remaining
    {
        get
        {
            var area = areas.Peek();
            return new(area.Left, area.Cursor, area.Width, Math.Max(area.Bottom - area.Cursor, 0));
        }
    }

    /// <summary>What was drawn in this frame, for the renderer.</summary>
    internal List<GuiDrawing> Drawings { get; } = [];

    /// <summary>The windows drawn in this frame, all in one rectangle.</summary>
    internal Rect? Bounds { get; private set; }

    /// <summary>A window whose contents <paramref name="draw"/> states. Returns its rectangle, moved if it is dragged.</summary>
    public Rect Window(int id, Rect rect, string title, Action<int> draw)
    {
        if (draggedWindow == id)
        {
            (draggedWindow, rect) = held ? (id, rect with { X = pointer.X - grab.X, Y = pointer.Y - grab.Y }) : (0, rect);
        }

        Bounds = Bounds is { } bounds ? Union(bounds, rect) : rect;
        Face(surface.WindowPicture, rect, surface.WindowColor);
        Words(title, rect with { Height = surface.TitleHeight }, Align.Centre, surface.TitleFontSize);
        var padding = surface.Padding;
        areas.Push(new(rect.Min, padding, rect.Width - (2 * padding), surface.TitleHeight, rect.Height - padding, rect));
        window = (id, rect);
        Drawings.Add(new(GuiDrawKind.BeginClip, rect, Color.White));
        try
        {
            draw(id);
        }
        finally
        {
            Drawings.Add(new(GuiDrawKind.EndClip, rect, Color.White));
            areas.Pop();
            window = default;
        }

        return rect;
    }

    /// <summary>Lets the window be moved by a press in this part of it, measured from its top left.</summary>
    public void DragWindow(Rect bar)
    {
        if (window.Id != 0 && Takes(GuiEventKind.MouseDown, Offset(bar, window.Rect.Min)))
        {
            (draggedWindow, grab) = (window.Id, Event.Position - window.Rect.Min);
        }
    }

    /// <summary>The next row of the window or scroll view, as wide as it is.</summary>
    public Rect NextRow(float height)
    {
        var area = areas.Peek();
        var row = new Rect(area.Left, area.Cursor, area.Width, height);
        area.Cursor += height + Spacing;
        return row;
    }

    /// <summary>The cell of a row that is cut into so many equal cells.</summary>
    public static Rect Cell(Rect row, int index, int count)
    {
        var width = (row.Width - (Spacing * (count - 1))) / count;
        return row with { X = row.X + (index * (width + Spacing)), Width = width };
    }

    /// <summary>A wrapped text in the next row, as tall as it needs, in the colour of plain words.</summary>
    public void Label(string text, int fontSize) => Label(text, fontSize, surface.TextColor * ContentColor);

    public void Label(string text, int fontSize, Color color)
    {
        var area = areas.Peek();
        var shaped = surface.Texts.Get(GuiText.ShapeOf(text, new(area.Width, 0), fontSize, Align.Left, wrap: true));
        var row = Offset(NextRow(shaped.Size.Y), area.Origin);
        if (Overlap(row, area.Clip) != null)
        {
            Drawings.Add(new(GuiDrawKind.Text, row, color, Text: shaped));
        }
    }

    /// <summary>True in the frame in which a press that began on the button is let go over it.</summary>
    public bool Button(Rect rect, GuiContent content)
    {
        var id = ++nextId;
        var screen = Offset(rect, areas.Peek().Origin);
        var clicked = Click(id, screen, content);
        Face(surface.ButtonPicture, screen, surface.ButtonColor, Look(id, screen));
        Words(content.Text, screen, Align.Centre, surface.FontSize);
        return clicked;
    }

    /// <summary>A box that a click ticks or clears, with its words after it. Returns whether it is ticked now.</summary>
    public bool Toggle(Rect rect, bool on, GuiContent content)
    {
        var id = ++nextId;
        var screen = Offset(rect, areas.Peek().Origin);
        on ^= Click(id, screen, content);
        var side = Math.Min(screen.Height, surface.BoxSize);
        var box = new Rect(screen.X, screen.Y + ((screen.Height - side) / 2), side, side);
        Face(surface.BoxPicture, box, surface.ButtonColor, Look(id, screen));
        if (on)
        {
            Face(surface.TickPicture, box, Color.White);
        }

        var gap = side / 4;
        Words(content.Text, screen with { X = box.Right + gap, Width = screen.Width - side - gap }, Align.Left, surface.FontSize);
        return on;
    }

    /// <summary>The width of a toggle that shows all its words.</summary>
    public float ToggleWidth(GuiContent content) =>
        (surface.BoxSize * 1.5f) + surface.Texts.Get(GuiText.ShapeOf(content.Text, Vector2.Zero, surface.FontSize, Align.Left, false)).Size.X;

    internal void Begin(GuiEvent input, Vector2 pointerNow, bool overSurface, bool buttonHeld)
    {
        (Event, EventUsed, pointer, hovering, held) = (input, false, pointerNow, overSurface, buttonHeld);
        (nextId, Tooltip, ContentColor, Bounds) = (0, "", Color.White, null);
        Drawings.Clear();
        areas.Clear();
        areas.Push(new(Vector2.Zero, 0, Screen.Width, 0, Screen.Height, new(0, 0, Screen.Width, Screen.Height)));
    }

    internal void End()
    {
        // A press whose control was not drawn again must not click it later.
        if (Event.Kind == GuiEventKind.MouseUp || !held)
        {
            pressedId = 0;
        }
    }

    private static Rect Offset(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    private static Rect Union(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
        return new(min, max - min);
    }

    private static Rect? Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : null;
    }

    private bool IsAt(Vector2 point, Rect screen) => screen.Contains(point) && areas.Peek().Clip.Contains(point);

    private bool IsOver(Rect screen) => hovering && IsAt(pointer, screen);

    /// <summary>Takes this frame's event if it is of this kind and lies in the rectangle.</summary>
    private bool Takes(GuiEventKind kind, Rect screen)
    {
        if (Event.Kind != kind || EventUsed || !IsAt(Event.Position, screen))
        {
            return false;
        }

        EventUsed = true;
        return true;
    }

    private bool Click(int id, Rect screen, GuiContent content)
    {
        if (IsOver(screen))
        {
            Tooltip = content.Tooltip;
        }

        if (Takes(GuiEventKind.MouseDown, screen))
        {
            pressedId = id;
        }
        else if (Event.Kind == GuiEventKind.MouseUp && !EventUsed && pressedId == id)
        {
            (pressedId, EventUsed) = (0, true);
            return IsAt(Event.Position, screen);
        }

        return false;
    }

    private GuiLook Look(int id, Rect screen) =>
        !IsOver(screen) ? GuiLook.Normal : pressedId == id && held ? GuiLook.Pressed : GuiLook.Hovered;

    private void Face(Picture? picture, Rect rect, Color color, GuiLook look = GuiLook.Normal)
    {
        var shade = look == GuiLook.Pressed ? color * Color.Grey(0.78f) : color;
        Drawings.Add(picture == null ? new(GuiDrawKind.Fill, rect, shade) : new(GuiDrawKind.Picture, rect, shade, picture));
        if (look == GuiLook.Hovered)
        {
            // The same glow as the retained controls have under the pointer.
            Drawings.Add(Drawings[^1] with { Color = color.WithAlpha(0.22f), Blend = Blend.Add });
        }
    }

    private void Words(string text, Rect rect, Align align, int fontSize)
    {
        var shaped = surface.Texts.Get(GuiText.ShapeOf(text, rect.Size, fontSize, align, wrap: false));
        Drawings.Add(new(GuiDrawKind.Text, rect, surface.TextColor * ContentColor, Text: shaped));
    }

    private enum GuiLook
    {
        Normal,
        Hovered,
        Pressed,
    }

    /// <summary>A window or a scroll view being filled: where its (0, 0) is on the screen, and its rows so far.</summary>
    private sealed class Area(Vector2 origin, float left, float width, float cursor, float bottom, Rect clip)
    {
        public Vector2 Origin { get; } = origin;

        public float Left { get; } = left;

        public float Width { get; } = width;

        public float Cursor { get; set; } = cursor;

        public float Bottom { get; } = bottom;

        /// <summary>On the screen, what of the area can be seen.</summary>
        public Rect Clip { get; } = clip;
    }
}
