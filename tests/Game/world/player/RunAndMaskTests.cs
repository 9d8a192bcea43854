using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>Running on stamina and the mask, by Left Shift and X on the desktop, once the story has granted them.</summary>
public sealed class RunAndMaskTests : IDisposable
{
    private readonly Gate gate = new();

    public void Dispose() => gate.Dispose();

    private TestGame Game => gate.Game;

    private static float Stamina => Gate.Xiao.PhysicalPowerValue!.FillAmount;

    [Fact]
    public void LeftShiftRunsOnlyOnceUnlockedAndRunningToExhaustionWalksAgainAndRefills()
    {
        gate.Hand.Press(Key.LeftShift);
        Assert.False(Gate.Xiao.isChange);
        Assert.Equal(3, gate.Distance(Key.D, 0.5) * 2, 0.2);

        gate.Earn(run: true);
        gate.Hand.Press(Key.LeftShift);
        Assert.Equal(ConstPara.PlayerStatus.run, Gate.Xiao.playerStatus);

        // Held keys keep the run's pace from frame to frame; the bar shows and drains, also standing.
        gate.Key(Key.A, true);
        var from = Gate.X;
        Game.Wait(1);
        Assert.Equal(4.5, from - Gate.X, 0.2);
        Assert.Equal(1 - ConstPara.reduceBasicMP, Stamina, 0.05);
        Assert.Equal(1, Gate.Xiao.PhysicalPowerValue!.Color.A, 1);
        Game.Shot("gate-running");
        gate.Key(Key.A, false);

        // About 5.7 s in all, and she walks; the bar then fills in 5 s and fades.
        Game.WaitUntil(() => !Gate.Xiao.isChange, 6);
        Assert.Equal(0, Stamina, 2);
        Assert.Equal(1.5, gate.Distance(Key.D, 0.5), 0.2);
        Game.Wait(4.5);
        Assert.Equal(1, Stamina, 2);
        Game.Wait(2.2);
        Assert.Equal(0, Gate.Xiao.PhysicalPowerValue.Color.A, 2);

        // Switching back by hand stops the drain.
        gate.Hand.Press(Key.LeftShift);
        Game.Wait(1);
        gate.Hand.Press(Key.LeftShift);
        var left = Stamina;
        Game.Wait(1);
        Assert.True(Stamina > left);
    }

    [Fact]
    public void XWearsTheMaskOnceGainedItStopsHerBarsRunningAndWearsOutWithAHintLine()
    {
        gate.Hand.Press(Key.X);
        Assert.False(Gate.Xiao.isWearMask);

        gate.Earn(run: true, mask: true);
        Assert.True(Game.Canvas.MaskBut!.ActiveInTree);
        gate.Hand.Press(Key.LeftShift);
        gate.Hand.HoldKey(Key.D, 0.5);
        gate.Hand.Press(Key.X);
        Assert.True(Gate.Xiao.isWearMask);
        Assert.False(Gate.Xiao.isChange);
        Assert.Equal((0f, ConstPara.PlayerStatus.mask), (Gate.Xiao.h, Gate.Xiao.playerStatus));
        Assert.True(Gate.Hub.Player!.Find("Look")!.Get<Skeleton>().Joints.Find("Torso/Head/Mask")!.ActiveInTree);

        // Masked, she walks at walking pace.
        Assert.Equal(1.5, gate.Distance(Key.D, 0.5), 0.2);
        Game.Shot("gate-masked");

        // Running is refused under the mask.
        gate.Hand.Press(Key.LeftShift);
        Assert.False(Gate.Xiao.isChange);

        // Off after 6 s keeps 0.6 of the charge, full again 12 s later.
        var charge = Game.Canvas.MaskBut.Find("UseValue")!.Get<Image>();
        Game.WaitUntil(() => Gate.Xiao.weartime >= 5.95f);
        gate.Hand.Press(Key.X);
        Assert.False(Gate.Xiao.isWearMask);
        Assert.Equal(0.6, charge.FillAmount, 0.02);
        Game.Wait(11.8);
        Assert.True(charge.FillAmount < 1);
        Game.Wait(0.4);
        Assert.Equal(1, charge.FillAmount, 2);

        // Worn full, it comes off by itself after 15 s, with the hint line.
        gate.Hand.Press(Key.X);
        Game.Wait(14.8);
        Assert.True(Gate.Xiao.isWearMask);
        Game.Wait(0.4);
        Assert.False(Gate.Xiao.isWearMask);
        Game.Step(2);
        Assert.True(gate.Hand.Sees("面具的力气用尽了。"));
        Game.Shot("gate-mask-spent");
    }
}
