/*
 * Plays the hall television from the bare spindle to the end of its broadcast. Open loads the set,
 * PutKnobBack drags the knob from the backpack, and Turn taps it one channel at a time. Reaching
 * channel 9 starts the broadcast, but the game is recorded when the broadcast ends or is skipped,
 * after which the set shows snow.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The hall television: the knob put back from the backpack, then turned by pointer to channel 9.</summary>
public sealed class TelevisionTests : IDisposable
{
    private const string HeldKnob = """{"hasTools":["16"],"gainedTools":["16"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static TVManager Set => TVManager.instance!;

    private static Node Knob => Set.Node.Find("Knob")!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("6");

    /// <summary>
    /// A missing video gives null, which is not equal to true, so this reads false when nothing is
    /// loaded.
    /// </summary>
    private static bool Showing(string video) => Set.videoPlayer!.Video?.ToString()?.Contains(video, StringComparison.Ordinal) == true;

    private TestGame Open(string player = HeldKnob)
    {
        game = SavedGame.Continue("0", "0_33", ConstPara.GameMode.firstPerson, "{}", player);
        game.WaitUntil(() => TVManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>Drags the knob from the backpack onto the bare spindle.</summary>
    private void PutKnobBack()
    {
        game!.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        // The first tile is the knob because HeldKnob gives the player no other tool.
        var tile = game.Canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children[0];
        game.Player.Drag(tile, Set.Node.Find("Spindle")!.Position);
        game.Step(3);
    }

    private void Turn(int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            game!.Player.Click(Knob);
            // Outlasts one turn of the knob, since a tap during a turn is not counted.
            game.Wait(1.1);
        }
    }

    /// <summary>
    /// The knob comes back on channel 1 at 60 degrees. The double tap counts once and gives channel
    /// 2, and seven more turns reach 9. While the broadcast plays the way back is hidden and
    /// nothing is recorded; both change at its end, and the knob's collider is then off.
    /// </summary>
    [Fact]
    public void TheKnobComesBackFromTheBackpackAndEightTurnsPlayTheBroadcastWhichRecordsAtItsEnd()
    {
        var play = Open();
        Assert.False(Knob.ActiveInTree);
        play.Shot("tv");
        PutKnobBack();
        Assert.True(Knob.ActiveInTree);
        Assert.Contains("16", Current.Player.usedTools);
        Assert.Equal(60, Knob.LocalAngle, 0.5f);

        // A second tap during a turn is ignored.
        play.Player.Click(Knob);
        play.Player.Click(Knob);
        play.Wait(1.1);
        Assert.Equal(2, Knob.Get<TVControlSwitch>().Channel);
        Assert.True(play.Player.Sees("2"));
        play.Wait(2.1);
        Assert.False(Set.Channeltext!.ActiveInTree);

        Turn(7);
        // Compared as a difference between angles, so that equal directions match even when their
        // numbers are a full turn apart.
        Assert.Equal(0, Euler.Difference(Knob.LocalAngle, TVControlSwitch.LastAngle), 0.5f);
        Assert.True(Showing("broadcast"));
        Assert.False(Set.Node.Find("HUD/Back")!.ActiveInTree);
        Assert.False(Recorded);
        play.Wait(3);
        play.Shot("tv-broadcast");

        play.WaitUntil(() => Recorded, 12);
        Assert.True(Showing("snow"));
        Assert.True(Set.Node.Find("HUD/Back")!.ActiveInTree);
        Assert.False(Knob.Get<Collider>().Enabled);
    }

    /// <summary>
    /// The first skip comes in mid-turn and jumps the knob to its last angle. The 1.5 second wait
    /// outlasts the turn, so a turn still running would have put its own channel in place of the
    /// broadcast. A second skip, of the programme itself, is what records the game.
    /// </summary>
    [Fact]
    public void SkipWhileTheKnobTurnsPlaysTheBroadcastAndTheTurnDoesNotReplaceIt()
    {
        var play = Open();
        PutKnobBack();
        play.Player.Click(Knob);
        play.Player.ClickText("跳过");
        play.Wait(1.5);
        Assert.True(Showing("broadcast"));
        Assert.Equal(0, Euler.Difference(Knob.LocalAngle, TVControlSwitch.LastAngle), 0.5f);
        Assert.False(Recorded);

        play.Player.ClickText("跳过节目");
        Assert.True(Recorded && Showing("snow"));
    }

    [Fact]
    public void WithoutTheKnobThereIsNoSkipAndNothingToTurn()
    {
        var play = Open("""{"finishedSmallGame":[]}""");
        Assert.False(Set.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.False(Knob.ActiveInTree);
        Assert.True(Showing("snow"));
    }

    [Fact]
    public void ASolvedSetShowsTheKnobAtNineWithNoSkip()
    {
        var play = Open("""{"usedTools":["16"],"finishedSmallGame":["6"]}""");
        Assert.True(Knob.ActiveInTree);
        Assert.Equal(0, Euler.Difference(Knob.LocalAngle, TVControlSwitch.LastAngle), 0.5f);
        Assert.False(Set.Node.Find("HUD/Skip")!.ActiveInTree || Set.Node.Find("HUD/SkipShow")!.ActiveInTree);
        Assert.False(Knob.Get<Collider>().Enabled);
    }
}
