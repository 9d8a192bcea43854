namespace Lampkeeper.Engine;

/// <summary>Under a canvas: cuts the node's children off at its rectangle, for the eye and for the pointer.</summary>
public sealed class Clip : Component;
