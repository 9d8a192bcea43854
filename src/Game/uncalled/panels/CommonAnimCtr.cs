namespace Lampkeeper.Game;

/// <summary>On a one-shot animation: its last event removes it.</summary>
public sealed class CommonAnimCtr : Component
{
    public void desSelf() => Node.Destroy();
}
