namespace Lampkeeper.Game;

/// <summary>A gem of the crown: for a piece beside it, the tool it is; for the socket, the gem last set there.</summary>
public sealed class CrownGem : Component
{
    public string GemID = "";
}
