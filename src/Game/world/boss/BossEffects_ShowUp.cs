namespace Lampkeeper.Game;

/// <summary>The smoke he comes out of; its animation puts it away at the end.</summary>
public sealed class BossEffects_ShowUp : Component
{
    public void desself() => Node.SetActive(false);
}
