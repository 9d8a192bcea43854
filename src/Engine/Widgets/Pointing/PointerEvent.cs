namespace Lampkeeper.Engine;

/// <summary>
/// What the pointer did, in screen pixels. An event goes to the nearest node, from the widget under the
/// pointer upwards, that has a component with the interface for it.
/// </summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Target">The front-most widget under it, if any.</param>
public readonly record struct PointerEvent(Vector2 Position, Node? Target)
{
    public MouseButton Button { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>A drag's movement since its last event.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>1 for a single click, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; init; }

    /// <summary>Notches turned; positive is away from the player.</summary>
    public float Wheel { get; init; }
}

/// <summary>The pointer came over this node or any widget below it.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer left, the finger was lifted or the node was hidden.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>A press that began here ended, wherever the pointer is and even if the node is hidden by now.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A button was pressed and released over this node, and nothing was dragged in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>The pointer moved with the left button held, after a press on this node.</summary>
public interface IPointerDrag
{
    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IPointerWheel
{
    void OnWheel(PointerEvent pointer);
}
