namespace Lampkeeper.Engine;

/// <summary>The platform the game is told it runs on. Every desktop system reports <see cref="Windows"/>.</summary>
public enum Platform
{
    Windows,
    Editor,
    Android,
    IPhone,
}
