/*
 * Drives the touch controls of an Android game at the gate, using one finger that holds, slides
 * and lets go at canvas points or on buttons. Each test compares her position or walking state
 * before and after a gesture. Running has to be earned through the gate before the run button can
 * be used, and whatever the finger holds must be released before the next gesture.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The phone controls at the gate: swipes, the run toggle and the interact button.</summary>
public sealed class PhoneTests : IDisposable
{
    private readonly Gate gate = new(Platform.Android);

    public void Dispose() => gate.Dispose();

    private TestGame Game => gate.Game;

    [Fact]
    public void ASwipeWalksHerWhileTheFingerStaysDownAndASwipeFromAButtonNeverDoes()
    {
        var open = new Vector2(1280, 500);
        gate.Hand.Hold(open);
        gate.Hand.MoveTo(open + new Vector2(-200, 0), 0.2);
        // Measured only after the first slide, so the distance below comes from the slow second
        // slide of 20 units.
        var x = Gate.X;

        // A slow finger keeps her going the same way.
        gate.Hand.MoveTo(open + new Vector2(-220, 0), 0.3);
        Assert.True(Gate.X < x - 0.6);
        Assert.Equal(ConstPara.PlayerStatus.walk_left, Gate.Xiao.playerStatus);
        gate.Hand.Release();
        x = Gate.X;
        Game.Wait(0.3);
        Assert.Equal(x, Gate.X, 3);

        gate.Hand.Swipe(new Vector2(1280, 500), new Vector2(400, 0));
        Assert.True(Gate.X > x + 0.2);

        gate.Earn(run: true);
        var run = Game.Canvas.PlayerStatus!;
        Assert.True(run.ActiveInTree);
        x = Gate.X;
        gate.Hand.Hold(run);
        // The finger goes down on the button and then slides 600 left, far longer than the 200
        // that walked her above; where the press began decides.
        gate.Hand.MoveTo(Reach.CentreOf(run) + new Vector2(-600, 0), 0.3);
        Game.Wait(0.3);
        gate.Hand.Release();
        Assert.Equal(x, Gate.X, 3);
    }

    [Fact]
    public void TheRunButtonTogglesTheRunAndStaminaRunningOutTurnsItOff()
    {
        gate.Earn(run: true);
        Game.Shot("gate-phone");
        gate.Hand.Click(Game.Canvas.PlayerStatus!);
        Assert.True(Gate.Xiao.isChange);
        Assert.Equal(Game.Canvas.StatusSprites[1], Game.Canvas.PlayerStatus!.Get<Image>().Picture);

        gate.Hand.Hold(new Vector2(1280, 500));
        gate.Hand.MoveTo(new Vector2(1000, 500), 0.2);
        // Running makes the walking input 1.5 instead of 1, negative to the left.
        Assert.Equal(-1.5, Gate.Xiao.h, 2);
        gate.Hand.Release();
        // Nothing is pressed any more, so the toggle has to go off by itself.
        Game.WaitUntil(() => !Gate.Xiao.isChange, 7);
        Assert.Equal(Game.Canvas.StatusSprites[0], Game.Canvas.PlayerStatus.Get<Image>().Picture);
    }

    [Fact]
    public void TheInteractButtonStartsThePointInReachAndTakesControlOnlyWhenAStageStarted()
    {
        var button = Game.Canvas.PlayerInteractive!;
        Assert.True(button.Node.ActiveInTree);

        // Out of reach of anything the button cannot be pressed, and control stays.
        Assert.False(button.Interactable);
        Assert.True(Gate.Xiao.isPlayerCanBeControler);

        gate.Hand.Hold(new Vector2(1280, 500));
        gate.Hand.MoveTo(new Vector2(1000, 500), 0.2);
        // The button only becomes useful once a point is in reach, so she walks left until 100010
        // is current.
        Game.WaitUntil(() => Gate.Xiao.curInteractModle?.iid == "100010", 10);
        gate.Hand.Release();
        gate.Hand.Click(button);
        Assert.Equal("100010", StageManager.instance.stage?.id);
        Assert.False(Gate.Xiao.isPlayerCanBeControler);
    }
}
