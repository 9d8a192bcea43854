using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>老奎's drum played as a player plays it: the button held below the drum, the ball pushed a cell a drag.</summary>
internal static class DrumMaze
{
    /// <summary>The way from the start to the drumhead mark, cell by cell; it goes down round the back of the drum.</summary>
    public const string WayRound = "URRDRDRRDDDDLULDDRDRU";

    /// <summary>How far the pointer moves from where it is held for one push.</summary>
    public const float Push = 80;

    private static RollerManager Drum => RollerManager.instance!;

    /// <summary>A point below the drum, where the button is held.</summary>
    public static Vector2 Below => Camera.Main.WorldToScreen(new Vector3(0, -4.6f, 0)).XY();

    public static Vector2 Way(char move) => move switch
    {
        'L' => new(-1, 0),
        'R' => new(1, 0),
        'U' => new(0, 1),
        _ => new(0, -1),
    };

    private static Vector2 Next(Vector2 cell, char move)
    {
        var way = Way(move);
        var rows = Drum.meshRange.height;
        return new(cell.X + way.X, ((cell.Y + way.Y) % rows + rows) % rows);
    }

    private static bool AtMiddleOf(Vector2 cell)
    {
        var along = (cell.X - (Drum.meshRange.widght / 2f) + 0.5f) * Drum.CellWidth;
        var round = (cell.Y + 0.5f) * Drum.RowDegrees;
        return Drum.BallCell == cell && MathF.Abs(Drum.along - along) < 0.2f && MathF.Abs(MathF.IEEERemainder(Drum.round - round, 360)) < 5;
    }

    /// <summary>Holds the button down below the drum and pushes the ball a cell at a time, waiting out the drum's turns.</summary>
    public static void Roll(TestGame game, string moves)
    {
        var press = Below;
        game.Player.Hold(press);
        foreach (var move in moves)
        {
            var target = Next(Drum.BallCell, move);
            game.Player.MoveTo(press + (Way(move) * Push), 0.02);
            for (var frame = 0; !AtMiddleOf(target) && !Drum.isEnd; frame++)
            {
                Assert.True(frame < 600, $"Rolling {move} to {target}, the ball stands at {Drum.along}, {Drum.round} in {Drum.BallCell}.");
                game.Step();
            }

            game.Player.MoveTo(press, 0.02);
        }

        game.Player.Release();
    }

    /// <summary>The whole way round, and the beat on its mark.</summary>
    public static void Solve(TestGame game)
    {
        Roll(game, WayRound);
        game.WaitUntil(() => Current.Player.finishedSmallGame.Contains("41"), 2);
    }
}
