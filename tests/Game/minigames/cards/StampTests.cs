/*
 * Plays the seal desk with pointer clicks in a running TestGame and checks which passes end up
 * among the player's tools. A test calls Open, which fills the game field, then LaySeal, and then
 * clicks through StampDesk at a moment picked from the seal's position. Desk and Seal look up
 * StampManager.instance on each use, so they hold only once Open has returned. xUnit builds a new
 * instance for each test and disposes it afterwards, which closes the game even when an assertion
 * fails.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>石僧's desk: a seal laid from the backpack slides over a pass, and a click drops it.</summary>
public sealed class StampTests : IDisposable
{
    private const string Seals = """{"hasTools":["39","40","41"],"gainedTools":["39","40","41"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static StampManager Desk => StampManager.instance!;

    private static Node Seal => Desk.Seal!;

    private static float Off => StampDesk.Off;

    /// <summary>
    /// Waits for the desk to be active in the tree, because every helper dereferences
    /// StampManager.instance with no null check.
    /// </summary>
    private TestGame Open(string save = "{}", string player = Seals)
    {
        game = SavedGame.Continue("1", "1_46", ConstPara.GameMode.firstPerson, save, player);
        game.WaitUntil(() => StampManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Needs Open first. The talks are read here so that a test goes on with the seal already laid
    /// and no talk still to be read.
    /// </summary>
    private void LaySeal(string tid)
    {
        Backpack.Use(game!, tid, Desk.Node.Find("Points/Pad")!);
        game!.ReadTalks();
    }

    private void ClickWhen(Func<bool> when) => StampDesk.ClickWhen(game!, when);

    private void ClickAtRest() => StampDesk.ClickAtRest(game!);

    private static void Landed() => Assert.False(Desk.isDown);

    [Fact]
    public void AClickAsTheSealRestsOverThePassSignsItAndGivesThatSealsPass()
    {
        var play = Open();
        play.Shot("stamp");
        LaySeal("41");
        Assert.True(Seal.ActiveInTree && Desk.isplay);
        Assert.False(Desk.Node.Find("HUD/Back")!.ActiveInTree);
        play.Wait(0.5);
        play.Shot("stamp-sliding");

        ClickAtRest();
        play.Wait(2.5);
        Assert.Contains("309", Current.Player.hasTools);
        Assert.False(Desk.isplay || Seal.ActiveInTree);
        Assert.True(Desk.Node.Find("HUD/Back")!.ActiveInTree);
        // The pass is the only record of a signing: game 9 does not join the finished ones, so the
        // desk can be played again.
        Assert.DoesNotContain("9", Current.Player.finishedSmallGame);
        play.Shot("stamp-signed");
    }

    [Fact]
    public void TheSealLingersOverThePassLongEnoughForAQuarterSecondReaction()
    {
        Open();
        LaySeal("39");
        // inWindow counts the current unbroken run of frames within 0.1 of the pass and drops to 0
        // on the first frame outside, while longest keeps the best run. Frames in, in, out, in
        // count 1, 2, 0, 1 and leave longest at 2.
        var (inWindow, longest) = (0, 0);
        for (var frame = 0; frame < 7 * Time.FramesPerSecond; frame++)
        {
            game!.Step();
            inWindow = Off <= 0.1f ? inWindow + 1 : 0;
            longest = Math.Max(longest, inWindow);
        }

        Assert.True(longest >= Time.FramesPerSecond / 4, $"{longest} frames over the mark");
    }

    [Fact]
    public void ANearMissSpoilsTheSheetAWideOneLeavesNoMarkAndTheSealSlidesOnEitherWay()
    {
        var play = Open();
        LaySeal("39");

        // A near miss is 0.5 to 1.2 off, here on the left of the pass; the wide one further down
        // is more than 3 off.
        ClickWhen(() => Off is > 0.5f and < 1.2f && Seal.LocalPosition.X < Desk.RedPaper!.LocalPosition.X);
        play.Wait(1.6);
        // The spoiled sheet is a second child named Paper beside RedPaper, and it must be gone
        // again once the seal is back up.
        Assert.Single(Desk.Node.Children, child => child.Name.StartsWith("Paper") && child != Desk.RedPaper);
        play.Shot("stamp-spoiled");

        // A second click while the seal is still coming back up drops nothing.
        play.Player.Click(Desk.Node.Find("Paper")!);
        play.Wait(3);
        Landed();
        Assert.DoesNotContain(Desk.Node.Children, child => child.Name.StartsWith("Paper") && child != Desk.RedPaper);
        Assert.True(Desk.isplay);

        ClickWhen(() => Off > 3 && Seal.LocalPosition.X < 0);
        play.Wait(1.2);
        Assert.Null(Desk.Trail);
        play.Wait(1.5);
        Assert.True(Desk.isplay);
        Assert.DoesNotContain("307", Current.Player.hasTools);
        var before = Seal.LocalPosition.X;
        play.Wait(0.3);
        Assert.NotEqual(before, Seal.LocalPosition.X);
    }

    [Fact]
    public void SealsAreReusableAndASecondSigningGivesNoSecondPass()
    {
        var play = Open();
        // The third round repeats seal 39, so pass 307 is earned twice but must be listed once.
        foreach (var (seal, pass) in new[] { ("39", "307"), ("40", "308"), ("39", "307") })
        {
            LaySeal(seal);
            ClickAtRest();
            play.Wait(2.5);
            Assert.True(play.Canvas.ExplainPanle!.ActiveInTree);
            // The panel shows after each signing, the repeated one included, and is clicked away
            // before the next seal is laid.
            play.Player.Click(play.Canvas.ExplainPanle);
            play.Step(2);
            Assert.Contains(pass, Current.Player.hasTools);
            Assert.Contains(seal, Current.Player.hasTools);
        }

        Assert.Single(Current.Player.hasTools, tool => tool == "307");
    }

    [Fact]
    public void SkipInTheStoryDifficultySignsAtOnceAndDropsNoSealOfItsOwn()
    {
        var play = Open();
        LaySeal("40");
        Assert.True(Desk.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Player.ClickText("跳过");
        play.Step(2);
        Assert.Contains("308", Current.Player.hasTools);
        Assert.False(Desk.isDown || Seal.ActiveInTree);
        Assert.False(Desk.Trail!.ActiveInTree);
        // Waits as long as a clicked signing takes, so a seal dropped late by the skip would show
        // up as a second Mark or as isDown.
        play.Wait(2.5);
        Assert.False(Desk.isDown || Seal.ActiveInTree);
        Assert.Single(Desk.Node.Children, child => child.Name.StartsWith("Mark"));
        Assert.DoesNotContain("9", Current.Player.finishedSmallGame);
    }

    [Fact]
    public void SkipIsNeverOfferedInTheHardDifficulty()
    {
        Open();
        // Set before the seal is laid, since Skip is looked for only after that, as in the story
        // difficulty.
        Current.Save.difficulty = ConstPara.difficultyMode.chenjin;
        LaySeal("41");
        Assert.True(Desk.isplay);
        Assert.False(Desk.Node.Find("HUD/Skip")!.ActiveInTree);
    }
}
