/*
 * Plays the workshop fuse board with pointer clicks and checks the nodes it shows against what the
 * player's record keeps. Each test starts with Open, which fills the game field and waits until
 * the board is active. The static helpers read ElectricityBoxManager.instance afresh on every use,
 * so they work only after Open. Tiles are turned through Upright or by direct clicks, and a win is
 * read as entry "0" in finishedSmallGame. Dispose ends whichever game the field holds.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The fuse board of the workshop, played by pointer: three rings of wiring tiles to close.</summary>
public sealed class WiringTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static ElectricityBoxManager Box => ElectricityBoxManager.instance!;

    /// <summary>
    /// Child order matters here: the tests take the first four tiles to be the red ring.
    /// </summary>
    private static List<Node> Tiles => Box.Node.Find("Tiles")!.Children.ToList();

    private static bool Shown(string path) => Box.Node.Find(path)!.ActiveInTree;

    private static int TapsToUpright(Node tile) => FuseTiles.TapsToUpright(tile);

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("0");

    /// <summary>
    /// The solved text is a JSON array of finished ids, so "[]" starts a fresh board and an array
    /// holding "0" one already won.
    /// </summary>
    private TestGame Open(Platform platform = Platform.Windows, string solved = "[]")
    {
        game = CloseUp.Open("0", "0_31", solved, () => ElectricityBoxManager.instance is { Node.ActiveInTree: true }, platform);
        return game;
    }

    /// <summary>Taps a tile round until it stands upright, waiting out each quarter turn.</summary>
    private void Upright(Node tile) => FuseTiles.Upright(game!, tile);

    [Fact]
    public void TurningEveryTileUprightClosesTheRingsOneByOneAndThenTheBulbComesOnForGood()
    {
        var play = Open();
        // Guards the test itself: on a board dealt wholly upright, the loops below would turn
        // nothing and prove nothing.
        Assert.Contains(Tiles, tile => TapsToUpright(tile) > 0);
        play.Shot("wiring");

        foreach (var tile in Tiles.Take(4))
        {
            Upright(tile);
        }

        Assert.True(Shown("Sockets/Red") && Shown("Glows/Red"));
        Assert.True(Shown("Bulb/Off"));
        Assert.False(Recorded);

        foreach (var tile in Tiles.Skip(4))
        {
            Upright(tile);
        }

        Assert.True(Shown("Sockets/Yellow") && Shown("Sockets/Blue") && Shown("Bulb/On"));
        Assert.False(Shown("Bulb/Off"));
        Assert.True(Recorded);
        play.Shot("wiring-solved");

        // The board is locked: a tap turns nothing.
        var before = Tiles[0].LocalAngle;
        play.Player.Click(Reach.CentreOf(Tiles[0]));
        // Long enough for a quarter turn to finish, so a turn wrongly begun would show in the
        // angle.
        play.Wait(1.1);
        Assert.Equal(before, Tiles[0].LocalAngle);
    }

    [Fact]
    public void ATileTakesNoTapWhileItTurnsAndARingOpensAndClosesAgainWithItsSoundEachTime()
    {
        var play = Open();
        foreach (var tile in Tiles.Take(4))
        {
            Upright(tile);
        }

        Assert.True(Box.isred);

        // Two quick taps on one tile turn it once; another tile turns at the same time.
        var (first, other) = (Tiles[0], Tiles[5]);
        var otherFrom = other.LocalAngle;
        play.Player.Click(first);
        play.Player.Click(first);
        play.Player.Click(other);
        play.Wait(1.2);
        // A quarter turn takes 90 off the angle, so the upright tile goes from 0 to 270. Had the
        // second tap counted, it would stand at 180.
        Assert.Equal(270, first.LocalAngle, 0.5f);
        Assert.Equal(Euler.Wrap(otherFrom - 90), other.LocalAngle, 0.5f);
        Assert.False(Shown("Sockets/Red") || Shown("Glows/Red"));
        Assert.False(Box.isred);

        Upright(first);
        Assert.True(Box.isred);
        play.WaitUntil(() => Box.Node.Find("lightUp") != null, 0.5);
    }

    [Fact]
    public void SkipInTheStoryDifficultySolvesAtOnceAndATurnUnderWayDoesNotUndoIt()
    {
        // The desktop plays the story difficulty until its chooser says otherwise.
        var play = Open();
        Assert.True(Shown("HUD/Skip"));
        // An upright tile is picked so that its turn leads away from the answer while the skip is
        // setting the board.
        var turning = Tiles.First(tile => TapsToUpright(tile) == 0);
        play.Player.Click(turning);
        play.Player.ClickText("跳过");

        Assert.True(Recorded);
        // Outlasts the turn, which would otherwise overwrite the skipped board on finishing after
        // the assertions.
        play.Wait(1.5);
        Assert.All(Tiles, tile => Assert.Equal(0, TapsToUpright(tile)));
        Assert.True(Shown("Sockets/Red") && Shown("Sockets/Yellow") && Shown("Sockets/Blue") && Shown("Bulb/On"));
        Assert.False(Shown("Bulb/Off") || Shown("HUD/Skip"));
    }

    [Fact]
    public void ATileStillTurningAwayAtTheWinIsSettledSoTheBoxStaysOn()
    {
        var play = Open();
        var last = Tiles.Last(tile => TapsToUpright(tile) > 0);
        // Excluding the last tile keeps the two apart even when the last unturned tile lies in the
        // red ring itself.
        var red = Tiles.Take(4).First(tile => tile != last);
        foreach (var tile in Tiles.Where(tile => tile != last))
        {
            Upright(tile);
        }

        // The last tile needs one more quarter; a red tile is tapped away just after it.
        while (TapsToUpright(last) != 1)
        {
            // A tile three taps away is clicked twice here and one already a single tap away not
            // at all, which leaves the winning tap for below.
            play.Player.Click(last);
            play.Wait(1.1);
        }

        play.Player.Click(last);
        play.Player.Click(red);
        // Covers both turns: the last tile wins on finishing, while the red one, clicked a moment
        // later, is still on its way.
        play.Wait(2);

        Assert.True(Recorded);
        Assert.Equal(0, TapsToUpright(red));
        Assert.True(Shown("Sockets/Red") && Shown("Bulb/On"));
    }

    [Fact]
    public void ASolvedBoardShowsTheBoxOnWithNoSkipAndTakesNoTap()
    {
        var play = Open(solved: """["0"]""");
        Assert.False(Shown("HUD/Skip"));
        Assert.True(Shown("Bulb/On") && Shown("Sockets/Blue"));
        Assert.All(Tiles, tile => Assert.False(tile.Get<Collider>().Enabled));
    }

    [Fact]
    public void OnAPhoneSkipAsksForTheRewardAndChangesNothingByItself()
    {
        var play = Open(platform: Platform.Android);
        Assert.True(Shown("HUD/Skip"));
        // ToList fixes the angles now. A deferred query would be read only at the comparison and
        // would match the tiles against themselves.
        var angles = Tiles.Select(tile => tile.LocalAngle).ToList();
        play.Player.ClickText("跳过");
        play.Step(3);
        // The request carries both the kind of reward and the game it is for; no reward is granted
        // in this test, so the board must stay as it was.
        Assert.Equal([ConstPara.adAwardType.gameSkip, ConstPara.smallGame.electricWire], AdvertisingManager.instance!.adParm!);
        Assert.Equal(angles, Tiles.Select(tile => tile.LocalAngle));
        Assert.False(Recorded);
    }
}
