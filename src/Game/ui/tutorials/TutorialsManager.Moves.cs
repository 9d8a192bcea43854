namespace Lampkeeper.Game;

public partial class TutorialsManager
{
    /// <summary>During the use-item tutorial: the player is moving.</summary>
    public bool isPlayerMove;
}
