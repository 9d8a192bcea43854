using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The phone's mask button: a round button like the run button beside it, whose red back lights while the mask is in use.</summary>
public sealed class MaskButtonTests
{
    [Fact]
    public void OnAPhoneTheMaskButtonKeepsItsFrameAndLightsItsBackOnlyWhileTheMaskIsInUse()
    {
        using var gate = new Gate(Platform.Android);
        gate.Earn(run: true, mask: true);
        var button = gate.Game.Canvas.MaskBut!;
        var frame = button.Get<Image>();
        var back = button.Find("Back")!.Get<Image>();
        gate.Game.Wait(4);
        Assert.True(button.ActiveInTree);
        Assert.Equal((1f, 0f), (frame.Color.A, back.Color.A));
        gate.Game.Shot("phone-mask-button-at-rest");

        gate.Hand.Click(button);
        Assert.True(Gate.Xiao.isWearMask);
        gate.Game.Wait(1.1);
        Assert.Equal((1f, 1f), (frame.Color.A, back.Color.A));
        gate.Game.Shot("phone-mask-button-worn");

        // Off after a moment, it recharges; two seconds after it is full the back goes dark and the frame stays.
        gate.Hand.Click(button);
        Assert.False(Gate.Xiao.isWearMask);
        var charge = button.Find("UseValue")!.Get<Image>();
        gate.Game.WaitUntil(() => charge.FillAmount >= 1, 10);
        gate.Game.Wait(3.2);
        Assert.Equal((1f, 0f), (frame.Color.A, back.Color.A));
    }
}
