/*
 * Clicks sluices and the tap, then compares the valves, the water flags, the drawn water and the
 * counter of sluices that may still be opened. Play comes first in a test, because it fills the
 * game field and waits for the static yard instance. Tap goes through WaterPipes and waits after a
 * click so that the valve can finish turning; tests that need overlapping turns or a running
 * stream click directly instead. The water flows only after MainSwitch, so the sluices are set
 * before it.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The dye yard's gutters, played by pointer: two sluices at most, then the tap at the spring.</summary>
public sealed class WaterPipesTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static WaterConnectionManager Yard => WaterConnectionManager.instance!;

    private static Node Level => Yard.Node.Find("Pipes/Level0")!;

    private static Node Valve(string name) => Level.Find(name)!;

    private static bool Open(string valve) => Valve(valve).Get<WaterSwitch>().isOpen;

    /// <summary>
    /// The pipe's logical state, which can be true while the water is still being animated;
    /// WaterShown looks at the drawn node instead.
    /// </summary>
    private static bool Wet(string pipe) => Level.Find(pipe)!.Get<WaterPipe>().isWater;

    private static bool WaterShown(string pipe) => Level.Find($"{pipe}/Water")!.ActiveInTree;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("42");

    /// <summary>
    /// Sluices left to open: "2" on a fresh board, "0" once two are open.
    /// </summary>
    private static string Count => Yard.Node.Find("HUD/Count/Value")!.Get<Text>().Value ?? "";

    private TestGame Play(string solved = "[]")
    {
        game = CloseUp.Open("4", "4_30", solved, () => WaterConnectionManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Tap(params string[] valves) => WaterPipes.Tap(game!, valves);

    [Fact]
    public void TheTwoSluicesOfTheWindingGutterFillTheVatsAndTheGameIsRecordedAndLocked()
    {
        var play = Play();
        Assert.False(Yard.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("water-pipes");

        Tap("Valve2", "Valve5");
        Assert.Equal("0", Count);
        // The tap still turns with the counter at 0, so it does not use up one of the two sluices.
        Tap("MainSwitch");
        play.Wait(2);

        Assert.True(Wet("Winding") && Wet("Vat") && WaterShown("Vat"));
        Assert.False(Wet("Upper") || Wet("Drain"));
        Assert.True(Recorded);
        Assert.False(Yard.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("water-pipes-solved");
        play.Player.AssertTextsFit();

        play.Player.Click(Reach.CentreOf(Valve("Valve5")));
        play.Wait(0.3);
        // Valve5 was left open by the solution, so still being open means that the click did not
        // toggle it.
        Assert.True(Open("Valve5"));
    }

    [Fact]
    public void AThirdSluiceIsRefusedUntilOneClosesAndWaterThatMissesTheVatsFreezesTheBoardUntilReset()
    {
        var play = Play();
        Tap("Valve1", "Valve3", "Valve4");
        Assert.True(play.Player.Sees(Current.Text(WaterConnectionManager.TooManyRow)));
        Assert.False(Open("Valve4"));
        // The refused third sluice leaves the counter alone; it does not go below 0.
        Assert.Equal("0", Count);

        // An open sluice always closes, even while the counter still follows an earlier turn.
        play.Player.Click(Valve("Valve1"));
        play.Player.Click(Valve("Valve1"));
        play.Wait(0.3);
        // Two clicks with no wait between them close the sluice and open it again, so it ends as
        // it began and the counter returns to 0.
        Assert.True(Open("Valve1"));
        Assert.Equal("0", Count);
        Tap("Valve1", "Valve4");
        Assert.True(Open("Valve4") && !Open("Valve1"));
        Tap("Valve3");
        // Valve3 closes and leaves only Valve4 open: 2 - 1 = 1.
        Assert.Equal("1", Count);
        Tap("Valve2");
        Tap("MainSwitch");
        play.Wait(1.5);

        // The upper gutter's first sluice is shut; the lower branch stops short of the vats.
        Assert.True(Wet("Tap") && Wet("Lower"));
        Assert.False(Wet("Upper") || Wet("Winding") || Wet("Vat") || Recorded);
        Assert.True(play.Player.Sees(Current.Text(WaterConnectionManager.DryRow)));
        Tap("Valve5");
        // A sluice is free in the count here only if the board ignored its state; the click must
        // do nothing until the reset, after which the same sluice opens.
        Assert.False(Open("Valve5"));

        play.Player.ClickText("重来");
        play.Step(2);
        Assert.All(Level.FindAllBelow<WaterSwitch>(), valve => Assert.False(valve.isOpen));
        Assert.False(Wet("Upper") || WaterShown("Upper"));
        // The spring is the source and stays wet through a reset, unlike the pipes after it.
        Assert.True(Wet("Spring"));
        Assert.Equal("2", Count);
        Tap("Valve5");
        Assert.True(Open("Valve5"));
    }

    [Fact]
    public void ResetWhileTheWaterRunsLeavesNothingMovingAndNoWaterShown()
    {
        var play = Play();
        Tap("Valve1", "Valve2");
        play.Player.Click(Valve("MainSwitch"));
        play.Wait(0.2);
        Assert.True(Wet("Lower"));
        // Proves that the reset below really lands in the middle of an animation; without it the
        // test could pass on a board already at rest.
        Assert.Contains(Level.FindAllBelow<Visual>(), visual => visual.Tweens().Count > 0);

        play.Player.ClickText("重来");
        Assert.DoesNotContain(Level.Tree(), node => node.Tweens().Count > 0);
        // Longer than the stream needs to show itself, so a delayed step that survived the reset
        // would be caught by the checks below.
        play.Wait(1.5);
        Assert.False(WaterShown("Upper") || WaterShown("Lower") || WaterShown("Drain"));
        Assert.All(Level.FindAllBelow<Visual>(), visual => Assert.Equal(1, visual.Alpha));

    }

    [Fact]
    public void TheRulesPanelOpensWithItsTextAndClosesAndASolvedYardTakesNoTap()
    {
        var play = Play(solved: """["42"]""");
        Assert.False(Yard.Node.Find("HUD/Reset")!.ActiveInTree || Yard.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Player.ClickText("规则");
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("1550")));
        play.Shot("water-pipes-rules");
        play.Player.AssertTextsFit();
        play.Player.ClickText("关闭");
        play.Step(2);
        Assert.False(Yard.Node.Find("HUD/Explain")!.ActiveInTree);

        Tap("Valve2", "MainSwitch");
        play.Wait(1);
        // A solved yard opens with its sluices shut, and neither the sluice nor the tap may change
        // that.
        Assert.False(Open("Valve2") || Wet("Lower"));
    }
}
