namespace Lampkeeper.Game;

/// <summary>A close-up view of a place, opened over a side view or as a scene of its own.</summary>
public partial class FirstPersonScene : Component
{
    /// <summary>Closes the view after its fade.</summary>
    public void desSelf() => Node.Destroy();
}
