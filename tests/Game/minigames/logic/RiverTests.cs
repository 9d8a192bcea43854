/*
 * Plays the ferry puzzle through simulated pointer input and checks the manager's state, the shown
 * texts and the record of solved games. A test first calls Open, which starts a game in the
 * close-up and keeps it in the field that the helpers and Dispose use. Board, Cross and Ferry pass
 * that game to RiverCrossing, which clicks pieces and the boat and waits out the movement, and On
 * then counts who stands where. The tests cover the full solution, refused moves, both kinds of
 * loss with the reset, and the skip together with a reopened solved game.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The ferry: three mourners and three ghosts taken over two at a time, by pointer.</summary>
public sealed class RiverTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Looked up at each use, so after a second Open it gives the manager then current. It needs an
    /// opened close-up, since the null check is suppressed.
    /// </summary>
    private static RiverCrossingManager River => RiverCrossingManager.instance!;

    private static Ship Boat => River.Ship!.Get<Ship>();

    private static string[] Crossings => RiverCrossing.Crossings;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("8");

    private TestGame Open(string solved = "[]")
    {
        // The third argument is a JSON list of solved games: the default "[]" starts the puzzle
        // fresh, and a list holding "8" opens it already solved.
        game = CloseUp.Open("1", "1_31", solved, () => RiverCrossingManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.2);
        return game;
    }

    private static Node Bank(ConstPara.BankType bank) => River.BankNode(bank)!;

    private static (int people, int ghosts) On(Node holder)
    {
        // Ghosts are counted and the rest are taken as people, so a bank of six pieces with three
        // ghosts gives (3, 3).
        var pieces = RiverCrossingManager.Pieces(holder);
        var ghosts = pieces.Count(piece => piece.chessType == ConstPara.ChessType.ghost);
        return (pieces.Count - ghosts, ghosts);
    }

    private void Board(char kind, ConstPara.BankType from) => RiverCrossing.Board(game!, kind, from);

    private void Cross() => RiverCrossing.Cross(game!);

    private void Ferry(string who) => RiverCrossing.Ferry(game!, who);

    [Fact]
    public void ElevenCrossingsBringEveryoneOverAndTheFerrymanStandsOnTheFarBank()
    {
        // Even positions in Crossings go to the right bank and odd ones come back, because Ferry
        // boards from wherever the boat lies.
        var play = Open();
        Assert.Equal((3, 3), On(River.LeftBank!));
        play.Shot("river");
        play.Player.AssertTextsFit();
        var ferryman = River.Node.Find("Crossed/Ferryman")!;
        Assert.False(ferryman.ActiveInTree);

        for (var i = 0; i < Crossings.Length; i++)
        {
            Ferry(Crossings[i]);
            Assert.False(River.GameOverUI!.Active, $"lost at crossing {i + 1}");
            // After the fifth trip the right bank has gained GG, lost G, gained GG, lost G and
            // gained PP, which leaves two people and two ghosts.
            if (i == 4)
            {
                Assert.Equal((2, 2), On(River.RightBank!));
                play.Shot("river-midway");
            }
        }

        Assert.True(Recorded);
        Assert.Equal((3, 3), On(River.RightBank!));
        Assert.False(River.Node.Find("HUD/Skip")!.ActiveInTree);
        // With the puzzle solved, neither the pieces nor the boat may take another tap, so their
        // colliders must be off.
        Assert.All(RiverCrossingManager.Pieces(River.RightBank), piece => Assert.False(piece.Get<Collider>().Enabled));
        Assert.False(River.Ship!.Get<Collider>().Enabled);
        play.Step(2);
        Assert.True(ferryman.ActiveInTree);
        play.Shot("river-solved");

        // The reward comes from the ferryman and not from the last crossing: tool 19 is held once
        // his words have been read through.
        play.Player.Click(ferryman);
        play.Step(2);
        Stage.ReadThrough(play);
        Assert.Contains("19", Current.Player.hasTools);
    }

    [Fact]
    public void AFullBoatTheFarBankAndAnEmptyBoatAreRefusedAndAPassengerCanStepBackAshore()
    {
        var play = Open();
        // Nobody has boarded yet, so the tap must bring up the refusal and leave the boat at the
        // left bank.
        Cross();
        Assert.True(play.Player.Sees(Current.Text("412")));
        Assert.Equal(ConstPara.BankType.LeftBank, Boat.Shipbank);

        Board('G', ConstPara.BankType.LeftBank);
        Board('G', ConstPara.BankType.LeftBank);
        Board('P', ConstPara.BankType.LeftBank);
        Assert.True(play.Player.Sees(Current.Text("410")));
        // The third boarding changes nothing: two ghosts are aboard, and the mourner still counts
        // among the three people ashore.
        Assert.Equal(2, River.ShipIndex);
        Assert.Equal((3, 1), On(River.LeftBank!));

        play.Player.Click(RiverCrossingManager.Pieces(River.Ship)[0].Node);
        play.Step(2);
        Assert.Equal(1, River.ShipIndex);
        Assert.Equal((3, 2), On(River.LeftBank!));
        Board('G', ConstPara.BankType.LeftBank);
        Cross();
        Assert.Equal((0, 2), On(River.RightBank!));
        Assert.Equal(ConstPara.BankType.RightBank, Boat.Shipbank);

        // The boat is at the far landing now: the near bank's pieces wait.
        play.Player.Click(RiverCrossingManager.Pieces(River.LeftBank)[0].Node);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("411")));
        // ShipIndex is 0 because landing put both ghosts ashore, and the refused tap on the left
        // bank added no one.
        Assert.Equal(0, River.ShipIndex);
    }

    [Theory]
    [InlineData("PP", "408")]
    [InlineData("PG|P|GG|G|P", "409")]
    public void GhostsOutnumberingTheLivingOnABankLoseAndTheLossPanelCoversTheBoardUntilItsReset(string trips, string loss)
    {
        // PP leaves one mourner with three ghosts on the left bank. In the longer case the last P
        // lands alone beside two ghosts on the right, while the left bank holds two mourners and
        // one ghost, so the loss there is on the far side.
        var play = Open();
        foreach (var trip in trips.Split('|'))
        {
            Ferry(trip);
        }

        Assert.True(River.GameOverUI!.ActiveInTree);
        Assert.True(play.Player.Sees(Current.Text(loss)));
        Assert.False(Recorded);
        play.Shot("river-lost-" + loss);
        play.Player.AssertTextsFit();

        // The panel lies over the board: a tap on the boat lands on the panel, and the boat stays.
        var boat = Reach.CentreOf(River.Ship!);
        Assert.Contains("covered by", Reach.Obstacle(River.Ship!, boat, evenIfTransparent: false), StringComparison.Ordinal);
        var moored = River.Ship!.Position;
        play.Player.Click(boat);
        // This is as long as Cross waits for a crossing, so a boat that had wrongly set off would
        // have moved by the comparison.
        play.Wait(1.7);
        Assert.Equal(moored, River.Ship.Position);
        play.Player.ClickText("重来");
        play.Wait(0.2);
        Assert.False(River.GameOverUI.Active);
        Assert.Equal((3, 3), On(River.LeftBank!));
        Assert.Equal((0, 0), On(River.RightBank!));
        Assert.Equal(ConstPara.BankType.LeftBank, Boat.Shipbank);
        Assert.Equal(River.LeftShip!.Position, River.Ship!.Position);
    }

    [Fact]
    public void SkipMidCrossingPutsEveryoneOverOnceAndTheSolvedFerryComesBackSoOnContinuing()
    {
        var play = Open();
        Board('G', ConstPara.BankType.LeftBank);
        play.Player.Click(River.Ship!);
        // Half a second is well short of the 1.7 that Cross allows, so the skip arrives while the
        // boat is under way with a ghost aboard. The later wait outlasts that crossing, and the
        // count of three and three then shows that its passenger was not landed twice.
        play.Wait(0.5);
        play.Player.ClickText("跳过");
        play.Wait(1.5);
        Assert.True(Recorded);
        Assert.Equal((3, 3), On(River.RightBank!));
        Assert.Equal(River.RightShip!.Position, River.Ship!.Position);
        Assert.False(River.GameOverUI!.Active);
        // Disposed by hand because the next Open overwrites the field, and Dispose would then
        // reach just the second game.
        play.Dispose();

        play = Open(solved: """["8"]""");
        Assert.Equal((3, 3), On(River.RightBank!));
        Assert.Equal((0, 0), On(River.LeftBank!));
        Assert.Equal(River.RightShip!.Position, River.Ship!.Position);
        Assert.False(River.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.True(River.Node.Find("Crossed/Ferryman")!.ActiveInTree);
        Assert.All(RiverCrossingManager.Pieces(River.RightBank), piece => Assert.False(piece.Get<Collider>().Enabled));
    }
}
