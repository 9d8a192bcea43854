namespace Lampkeeper.Engine;

/// <summary>A value chosen by pressing or dragging along the node's width.</summary>
public class Slider : Control, IPointerDrag
{
    /// <summary>Raised whether the player or code made the change.</summary>
    public readonly Signal<float> Changed = new();

    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    /// <summary>Filled as far as the value.</summary>
    public Image? Fill;

    /// <summary>A child that is moved to the value.</summary>
    public Node? Handle;

    // Limited when read, because a template may set the value before its range.
    private float wanted;

    [Main]
    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Math.Max(Min, Max));
        set
        {
            var before = Value;
            wanted = value;
            if (Value != before && IsInWorld)
            {
                Changed.Invoke(Value);
            }
        }
    }

    internal override float Swell => 0;

    /// <summary>Sets <see cref="Value"/> without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value) => wanted = value;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && Node.Size.X > 0)
        {
            Value = float.Lerp(Min, Max, (Node.ScreenToLocal(pointer.Position).X - Node.Rect.X) / Node.Size.X);
        }
    }

    protected internal override void OnLayout()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.FillAmount = share;
        Handle?.LocalPosition = Handle.LocalPosition with { X = Node.Rect.X + (Node.Size.X * share) };
    }
}
