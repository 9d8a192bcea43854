/*
 * Plays the altar by dragging offerings out of the backpack and between plates, then ringing the
 * bell for a verdict. Open continues a made-up save with chosen tools, Lay fills plates through
 * the Backpack helper, and Row reads back the offering id on each plate. The winning row is 22,
 * 19, 21, 20, recorded as entry "7" in finishedSmallGame. The helpers read
 * OfferingsManager.instance on each use, so they follow the new manager after a reload.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The altar of the front hall: offerings laid from the backpack, moved by dragging, judged by the bell.</summary>
public sealed class AltarTests : IDisposable
{
    private const string Holding = """{"hasTools":["19","20","21","22"],"gainedTools":["19","20","21","22"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static OfferingsManager Altar => OfferingsManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("7");

    private static Node Plate(int plate) => Altar.Node.Find($"Plates/Plate{plate}")!;

    /// <summary>
    /// Ids stand in plate order, with -1 for an empty plate.
    /// </summary>
    private static List<int> Row => [.. Enumerable.Range(0, 4).Select(plate => Plate(plate).Get<Offering>().id)];

    private TestGame Open(string player = Holding, string save = "{}")
    {
        game = SavedGame.Continue("1", "1_33", ConstPara.GameMode.firstPerson, save, player);
        game.WaitUntil(() => OfferingsManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The backpack opens at the first offering and is closed only after the last, which leaves the
    /// altar clear for the bell or a drag.
    /// </summary>
    private void Lay(params (string Tool, int Plate)[] offerings)
    {
        foreach (var (tool, plate) in offerings)
        {
            Backpack.Use(game!, tool, Plate(plate));
            game!.ReadTalks();
        }

        Backpack.Close(game!);
    }

    private void Ring() => Offerings.Ring(game!);

    [Fact]
    public void OfferingsLaidInTheWrongOrderAreRearrangedByDraggingAndTheBellWins()
    {
        var play = Open();
        play.Shot("altar");

        // Three down: the bell asks for the fourth.
        Lay(("19", 0), ("22", 1), ("21", 2));
        Ring();
        Assert.True(play.Player.Sees(Current.Text("345")));
        Assert.False(Recorded);

        Lay(("20", 3));
        // All four are down, but the first two are the wrong way round, so this ring gives a
        // different answer from the one for a missing offering.
        Assert.Equal([19, 22, 21, 20], Row);
        Ring();
        Assert.True(play.Player.Sees(Current.Text("97")));
        Assert.False(Recorded);

        // Pear onto tea: the two swap, and both plates are saved so.
        play.Player.Drag(Plate(0), Plate(1));
        play.Step(2);
        Assert.Equal([22, 19, 21, 20], Row);
        // The save keeps tool ids as text, keyed by plate number.
        Assert.Equal("22", Current.Save.muyujitanGongPin[0]);
        Assert.Equal("19", Current.Save.muyujitanGongPin[1]);
        Assert.Null(Altar.Drag.tempObj);

        // The copy that was dragged and thrown away did not take the plate's point with it.
        Assert.Same(Plate(0).Get<InteractPoint>(), MainManager.instance.interactPoints["113310"]);
        Ring();
        Assert.True(Recorded);
        Assert.False(Altar.Node.Find("HUD/Skip")!.ActiveInTree);

        // The solved row stays put, and the fish in the lap gives its tools.
        Assert.All(Enumerable.Range(0, 4), plate => Assert.False(Plate(plate).Get<Collider>().Enabled));
        // The fish is clicked only after the win; its scene has to be played out before its tools
        // reach the backpack.
        play.Player.Click(Altar.Node.Find("Lap/Fish")!);
        new HouseWalk(play).PlayOut();
        Assert.Contains("23", Current.Player.hasTools);
        Assert.Contains("36", Current.Player.hasTools);
        play.Shot("altar-solved");
    }

    [Fact]
    public void AnOfferingMovedToAnEmptyPlateLeavesItsOwnEmptyAndTheRowIsKeptAcrossAReload()
    {
        var play = Open();
        Lay(("22", 1), ("19", 2));

        // Tea to the first plate; the second is empty again and takes the pear's move.
        play.Player.Drag(Plate(1), Plate(0));
        // The row goes from -1, 22, 19, -1 to 22, -1, 19, -1 and then to 22, 19, -1, -1. In the
        // other order the pear would land on the tea and swap with it.
        play.Player.Drag(Plate(2), Plate(1));
        Assert.Equal([22, 19, -1, -1], Row);
        Assert.Equal(InteractPoint.PointTag, Plate(2).Tag);

        // Dropped off the altar, it goes back.
        play.Player.Drag(Plate(1), new Vector3(0, 5, 0));
        Assert.Equal([22, 19, -1, -1], Row);

        SavedGame.SaveAndContinue(play);
        // Continuing brings the altar up again, so its manager must be awaited before Row is read.
        play.WaitUntil(() => OfferingsManager.instance is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.Equal([22, 19, -1, -1], Row);
        // Filling the two empty plates and winning shows that the restored row can still be
        // played, not merely seen.
        Lay(("21", 2), ("20", 3));
        Ring();
        Assert.True(Recorded);
    }

    [Fact]
    public void SkipShowsOnlyOnceEveryOfferingIsInHandAndSpendsThoseStillHeld()
    {
        var play = Open(player: """{"hasTools":["19","22"],"gainedTools":["19","22"],"finishedSmallGame":[]}""", save: """{"difficulty":1}""");
        Assert.False(Altar.Node.Find("HUD/Skip")!.ActiveInTree);
        // Ends the first game before Open puts another in the field, since Dispose reaches only
        // the one held there.
        play.Dispose();

        play = Open(save: """{"difficulty":1}""");
        // One offering lies on a wrong plate and three are still in hand, so the skip has to deal
        // with both.
        Lay(("20", 0));
        play.Player.ClickText("跳过");
        play.Step(2);
        Assert.True(Recorded);
        Assert.DoesNotContain("22", Current.Player.hasTools);
        Assert.Contains("22", Current.Player.usedTools);
        Assert.False(Plate(3).Get<Collider>().Enabled);
    }

    [Fact]
    public void ASolvedAltarShowsTheAnsweredRowAndTakesNothing()
    {
        // The saved row has only 20, on plate 0, which contradicts the answer; a finished game
        // must show the answer instead.
        var play = Open(player: """{"finishedSmallGame":["7"]}""", save: """{"muyujitanGongPin":"0*20"}""");
        Assert.Equal([22, 19, 21, 20], Row);
        Assert.True(Altar.Node.Find("Lap/Fish")!.ActiveInTree);
        Assert.False(Altar.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("altar-solved-view");
    }
}
