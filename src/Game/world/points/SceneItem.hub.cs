namespace Lampkeeper.Game;

public partial class SceneItem
{
    /// <summary>Takes the look that the player's progress gives the prop now.</summary>
    public void updateSelfState()
    {
    }
}
