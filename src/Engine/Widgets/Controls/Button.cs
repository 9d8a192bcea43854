namespace Lampkeeper.Engine;

/// <summary>A control that is clicked. A subclass can override the pointer events, calling the base first.</summary>
public class Button : Control, IPointerClick
{
    [Main]
    public readonly Signal Click = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Click.Invoke();
        }
    }
}
