namespace Lampkeeper.Engine;

/// <summary>
/// Where the <see cref="IGuiPass"/> components on this node and above it draw, once a frame after every update.
/// It takes the pointer over the windows they show, so what lies behind a window hears nothing of it. Its node
/// lies under a screen canvas; the surface moves it over the windows as they move.
/// </summary>
public sealed class GuiSurface : Widget, IPointerDown, IPointerUp, IPointerWheel
{
    // Without pictures, flat colours stand in for each part.
    public Picture? WindowPicture;
    public Color WindowColor = Color.Grey(0.9f);
    public Picture? ButtonPicture;
    public Color ButtonColor = Color.White;
    public Picture? BoxPicture;
    public Picture? TickPicture;
    public Picture? TrackPicture;
    public Picture? ThumbPicture;

    /// <summary>The colour of the words of windows and controls.</summary>
    public Color TextColor = Color.Black;

    public int FontSize = 44;
    public int TitleFontSize = 52;

    /// <summary>The band at the top of a window that holds its title.</summary>
    public float TitleHeight = 100;

    /// <summary>Between a window's edges and its rows.</summary>
    public float Padding = 48;

    /// <summary>The side of a toggle's box.</summary>
    public float BoxSize = 72;

    private readonly Queue<GuiEvent> events = [];
    private Gui? gui;

    public GuiSurface() => BlocksPointer = true;

    internal GuiTexts Texts { get; } = new();

    /// <summary>The words drawn in the last frame, in the order drawn, each with its rectangle on the screen (y up).</summary>
    public List<(string Words, Rect Rect)> DrawnWords => gui == null ? [] : [.. gui.Drawings
        .Where(drawing => drawing.Kind == GuiDrawKind.Text)
        .Select(drawing => (drawing.Text!.Layout.Shape.Value, drawing.Rect with { Y = Screen.Height - drawing.Rect.Y - drawing.Rect.Height }))];

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            events.Enqueue(new(GuiEventKind.MouseDown, Flip(pointer.Position), pointer.ClickCount));
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            events.Enqueue(new(GuiEventKind.MouseUp, Flip(pointer.Position)));
        }
    }

    public void OnWheel(PointerEvent pointer) => events.Enqueue(new(GuiEventKind.Wheel, Flip(pointer.Position), Wheel: pointer.Wheel));

    protected internal override void OnLateUpdate()
    {
        gui ??= new(this);
        var hovering = Node.Size != Vector2.Zero && Pointer.HitAt(Input.Pointer) == Node;

        // A press and a release that came in one frame are told one a frame.
        gui.Begin(events.TryDequeue(out var next) ? next : default, Flip(Input.Pointer), hovering, Input.Held());
        Texts.NextFrame();
        for (var node = Node; node != null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is IGuiPass pass and Component { IsRunning: true })
                {
                    pass.OnGui(gui);
                }
            }
        }

        gui.End();
        Cover(gui.Bounds);
    }

    protected internal override void OnDisable()
    {
        events.Clear();
        gui?.Drawings.Clear();
        Node.Size = Vector2.Zero;
    }

    protected internal override void OnDestroy() => Texts.Dispose();

    private protected override void DrawContent(Painter painter)
    {
        if (gui == null || !IsRunning)
        {
            return;
        }

        var tint = painter.Tint;
        painter.Translate(Node.ScreenToLocal(Vector2.Zero));
        foreach (var drawing in gui.Drawings)
        {
            drawing.Draw(painter, tint);
        }
    }

    /// <summary>Between the screen of logic, y up, and that of the controls, y down.</summary>
    private static Vector2 Flip(Vector2 point) => new(point.X, Screen.Height - point.Y);

    /// <summary>Lays the node over the windows, so that the pointer stops there and nowhere else.</summary>
    private void Cover(Rect? windows)
    {
        if (windows is not { } rect || Node.Parent is not { } parent)
        {
            Node.Size = Vector2.Zero;
            return;
        }

        Node.Pivot = Vector2.Zero;
        Node.Size = rect.Size;
        Node.LocalPosition = parent.ScreenToLocal(new(rect.X, Screen.Height - rect.Y - rect.Height)).WithZ();
    }
}
