namespace Lampkeeper.Engine;

/// <summary>Shows and sets the position of the <see cref="ScrollView"/> that names it, along its own longer side.</summary>
public sealed class Scrollbar : Control, IPointerDrag
{
    private const float ShortestHandle = 48;

    /// <summary>Raised whenever <see cref="Value"/> changes.</summary>
    public readonly Signal<float> Changed = new();

    /// <summary>A child that is sized and moved along the bar, and hidden while all the content is in view.</summary>
    [Main]
    public Node? Handle;

    private float position;
    private float grip;

    /// <summary>As <see cref="ScrollView.Position"/>: 0 at the bottom or left, and beyond 0..1 while overpulled.</summary>
    [NotCopied]
    public float Value
    {
        get => position;
        set
        {
            View?.Position = value;
            Report(View?.Position ?? value);
        }
    }

    /// <summary>The share of the content that is in view.</summary>
    public float Size => View?.VisibleShare ?? 1;

    internal ScrollView? View { get; set; }

    internal override float Swell => 0;

    private int Axis => Node.Size.X > Node.Size.Y ? 0 : 1;

    private float HandleLength => Math.Min(Math.Max(Node.Size[Axis] * Size, ShortestHandle), Node.Size[Axis]);

    private float Travel => Node.Size[Axis] - HandleLength;

    private float HandleStart => Node.Rect.Min[Axis] + (Travel * Math.Clamp(position, 0, 1));

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var along = Node.ScreenToLocal(pointer.Position)[Axis] - HandleStart;
        grip = along >= 0 && along <= HandleLength ? along : HandleLength / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && Travel > 0)
        {
            Value = Math.Clamp((Node.ScreenToLocal(pointer.Position)[Axis] - grip - Node.Rect.Min[Axis]) / Travel, 0, 1);
        }
    }

    internal void Report(float value)
    {
        var changed = value != position;
        position = value;
        if (Handle != null)
        {
            Handle.SetActive(Size < 1);
            Handle.Size = Handle.Size.WithElement(Axis, HandleLength);
            Handle.LocalPosition = Handle.LocalPosition.WithElement(Axis, HandleStart + (Handle.Pivot[Axis] * HandleLength));
        }

        if (changed)
        {
            Changed.Invoke(value);
        }
    }
}
