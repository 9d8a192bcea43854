namespace Lampkeeper.Game;

/// <summary>The paper figure itself: the end of its animation hides it again.</summary>
public partial class Man : Component
{
    public void PapermanEnd() => Node.SetActive(false);
}
