using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Her homework slate played by pointer: numbers dragged from the blocks into the squares, and Decide.</summary>
internal static class NumberSlate
{
    /// <summary>The one answer of each slate, square by square.</summary>
    public static readonly int[][] Answers = [[2, 7, 6, 9, 5, 1, 4, 3, 8], [4, 9, 2, 3, 5, 7, 8, 1, 6]];

    private static SudoKuGameManager Slate => SudoKuGameManager.instance!;

    public static List<SudoKu> Squares => [.. Slate.SudoKuTransform!.Children.Select(square => square.Get<SudoKu>())];

    public static SudoKu Block(int number) => Slate.SudoKuBlockParent!.Children.Where(block => block.IsAlive()).Select(block => block.Get<SudoKu>()).First(block => block.id == number);

    /// <summary>Where a number lies now: on a block, or in a square.</summary>
    private static SudoKu Holder(int number) => Squares.Find(square => square.id == number) ?? Block(number);

    /// <summary>Drags every number the level does not give from its block to its square of the answer.</summary>
    public static void Fill(TestGame game, int[] answer)
    {
        for (var square = 0; square < answer.Length; square++)
        {
            if (!Squares[square].isFixed && Squares[square].id != answer[square])
            {
                game.Player.Drag(Holder(answer[square]), PhoneControls.DropFor(Squares[square]));
                game.Step(2);
            }
        }
    }

    public static void Decide(TestGame game)
    {
        game.Player.Click(Slate.DecideBut!);
        game.Step(2);
    }

    /// <summary>Both slates answered and judged, one after the other.</summary>
    public static void AnswerBoth(TestGame game)
    {
        foreach (var answer in Answers)
        {
            Fill(game, answer);
            Decide(game);
        }
    }
}
