namespace Lampkeeper.Game;

/// <summary>A mini-game's manager that a granted skip solves through the game's own skip.</summary>
public interface ISmallGame
{
    ConstPara.smallGame GameId { get; }

    /// <summary>Solves the game at once and records it.</summary>
    void GameSkip();
}
