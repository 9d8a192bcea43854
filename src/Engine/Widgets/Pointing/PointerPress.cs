/*
 * Route takes the pointer once a frame and treats it as a press, a release or a drag step of this
 * one button. Press picks the handlers for the whole gesture from what lies under the pointer, and
 * later events go to them even when the pointer has moved off. Passing the drag threshold gives up
 * the click, so a gesture ends with a click or a drag end, not both.
 */
namespace Lampkeeper.Engine;

/// <summary>Follows one mouse button from its press to a click or through a drag.</summary>
internal sealed class PointerPress(MouseButton button)
{
    private const float DragThreshold = 16;
    private const int DoubleClickFrames = 20;

    private Node? toRelease;
    private Node? toClick;
    private Node? toDrag;
    private Node? lastPressed;
    private Vector2 pressedAt;
    private Vector2 draggedTo;
    private int pressFrame;
    private int clicks;
    private bool dragging;

    public void Route(PointerEvent pointer)
    {
        if (Input.Pressed(button))
        {
            Press(pointer);
        }
        else if (Input.Released(button))
        {
            Release(Describe(pointer));
        }
        else if (toDrag is { ActiveInTree: true } && pointer.Position != draggedTo)
        {
            Drag(Describe(pointer) with { Delta = pointer.Position - draggedTo });
        }
    }

    private PointerEvent Describe(PointerEvent pointer) =>
        pointer with { Button = button, PressPosition = pressedAt, ClickCount = clicks };

    private void Press(PointerEvent pointer)
    {
        toRelease = Handlers.Above<IPointerUp>(pointer.Target);
        toClick = Handlers.Above<IPointerClick>(pointer.Target);
        toDrag = button == MouseButton.Left ? Handlers.Above<IPointerDrag>(pointer.Target) : null;
        var pressed = toClick ?? pointer.Target;
        // Each press is timed against the one before it, not the first: presses of one node at
        // frames 100, 115 and 130 count 1, 2 and 3, and another at 151 starts again at 1.
        clicks = pressed == lastPressed && Time.Frame - pressFrame <= DoubleClickFrames ? clicks + 1 : 1;
        (lastPressed, pressFrame, pressedAt, draggedTo) = (pressed, Time.Frame, pointer.Position, pointer.Position);
        var toPress = Handlers.Above<IPointerDown>(pointer.Target);
        Handlers.Send<IPointerDown>(toPress, Describe(pointer), static (to, e) => to.OnPointerDown(e));
    }

    private void Drag(PointerEvent pointer)
    {
        if (!dragging)
        {
            // Until the drag begins, draggedTo stays at the press position, so Delta spans the
            // whole way: moves of 10 and then 7 pixels in one direction give 10, then 17, which
            // starts the drag.
            if (pointer.Delta.Length() < DragThreshold)
            {
                return;
            }

            (dragging, toClick) = (true, null);
            if (toRelease != toDrag)
            {
                // Another node takes over the gesture, so the pressed one gets its pointer-up now;
                // LetGo forgets it, and the real release does not tell it twice.
                LetGo(pointer);
            }

            Handlers.Send<IPointerDrag>(toDrag, pointer, static (to, e) => to.OnDragBegin(e));
        }

        draggedTo = pointer.Position;
        Handlers.Send<IPointerDrag>(toDrag, pointer, static (to, e) => to.OnDrag(e));
    }

    private void Release(PointerEvent pointer)
    {
        LetGo(pointer);
        if (dragging)
        {
            Handlers.Send<IPointerDrag>(toDrag, pointer, static (to, e) => to.OnDragEnd(e));
        }
        else if (toClick == Handlers.Above<IPointerClick>(pointer.Target))
        {
            Handlers.Send<IPointerClick>(toClick, pointer, static (to, e) => to.OnPointerClick(e));
        }

        (toClick, toDrag, dragging) = (null, null, false);
    }

    private void LetGo(PointerEvent pointer)
    {
        Handlers.Send<IPointerUp>(toRelease, pointer, static (to, e) => to.OnPointerUp(e));
        toRelease = null;
    }
}
