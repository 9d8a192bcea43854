/*
 * Casts the pointer into the widgets once per Route and uses that one target for hovering, then
 * for each button's PointerPress, then for the wheel, so a widget is entered before it is pressed.
 * The hovered list carries over between calls and holds the nodes that were entered and not yet
 * left.
 */
namespace Lampkeeper.Engine;

/// <summary>Turns each frame's input into pointer events for the widgets.</summary>
internal sealed class PointerRouter
{
    private readonly PointerPress[] presses = [.. Enum.GetValues<MouseButton>().Select(button => new PointerPress(button))];
    private readonly List<Node> hovered = [];

    public WidgetCaster Caster { get; } = new();

    public void Route()
    {
        // A phone has a target only while it is touched. The frame of the release still counts, or
        // a tap could not find its click handler; the hover is cleared after it.
        var present = !App.IsPhone || Input.Held() || Input.Released();
        var pointer = new PointerEvent(Input.Pointer, present ? Caster.Cast(Input.Pointer, null) : null);
        Hover(pointer);
        foreach (var press in presses)
        {
            press.Route(pointer);
        }

        if (Input.Wheel != 0)
        {
            var toTurn = Handlers.Above<IPointerWheel>(pointer.Target);
            Handlers.Send<IPointerWheel>(toTurn, pointer with { Wheel = Input.Wheel }, static (to, e) => to.OnWheel(e));
        }

        if (App.IsPhone && Input.Released())
        {
            Hover(pointer with { Target = null });
        }
    }

    private void Hover(PointerEvent pointer)
    {
        // Runs backwards so that removal skips nothing and inner nodes leave before outer ones.
        // Moving from A/B/C to A/D leaves C and B, then enters D; A hears nothing.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (pointer.Target?.IsWithin(node) != true)
            {
                hovered.RemoveAt(i);
                Handlers.Send<IPointerExit>(node, pointer, static (to, e) => to.OnPointerExit(e));
            }
        }

        Enter(pointer.Target, pointer);
    }

    private void Enter(Node? node, PointerEvent pointer)
    {
        if (node == null)
        {
            return;
        }

        Enter(node.Parent, pointer);
        if (!hovered.Contains(node))
        {
            hovered.Add(node);
            Handlers.Send<IPointerEnter>(node, pointer, static (to, e) => to.OnPointerEnter(e));
        }
    }
}
