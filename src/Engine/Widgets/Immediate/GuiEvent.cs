namespace Lampkeeper.Engine;

public enum GuiEventKind
{
    None,
    MouseDown,
    MouseUp,
    Wheel,
}

/// <summary>
/// What the pointer did over a <see cref="GuiSurface"/> in this frame, at most one thing a frame. The position is
/// measured from the top left of the screen, y down, like every rectangle of a <see cref="Gui"/>.
/// </summary>
/// <param name="ClickCount">For a press, 1 for a single click, 2 for the second of a double click, and so on.</param>
/// <param name="Wheel">Notches turned; positive is away from the player.</param>
public readonly record struct GuiEvent(GuiEventKind Kind, Vector2 Position, int ClickCount = 0, float Wheel = 0);
