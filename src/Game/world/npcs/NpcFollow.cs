namespace Lampkeeper.Game;

/// <summary>A story character that can walk beside the player and be talked to.</summary>
public partial class NpcFollow : Component
{
}
