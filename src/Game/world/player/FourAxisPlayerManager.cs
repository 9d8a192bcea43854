namespace Lampkeeper.Game;

/// <summary>Marks a player made for four-direction rooms; it has no behaviour of its own.</summary>
public class FourAxisPlayerManager : Component
{
}
