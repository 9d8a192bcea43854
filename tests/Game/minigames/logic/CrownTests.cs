/*
 * Plays the crown socket close-up by pointer and checks the manager's state, the sprites on show
 * and the save after each step. Tests that begin in the close-up call Open with a player's JSON,
 * which fills the game field that Tap and Dispose work on, so Open has to come before any Tap.
 * Crown, Piece, Look and Head look the scene up afresh at each use, so they still serve after the
 * game is saved and continued. The last test begins in the hall instead and walks to the close-up.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The crown socket: the crown and three gems laid before the Buddha, then set in turn by tapping.</summary>
public sealed class CrownTests : IDisposable
{
    /// <summary>
    /// All four pieces are held and none is used, so a test that starts here has to lay them
    /// itself.
    /// </summary>
    private const string Tools = """
        {"hasTools":["68","304","305","306"],"gainedTools":["68","304","305","306"],"finishedInteractPoint":["245*0%1"]}
        """;

    /// <summary>
    /// The same four ids stand under usedTools, so the close-up opens with every piece laid and
    /// play already begun.
    /// </summary>
    private const string Laid = """
        {"usedTools":["68","304","305","306"],"gainedTools":["68","304","305","306"],"finishedInteractPoint":["245*0%1"]}
        """;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static CrownGameManager Crown => CrownGameManager.instance!;

    private static Node Piece(string name) => Crown.Node.Find("Board/" + name)!;

    private static Sprite Look(Node node) => node.Get<Sprite>();

    /// <summary>
    /// The drop point for laying pieces, 1.5 units below the centre of the socket's gem.
    /// </summary>
    private static Vector3 Head => Crown.CrownGem!.Position + new Vector3(0, -1.5f, 0);

    private TestGame Open(string player, string save = "{}")
    {
        game = SavedGame.Continue("1", "1_34", ConstPara.GameMode.firstPerson, save, player);
        // The pattern is false while instance is null, so the wait goes on instead of throwing.
        game.WaitUntil(() => CrownGameManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Tap(string name) => CrownSocket.Tap(game!, name);

    [Fact]
    public void LayingAllButOneShowsTheirPiecesAndTheLastBeginsPlay()
    {
        var play = Open(Tools);
        play.Shot("crown");
        // 306 is held back to check the state one piece short: three pieces on show, the interact
        // point still active and play not begun.
        foreach (var tid in new[] { "68", "304", "305" })
        {
            Backpack.Use(play, tid, Head);
        }

        Assert.True(Piece("CrownPiece").Active);
        Assert.True(Piece("Red").Active && Piece("Yellow").Active);
        Assert.False(Piece("Blue").Active);
        Assert.False(Crown.isplay);
        Assert.True(Crown.InteractPoint!.Active);

        Backpack.Use(play, "306", Head);
        Backpack.Close(play);
        // The fourth piece alone changes the mode: the interact point goes, the pieces become
        // tappable as "gem", and the crown stays hidden until its own piece is tapped.
        Assert.True(Crown.isplay);
        Assert.False(Crown.InteractPoint.Active);
        Assert.All(Crown.Gems, piece => Assert.Equal("gem", piece.Tag));
        Assert.False(Look(Crown.Crown!).Enabled);

        Tap("CrownPiece");
        Assert.True(Look(Crown.Crown!).Enabled);
        Assert.False(Look(Piece("CrownPiece")).Enabled);
        // Wearing the crown does not count as setting a gem, so the save's gem id stays empty.
        Assert.Equal("", Current.Save.curentUsedGem);
        play.Shot("crown-worn");
    }

    [Fact]
    public void AGemSetsSwapsAndComesBackOutUnderTheCrownLaidEarlier()
    {
        var play = Open(Laid);
        Assert.True(Crown.isplay);
        // With the crown laid in an earlier visit it is worn from the start, with no tap, and its
        // piece no longer takes clicks.
        Assert.True(Look(Crown.Crown!).Enabled);
        Assert.False(Piece("CrownPiece").Get<Collider>().Enabled);

        Tap("Red");
        // Ids and list places run in step: Red is 304 at index 0, Yellow 305 at index 1, Blue 306
        // at index 2.
        Assert.Equal("304", Current.Save.curentUsedGem);
        Assert.True(Crown.isExistGem);
        Assert.False(Look(Piece("Red")).Enabled);
        Assert.True(Crown.Shine!.Active && Crown.Emitted!.Active);
        Assert.Equal(Crown.EmittedSprites[0], Crown.Emitted.Children[0].Get<Sprite>().Picture);
        play.Shot("crown-red");

        // A tap during the swap's flight is ignored; the old gem lands first and the socket ends with the new one.
        play.Player.Click(Reach.CentreOf(Piece("Blue")));
        // The clicks are made directly because Tap waits 1.2 seconds, by which time the flight
        // would be over; at 0.3 seconds it is still on.
        play.Wait(0.3);
        Assert.True(Crown.isMove);
        play.Player.Click(Reach.CentreOf(Piece("Yellow")));
        play.Wait(1);
        Assert.Equal("306", Current.Save.curentUsedGem);
        // Red is back on the board and Yellow never left it, so only Blue took part in the swap.
        Assert.True(Look(Piece("Red")).Enabled);
        Assert.True(Look(Piece("Yellow")).Enabled);
        Assert.False(Look(Piece("Blue")).Enabled);
        Assert.Equal(Crown.GemColors[2], Look(Crown.CrownGem!).Color);
        Assert.Equal(Crown.ShineSprites[2], Look(Crown.Shine).Picture);
        play.Shot("crown-blue");

        play.Player.Click(Reach.CentreOf(Crown.CrownGem!));
        play.Wait(1.2);
        Assert.Equal("", Current.Save.curentUsedGem);
        Assert.False(Crown.isExistGem);
        Assert.False(Crown.Shine.Active);
        Assert.True(Look(Piece("Blue")).Enabled);

        // The empty socket does nothing.
        play.Player.Click(Reach.CentreOf(Crown.CrownGem!));
        // Two frames are far shorter than a flight, which is still on after 0.3 seconds, so a
        // false isMove here means none began.
        play.Step(2);
        Assert.False(Crown.isMove);
    }

    [Fact]
    public void TheSetGemAndTheWornCrownAreThereAfterQuittingAndContinuing()
    {
        var play = Open(Laid);
        Tap("Yellow");
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => CrownGameManager.instance is { Node.ActiveInTree: true });
        play.Step(2);

        // Both halves are checked: the gem's id in the save, and the scene put back to match it,
        // with Yellow off the board and its own picture at index 1.
        Assert.Equal("305", Current.Save.curentUsedGem);
        Assert.True(Crown.isExistGem);
        Assert.False(Look(Piece("Yellow")).Enabled);
        Assert.True(Look(Crown.Crown!).Enabled);
        Assert.True(Crown.Emitted!.Active);
        Assert.Equal(Crown.EmittedSprites[1], Crown.Emitted.Children[0].Get<Sprite>().Picture);
        Assert.True(Piece("Red").Active && Piece("Blue").Active);
        play.Shot("crown-continued");
    }

    [Fact]
    public void ItOffersNoSkipOrResetAndRecordsNothing()
    {
        var play = Open(Laid);
        Assert.False(Crown.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.False(Crown.Node.Find("HUD/Reset")!.ActiveInTree);
        Tap("Blue");
        // The player's JSON lists no finished game, so an empty list shows that setting a gem
        // added nothing.
        Assert.Empty(Current.Player.finishedSmallGame);
        play.Player.AssertTextsFit();
    }

    [Fact]
    public void TheHallWallReadsEachUsedGemsLampsOnceAndTheBuddhaOpensTheCloseUp()
    {
        game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, player: """{"usedTools":["304","305"],"gainedTools":["304","305"]}""");
        var walk = new HouseWalk(game);
        var said = new List<string>();
        // Two gems are used but the wall is read three times, so the last reading shows what is
        // said once both are spent.
        for (var read = 0; read < 3; read++)
        {
            walk.WalkUntil("211", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "211");
            game.Player.Press(Key.Z);
            game.Step(5);
            // First throws when none of the four rows is on screen, so a silent wall fails here.
            // The row is read before PlayOut moves the talk on.
            said.Add(new[] { "110240", "110241", "110242", "110243" }.First(row => game.Player.Sees(Current.Text(row))));
            walk.PlayOut();
        }

        // Yellow then red, each once, then the bare wall; blue was never used.
        Assert.Equal(["110242", "110241", "110240"], said);
        Assert.Contains("UINote_21", Current.Player.gainedNotePages);

        walk.Use("113400");
        walk.OpenedCloseUp("1_34");
        Assert.NotNull(CrownGameManager.instance);
    }
}
