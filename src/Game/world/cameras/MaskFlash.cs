namespace Lampkeeper.Game;

/// <summary>The full-screen flash over the play view; its animation hides it at the end.</summary>
public sealed class MaskFlash : Component
{
    /// <summary>For the flash's animation, at its end.</summary>
    public void flashEnd() => Node.SetActive(false);
}
