/*
 * Drags pieces between the cloth and the wheel and reads the result back as a list of piece
 * numbers, one for each place, with -1 for an empty place. Open must come first, since it starts
 * the game and waits for the wheel that the other helpers read. Place 0 holds piece 0 from the
 * start, so the loops run from place 1 to 6. Opening with game 50 already recorded gives the
 * solved wheel, on which the look mode is tried.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The dropped kaleidoscope: its pieces dragged back into the wheel, compared with the look mode's pattern.</summary>
public sealed class KaleidoscopeTests : IDisposable
{
    private static readonly int[] Pattern = Kaleidoscope.Pattern;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static KaleidoscopeGameManager Wheel => KaleidoscopeGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("50");

    private static List<InstallItem> Places => Kaleidoscope.Places;

    private static List<int> Shown => Kaleidoscope.Shown;

    private static Node Piece(int piece) => Kaleidoscope.Piece(piece);

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("4", "4_33", solved, () => KaleidoscopeGameManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    /// <summary>
    /// Fills the wheel wrongly first, because a full wheel is what gets compared, and then mends it
    /// by swaps alone, so both the refusal and the success come from one board.
    /// </summary>
    [Fact]
    public void PiecesDroppedIntoTheWheelSwapAndMoveAndTheRightPatternFinishesIt()
    {
        var play = Open();
        play.Shot("kaleidoscope");

        // Wrongly: every piece in order of the tray, then a full wrong wheel is refused.
        for (var place = 1; place < 7; place++)
        {
            play.Player.Drag(Piece(place), Places[place]);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Shown);
        Assert.True(play.Player.Sees(Current.Text("1618")));
        Assert.False(Recorded);

        // Onto the fixed middle the drag is called off.
        play.Player.Drag(Places[1], Places[0]);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Shown);

        // Swapping within the wheel until it shows the pattern.
        for (var place = 1; place < 7; place++)
        {
            if (Shown[place] != Pattern[place])
            {
                play.Player.Drag(Places[Shown.IndexOf(Pattern[place])], Places[place]);
            }
        }

        Assert.Equal([.. Pattern], Shown);
        Assert.True(Recorded);
        Assert.False(Wheel.ResetBut!.Node.ActiveInTree);
        new HouseWalk(play).PlayOut();
        Assert.True(Current.HasFinished("39", "0"));
        play.Shot("kaleidoscope-solved");
    }

    /// <summary>
    /// Piece 2 is put in place 3 first, so that piece 4 lands on a full place and has something to
    /// swap with.
    /// </summary>
    [Fact]
    public void ATrayPieceOnAFullPlaceSwapsIntoTheTrayAndResetLaysItAllOutAgain()
    {
        var play = Open();
        play.Player.Drag(Piece(2), Places[3]);
        play.Player.Drag(Piece(4), Places[3]);
        Assert.Equal(4, Places[3].ItemId);
        // The swap exchanges the numbers and not the tiles: the tray tile still named Piece4 now
        // carries piece 2, which is why it is looked up by name.
        Assert.Equal(2, Wheel.InstallTransform!.Children.First(tile => tile.Name == "Piece4").Get<InstallItem>().ItemId);

        // Off the wheel, a piece goes back where it was.
        play.Player.Drag(Places[3], new Vector3(-9, 4, 0));
        Assert.Equal(4, Places[3].ItemId);

        play.Player.Click(Wheel.ResetBut!);
        play.Step(2);
        Assert.Equal([0, -1, -1, -1, -1, -1, -1], Shown);
        Assert.Equal(6, Wheel.InstallTransform!.Children.Count(tile => tile.IsAlive() && tile.Active));
    }

    [Fact]
    public void LookModeShowsThePatternTurningTenDegreesAPressAlsoOnceSolved()
    {
        var play = Open(solved: """["50"]""");
        Assert.Equal([.. Pattern], Shown);
        Assert.False(Wheel.ResetBut!.Node.ActiveInTree);
        play.Player.Click(Wheel.LookBut!);
        play.Step(2);
        Assert.False(Wheel.InstallPanel!.ActiveInTree);
        play.Player.Click(Wheel.RightRotBut!);
        play.Player.Click(Wheel.RightRotBut!);
        play.Player.Click(Wheel.LeftRotBut!);
        // Two presses to the right and one to the left leave one step of ten degrees.
        Assert.Equal(10, Wheel.LookAtTurnplate!.LocalAngles.Z, 0.1f);
        play.Shot("kaleidoscope-look");
        play.Player.Click(Wheel.OFFLookBut!);
        play.Step(2);
        Assert.True(Wheel.InstallPanel!.ActiveInTree);
        // Leaving the look mode brings the install panel back, but Reset must stay hidden because
        // the wheel is solved.
        Assert.False(Wheel.ResetBut!.Node.ActiveInTree);
    }
}
