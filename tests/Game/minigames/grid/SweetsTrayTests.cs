/*
 * Checks how pieces land, are refused, are lifted again and are reset, by dragging them in a
 * running game and then reading the board's own state. A test calls Play first, because the
 * helpers read the manager's static instance and the game field that Play fills. Put drags a piece
 * by its anchor square through SweetsTray. The outcome is read from IsEnd on the piece, isHinder
 * on the tray squares, and the piece's position compared with its StartPos.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The sweet-seller's tray, played by pointer: four pieces of sesame brittle dragged in until it is full.</summary>
public sealed class SweetsTrayTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static HexformatGameManager Tray => HexformatGameManager.instance!;

    private static HexformatSlideBlock Piece(string name) => Tray.Node.Find($"Pieces/{name}")!.Get<HexformatSlideBlock>();

    private static Node Anchor(string name) => Tray.Node.Find($"Pieces/{name}/0_0")!;

    private static Node Square(int x, int y) => SweetsTray.Square(x, y);

    /// <summary>
    /// True under a walnut cake as well as under a piece, so a taken square alone does not prove
    /// that a piece landed there.
    /// </summary>
    private static bool Taken(int x, int y) => Square(x, y).Get<HexformatGrid>().isHinder;

    private static Vector2 Home(string name) => Piece(name).StartPos;

    private static Vector2 At(string name) => Piece(name).Node.LocalPosition.XY();

    private TestGame Play()
    {
        game = SavedGame.Continue("4", "4_41", ConstPara.GameMode.firstPerson, "{}", """{"finishedSmallGame":[]}""");
        // The helpers dereference the instance without a null check, so nothing may touch the
        // board before this wait has ended.
        game.WaitUntil(() => HexformatGameManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Put(string piece, Target to) => SweetsTray.Put(game!, piece, to);

    [Fact]
    public void TheFourPiecesFillTheTrayAroundTheWalnutCakesAndTheTrayIsDoneWithNothingRecorded()
    {
        var play = Play();
        play.Shot("sweets-tray");
        Put("Zigzag", Square(3, 2));
        Put("Corner", Square(0, 2));
        Put("Tee", Square(1, 0));
        Assert.True(Piece("Zigzag").IsEnd && Piece("Corner").IsEnd && Piece("Tee").IsEnd);
        // A piece takes squares around its anchor: the tee, held at (1, 0), also takes (0, 0) to
        // its left.
        Assert.True(Taken(2, 1) && Taken(4, 3) && Taken(2, 3) && Taken(0, 0));
        Assert.False(play.Player.Sees(Current.Text(HexformatGameManager.DoneRow)));

        Put("Side", Square(4, 1));
        Assert.True(play.Player.Sees(Current.Text(HexformatGameManager.DoneRow)));
        Assert.True(Tray.isEnd);
        Assert.False(Tray.Node.Find("HUD/Reset")!.ActiveInTree || Tray.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.DoesNotContain("46", Current.Player.finishedSmallGame);
        play.Shot("sweets-tray-solved");
        play.Player.AssertTextsFit();
    }

    [Fact]
    public void APieceOffTheTrayOnAWalnutCakeOrOnAnotherPieceStaysWhereItWasPickedUp()
    {
        var play = Play();

        // The side piece's left square would fall off the tray; the tee's on a walnut cake.
        Put("Side", Square(0, 1));
        Put("Tee", Square(3, 0));
        // A refused piece must return to its exact StartPos; these comparisons allow no tolerance.
        Assert.Equal(Home("Side"), At("Side"));
        Assert.Equal(Home("Tee"), At("Tee"));
        Assert.False(Piece("Side").IsEnd || Piece("Tee").IsEnd);

        // Over a landed piece.
        Put("Tee", Square(1, 0));
        Put("Side", Anchor("Tee"));
        Assert.Equal(Home("Side"), At("Side"));
        Assert.True(Piece("Tee").IsEnd);

        // A slow drag never lifts the piece.
        play.Player.Drag(Anchor("Side"), Reach.CentreOf(Anchor("Side")) + new Vector2(40, 0), seconds: 3);
        play.Step(3);
        Assert.Equal(Home("Side"), At("Side"));
        Assert.Null(Tray.tempObj);
    }

    [Fact]
    public void ALiftedPieceFreesItsSquaresAPieceDroppedAsideStaysUnlandedAndResetPutsAllHome()
    {
        var play = Play();
        Put("Tee", Square(1, 0));
        Assert.True(Taken(0, 0) && Taken(1, 1));

        // Picked up again, it may land one square over its old place.
        Put("Tee", Square(2, 1));
        Assert.True(Piece("Tee").IsEnd);
        // With its anchor on (2, 1) the tee covers (1, 1), (2, 1), (3, 1) and (2, 2). It held (1,
        // 1) before as well, so the move works only if lifting frees the old squares before the
        // new place is tested.
        Assert.True(Taken(1, 1) && Taken(2, 2) && Taken(3, 1));
        Assert.False(Taken(0, 0) || Taken(2, 0));

        // Dropped on the bare cloth, it lies there out of the tray, and the tray's squares are free.
        var aside = new Vector3(-1.5f, 4.3f, 0);
        Put("Tee", aside);
        Assert.False(Piece("Tee").IsEnd || Taken(1, 1) || Taken(2, 2));
        // World X may be off by 0.3, so anything from -1.8 to -1.2 passes.
        Assert.Equal(aside.X, Piece("Tee").Node.Position.X, 0.3f);
        Assert.NotEqual(Home("Tee"), At("Tee"));

        Put("Zigzag", Square(3, 2));
        play.Player.ClickText("重来");
        play.Step(2);
        Assert.All(new[] { "Zigzag", "Corner", "Tee", "Side" }, name => Assert.Equal(Home(name), At(name)));
        Assert.All(new[] { "Zigzag", "Tee" }, name => Assert.False(Piece(name).IsEnd));
        Assert.False(Taken(3, 2) || Taken(2, 1));
        // With all the pieces home, these two are still taken: the walnut cakes keep their squares
        // through a reset.
        Assert.True(Taken(1, 2) && Taken(3, 0));
    }
}
