/*
 * Plays the stall in scene 4_34 by pointer and reads its score, clock and HUD through
 * AirGunGameManager. Each test calls Open, which continues a save straight into the close-up, then
 * presses Play, without which shots do not count. Shoot taps a balloon and waits for the shot to
 * land, so the score can be read right after it. A win shows in two places: the game's id in
 * finishedSmallGame and, after the keeper's talk, the prize in gainedTools.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The air-gun stall of the fair: balloons shot by tapping them, against the clock.</summary>
public sealed class BalloonTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static AirGunGameManager Stall => AirGunGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("47");

    /// <summary>
    /// The class name is qualified because this property hides it. The list is built anew on every
    /// read, in the order of the child nodes.
    /// </summary>
    private static List<Balloon> Balloons => CardsSkill.Balloons.All;

    private static bool Seen(string path) => Stall.Node.Find(path)!.ActiveInTree;

    private static string Shown(string path) => Stall.Node.Find(path)!.Get<Text>().Value;

    private TestGame Open(string player = """{"finishedSmallGame":[]}""")
    {
        game = SavedGame.Continue("4", "4_34", ConstPara.GameMode.firstPerson, "{}", player);
        // The manager may exist before its close-up is shown, so both are waited for, and two more
        // frames let it settle.
        game.WaitUntil(() => AirGunGameManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private Balloon Shoot() => CardsSkill.Balloons.Shoot(game!);

    [Fact]
    public void TappingBalloonsAfterStartScoresTheirKindsUntilTheGoalWinsAndTheKeeperGivesThePrize()
    {
        var play = Open();
        Assert.True(Seen("HUD/Play") && !Seen("HUD/Skip"));
        Assert.Equal("3:00", Shown("HUD/Time/Value"));
        play.Shot("balloons-start");
        play.Player.AssertTextsFit();

        // Before Start the gun does not fire.
        play.Player.Click(Balloons[0].Node);
        play.Wait(0.3);
        Assert.Equal(0, Stall.ExplodeIndex);

        play.Player.Click(Stall.Node.Find("HUD/Play")!);
        var first = Shoot();
        // The score started at 0, so after one shot it must equal that balloon's own Goal,
        // whichever kind came first.
        Assert.Equal(first.Goal, Stall.ExplodeIndex);
        Assert.Equal(Numbers.Text(first.Goal), Shown("HUD/Score/Value"));
        Assert.NotNull(first.Burst);
        play.Shot("balloons-mid");

        while (!Recorded)
        {
            // The running clock bounds the loop: if shots stop scoring, time runs out and the test
            // fails with a reason instead of hanging.
            Assert.True(Stall.TimeIndex > 0, "The goal was not reached in time.");
            Shoot();
        }

        Assert.True(Stall.ExplodeIndex >= 10000);
        Assert.False(Seen("HUD/Play") || Seen("HUD/Reset"));
        Assert.True(play.Player.Sees(Current.Text(AirGunGameManager.WonRow)));
        play.Shot("balloons-won");
        play.WaitUntil(() => play.Canvas.talkingPanle is { ActiveInTree: true }, 5);
        for (var tries = 0; StageManager.instance.stage != null; tries++)
        {
            // Allows twenty clicks, half a second apart, before the talk counts as stuck.
            Assert.True(tries < 20, "The keeper's talk does not end.");
            // Between lines the board may be hidden; a click at the centre of the screen then
            // moves the stage on.
            play.Player.Click(play.Canvas.talkingPanle is { ActiveInTree: true } board ? board.Find("TalkingBk")! : Screen.Centre);
            play.Wait(0.5);
        }

        Assert.Contains("600", Current.Player.gainedTools);
    }

    [Fact]
    public void TheClockCountsDownInWholeSecondsAndTimeUpStopsTheRunUntilResetStartsAnother()
    {
        var play = Open();
        play.Player.Click(Stall.Node.Find("HUD/Play")!);
        play.Wait(0.5);
        // The clock drops the fraction: with half a second gone from 3:00, 179.5 seconds are left
        // and 2:59 is shown.
        Assert.Equal("2:59", Shown("HUD/Time/Value"));
        Shoot();
        // Half a second and a shot have already passed, so waiting the full MaxTime is sure to run
        // past the end.
        play.Wait(Stall.MaxTime);
        Assert.True(Stall.isEnd);
        Assert.True(play.Player.Sees(Current.Text(AirGunGameManager.TimeUpRow)));
        Assert.False(Recorded || Seen("HUD/Play"));
        var left = Stall.ExplodeIndex;
        // Picks a balloon that could still be hit, so an unchanged score is due to the ended run
        // and not to a burst balloon.
        play.Player.Click(Balloons.First(balloon => balloon.Get<Collider>().Enabled).Node);
        play.Wait(0.3);
        Assert.Equal(left, Stall.ExplodeIndex);

        play.Player.Click(Stall.Node.Find("HUD/Reset")!);
        Assert.Equal(0, Stall.ExplodeIndex);
        play.Wait(0.5);
        Assert.Equal("2:59", Shown("HUD/Time/Value"));
        Assert.False(Stall.isEnd);
    }

    [Fact]
    public void ABurstBalloonIsGoneThreeSecondsAndCanBeShotOnceItHasFilledAgain()
    {
        var play = Open();
        play.Player.Click(Stall.Node.Find("HUD/Play")!);
        var balloon = Shoot();
        var scored = Stall.ExplodeIndex;
        Assert.False(balloon.Get<Collider>().Enabled);
        // Shoot has already waited 0.25 seconds, so the checks fall about 2.75, 3.65 and 4.15
        // seconds after the tap: gone, filling but not yet a target, and whole again.
        play.Wait(2.5);
        Assert.Equal(Vector3.Zero, balloon.Node.LocalScale);
        play.Wait(0.5 + 0.4);
        Assert.Null(balloon.Burst);
        Assert.False(balloon.Get<Collider>().Enabled);
        play.Wait(0.5);
        Assert.True(balloon.Get<Collider>().Enabled);
        Assert.Equal(Vector3.One, balloon.Node.LocalScale);
        play.Player.Click(balloon.Node);
        play.Wait(0.25);
        Assert.Equal(scored + balloon.Goal, Stall.ExplodeIndex);
    }

    [Fact]
    public void LeavingTakesTheBurstsAwayAndComingBackLaysOutAFreshBooth()
    {
        var play = Open();
        Assert.Equal(["500", "1000", "2000"], Stall.Node.Find("HUD/Kinds")!.Children.Select(kind => kind.FindBelow<Text>()!.Value));
        play.Player.Click(Stall.Node.Find("HUD/Play")!);
        var burst = Shoot().Burst!;
        play.Player.Click(Stall.Node.Find("HUD/Back")!);
        // The burst is held from before leaving, so its end can be checked although the stall is
        // no longer in view.
        play.WaitUntil(() => !burst.IsAlive(), 5);
        play.Dispose();

        // The first game was disposed above; Open puts the new one in the field, and Dispose
        // closes that one after the test.
        Open();
        Assert.Equal(0, Stall.ExplodeIndex);
        Assert.Equal(Stall.MaxTime, Stall.TimeIndex);
        Assert.True(Seen("HUD/Play"));
    }

    [Fact]
    public void TheEyeShowsTheRulesAndATapPutsThemAway()
    {
        var play = Open();
        play.Player.Click(Stall.Node.Find("HUD/Explain")!);
        Assert.True(play.Player.Sees(Current.Text("1551")));
        play.Shot("balloons-rules");
        play.Player.AssertTextsFit();
        play.Player.Click(Stall.Node.Find("HUD/Rules")!);
        Assert.False(Seen("HUD/Rules"));
    }
}
