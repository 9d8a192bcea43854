namespace Lampkeeper.Game;

/// <summary>The events of a lightning flash of the ghost attack, called by its animation.</summary>
public sealed class GhostFlash : Component
{
    private static GhostFlashManager? Attack => GhostFlashManager.instance();

    public void GhostStart() => Attack?.GhostStart();

    public void PlayBoom() => GhostFlashManager.PlayBoom(Node);

    public void SignStart() => Attack?.SignStart();

    public void GhostToSignEnd() => Attack?.GhostToSignEnd();
}
