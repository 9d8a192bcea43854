namespace Lampkeeper.Game;

/// <summary>A service of the host that asks the game to open this scene in place of the title.</summary>
public sealed record LaunchScene(string Id);
