namespace Lampkeeper.Engine;

/// <summary>
/// A window on a larger child, moved by dragging and by the wheel. It glides on when let go, and can be
/// pulled past its ends, from where it springs back.
/// </summary>
public sealed class ScrollView : Component, IPointerDown, IPointerDrag, IPointerWheel
{
    private const float GlideKept = 0.95f;
    private const float OverpullKept = 0.8f;
    private const float WheelOverpull = 40;
    private const float AtRest = 0.3f;

    /// <summary>The child that moves. Its size says how far; a layout with a <c>Fit</c> keeps that up to date.</summary>
    [Main]
    public required Node Content;

    public bool Horizontal;
    public Scrollbar? Scrollbar;

    /// <summary>Pixels for a notch of the wheel.</summary>
    public float WheelStep = 120;

    // Pixels scrolled from the top or the left, and their change in a frame.
    private float offset;
    private float speed;
    private float lastOffset;
    private bool dragging;

    /// <summary>0 shows the bottom or left end and 1 the top or right; beyond these while overpulled.</summary>
    [NotCopied]
    public float Position
    {
        get
        {
            var share = offset / (Range > 0 ? Range : Math.Max(Node.Size[Axis], 1));
            return Horizontal ? share : 1 - share;
        }

        set
        {
            Layout.Refresh(Content);
            lastOffset = offset = Range * (Horizontal ? value : 1 - value);
            speed = 0;
            PlaceContent();
        }
    }

    /// <summary>The share of the content that is in view.</summary>
    public float VisibleShare => Range > 0 ? Node.Size[Axis] / Content.Size[Axis] : 1;

    private int Axis => Horizontal ? 0 : 1;

    private float Range => Math.Max(Content.Size[Axis] - Node.Size[Axis], 0);

    private float Overpull => offset - Math.Clamp(offset, 0, Range);

    void IPointerDown.OnPointerDown(PointerEvent pointer) => speed = 0;

    void IPointerDrag.OnDragBegin(PointerEvent pointer) => (dragging, speed) = (Control.GroupsAllow(Node), 0);

    void IPointerDrag.OnDrag(PointerEvent pointer)
    {
        if (dragging)
        {
            var moved = Node.ScreenToLocal(pointer.Position) - Node.ScreenToLocal(pointer.Position - pointer.Delta);
            var step = Horizontal ? -moved.X : moved.Y;
            var slack = Math.Max(1 - (2 * Math.Abs(Overpull) / Math.Max(Node.Size[Axis], 1)), 0);
            offset += step * Overpull > 0 ? step * slack / 2 : step;
        }
    }

    void IPointerDrag.OnDragEnd(PointerEvent pointer) => dragging = false;

    void IPointerWheel.OnWheel(PointerEvent pointer)
    {
        if (Control.GroupsAllow(Node))
        {
            (offset, speed) = (Math.Clamp(offset - (pointer.Wheel * WheelStep), -WheelOverpull, Range + WheelOverpull), 0);
        }
    }

    protected internal override void OnWake()
    {
        Scrollbar?.View = this;
        if (TryGet<Clip>() == null)
        {
            Node.Add<Clip>();
        }
    }

    protected internal override void OnDisable() => (dragging, speed) = (false, 0);

    protected internal override void OnLayout()
    {
        Layout.Refresh(Content);
        if (dragging)
        {
            speed = float.Lerp(speed, offset - lastOffset, 0.5f);
        }
        else
        {
            Glide();
        }

        lastOffset = offset;
        var count = Content.Children.Count;
        Scrollbar?.Report(Position);
        if (Content.Children.Count != count)
        {
            // A listener answered an overpull with more content, which must not be drawn unplaced.
            Layout.Refresh(Content);
        }

        PlaceContent();
    }

    protected internal override IEnumerable<string> Problems() =>
        Content.Parent == Node ? [] : ["a ScrollView's Content must be its child"];

    private void Glide()
    {
        offset += speed;
        speed *= Math.Abs(speed) < AtRest ? 0 : Overpull == 0 ? GlideKept : 0.5f;
        offset = Math.Clamp(offset, 0, Range) + (Math.Abs(Overpull) < AtRest ? 0 : Overpull * OverpullKept);
    }

    private void PlaceContent() => Content.LocalPosition = Horizontal
        ? Content.LocalPosition with { X = Node.Rect.X - offset - Content.Rect.X }
        : Content.LocalPosition with { Y = Node.Rect.Top + offset - Content.Rect.Top };
}
