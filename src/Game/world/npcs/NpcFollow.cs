namespace Lampkeeper.Game;

/// <summary>A story character that can walk beside the player and be talked to.</summary>
public partial class NpcFollow : Component
{
    /// <summary>Turns the character round.</summary>
    public void ScaleXChange() => Node.LocalScale *= new Vector3(-1, 1, 1);
}
