using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames;

/// <summary>A mini-game's close-up, reached as a player who saved in it finds it on continuing.</summary>
internal static class CloseUp
{
    /// <param name="solved">The save's solved games, as a JSON list of ids, for the solved view.</param>
    /// <param name="ready">Holds once the game's manager has started.</param>
    public static TestGame Open(string chapter, string scene, string solved, Func<bool> ready, Platform platform = Platform.Windows)
    {
        var game = SavedGame.Continue(chapter, scene, ConstPara.GameMode.firstPerson, "{}", $$"""{"finishedSmallGame":{{solved}}}""", platform);
        game.WaitUntil(ready);
        game.Step(2);
        return game;
    }

    /// <summary>A swipe of 90 screen pixels for a letter of L, R, U and D.</summary>
    public static Vector2 Stroke(char move) => move switch
    {
        'L' => new(-90, 0),
        'R' => new(90, 0),
        'U' => new(0, 90),
        _ => new(0, -90),
    };
}
