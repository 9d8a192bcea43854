namespace Lampkeeper.Engine;

/// <summary>What a button or a toggle of a <see cref="Gui"/> says, and the hint for the pointer resting on it.</summary>
public readonly record struct GuiContent(string Text, string Tooltip = "");
