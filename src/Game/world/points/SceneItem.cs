namespace Lampkeeper.Game;

/// <summary>A scene prop bound to a row of the scene-item table; its look follows the player's progress.</summary>
public partial class SceneItem : Component
{
    /// <summary>The id of the scene-item table's row.</summary>
    public string siid = "";

    /// <summary>Picks the look from the progress and applies it.</summary>
    public void updateSelfState()
    {
    }
}
