namespace Lampkeeper.Engine;

/// <summary>Fades everything below it, in the world or on a canvas, and can take it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component
{
    [Main]
    public float Alpha = 1;

    /// <summary>When false, controls below do not react.</summary>
    public bool Interactable = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksPointer = true;
}
