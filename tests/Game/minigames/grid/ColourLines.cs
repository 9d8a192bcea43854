using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>桂姨's moon-lute played as a player plays it: each string drawn knot to knot with the pointer, face by face.</summary>
internal static class ColourLines
{
    /// <summary>Each face's strings, found by searching every way the pairs can be joined: colour, then the cells from knot to knot.</summary>
    public static readonly (string Colour, string Cells)[][] Faces =
    [
        [("red", "31 30 20 10 11 12"), ("blue", "23 13 03 02 01"), ("yellow", "33 32 22 21")],
        [("red", "24 34 33 32 22 21 20 30 40"), ("blue", "01 02 03 13 23"), ("yellow", "12 11 10 00"), ("green", "31 41 42 43 44")],
        [
            ("red", "20 10 11 12 13 23 33"), ("blue", "24 34 44 54 53 52 51 41"), ("yellow", "21 22 32 42 43"),
            ("green", "50 40 30 31"), ("purple", "03 02 01 00"),
        ],
    ];

    private static LianXianManager Lute => LianXianManager.instance!;

    private static Node Cell(string xy) => Lute.CurrentLevel!.Find($"{xy[0]}_{xy[1]}")!;

    /// <summary>Presses on the first cell, moves through the others a few frames each, and lets go.</summary>
    public static void Draw(TestGame game, string cells, bool release = true)
    {
        var path = cells.Split(' ');
        game.Player.Hold(Cell(path[0]).Position);
        foreach (var cell in path.Skip(1))
        {
            game.Player.MoveTo(Cell(cell), 0.05);
        }

        if (release)
        {
            game.Player.Release();
        }
    }

    /// <summary>Every face strung, waiting out each face's slide.</summary>
    public static void Solve(TestGame game)
    {
        foreach (var face in Faces)
        {
            foreach (var (_, cells) in face)
            {
                Draw(game, cells);
            }

            game.Wait(3);
        }

        game.WaitUntil(() => Current.Player.finishedSmallGame.Contains("34"), 2);
    }
}
