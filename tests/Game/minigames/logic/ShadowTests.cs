/*
 * Drives the shadow puzzle by holding and dragging the pointer, then compares model rotations,
 * visibility and the solved record. Open starts the close-up and stores the game that TurnTo and
 * Settle hand to ShadowPlay. TurnTo drags until the manager's isRot goes false, which means the
 * model has been accepted and is snapping to its target. Settle waits until isRot is true again
 * for the next model, or isEnd is set after the third. Tests that look at the next model or at the
 * end must therefore wait after TurnTo.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The bedtime shadows: scissors, a shuttle and a skein turned by dragging until their shadows take shape.</summary>
public sealed class ShadowTests : IDisposable
{
    private static readonly Vector2 Grip = ShadowPlay.Grip;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static ShadowLightManager Shadows => ShadowLightManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("26");

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("2", "2_35", solved, () => ShadowLightManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private static Vector3 Angles(int model) => ShadowPlay.Angles(model);

    private void TurnTo(int model, Vector3 target) => ShadowPlay.TurnTo(game!, model, target);

    private void Settle() => ShadowPlay.Settle(game!);

    [Fact]
    public void EachModelTurnedToItsShadowSettlesThereAndTheThirdRecordsTheGame()
    {
        var play = Open();
        play.Shot("shadows");
        // The order matches Modles, so the same index picks a model and its target; the first
        // entry of each target list is used.
        var targets = new[] { Shadows.EndModleRot_Ji[0], Shadows.EndModleRot_Ya[0], Shadows.EndModleRot_E[0] };
        for (var model = 0; model < 3; model++)
        {
            Assert.Equal(model, Shadows.Index);
            TurnTo(model, targets[model]);
            // TurnTo returns as soon as the model is accepted, possibly several degrees off, so
            // the snap needs this time before the angles are compared to within half a degree.
            play.Wait(1.1);
            Assert.Equal(targets[model].X, Angles(model).X, 0.5f);
            Assert.Equal(targets[model].Z, Angles(model).Z, 0.5f);
            play.Shot("shadows-" + model);
            Settle();
            // The third model has no successor and stays in view, so the hand-over to the next
            // model is checked for the first two.
            if (model < 2)
            {
                play.Wait(0.1);
                Assert.False(Shadows.Modles[model].Active);
                Assert.True(Shadows.Modles[model + 1].Active);
                Assert.Equal(0, Shadows.Modles[model + 1].LocalPosition.X, 0.01f);
            }
        }

        Assert.True(Recorded);
        Assert.True(Shadows.Modles[2].Active);
        play.Step(3);
        play.Shot("shadows-solved");
        play.Player.AssertTextsFit();

        // Blowing out the lamp starts the scene that hands over the tools, and PlayOut must run it
        // to its end before they are looked for.
        play.Player.Click(Shadows.Node.Find("P1/Lamp/Bedtime/Blow")!);
        new HouseWalk(play).PlayOut();
        Assert.Contains("78", Current.Player.hasTools);

        // Under the pillow, the tablets' clue: the photograph with everyone's place on its back.
        Assert.Contains("401", Current.Player.hasTools);
        Assert.Equal(ConstPara.ToolType.file, DataManager.Instance.tools["401"].type);
    }

    [Theory]
    [InlineData(38, 200, 81, true)]
    [InlineData(41, 0, 90, false)]
    [InlineData(30, 0, 99.5f, true)]
    public void ATargetIsMetWithinTenDegreesOnXAndZWhateverY(float x, float y, float z, bool meets)
    {
        // The target is set to (30, 0, 90). The first case is off by 8 on x and 9 on z and passes
        // although y is 200; the second is off by 11 on x and fails; the third is off by 9.5 on z
        // and passes.
        Open();
        Shadows.EndModleRot_Ji = [new(30, 0, 90)];
        Assert.Equal(meets, Shadows.ValueEquality(new(x, y, z), 0));
    }

    [Fact]
    public void NoWrapAtTheTurnAndHoldingStillTurnsNothing()
    {
        var play = Open();
        // 355 and 2 lie 7 degrees apart round the circle but 353 by plain subtraction, and the
        // comparison goes by the latter, so this is no match.
        Shadows.EndModleRot_Ji = [new(355, 0, 40)];
        Assert.False(Shadows.ValueEquality(new(2, 0, 40), 0));

        var before = Shadows.Modles[0].LocalRotation;
        play.Player.Hold(Grip);
        play.Step(30);
        play.Player.Release();
        Assert.Equal(before, Shadows.Modles[0].LocalRotation);
        // The model still accepts drags, so a motionless hold has not been taken for a solution
        // either.
        Assert.True(Shadows.isRot);
    }

    [Fact]
    public void ADragThatStartsOverTheControlsTurnsNothing()
    {
        var play = Open();
        var before = Shadows.Modles[0].LocalRotation;
        // The place where the press begins decides: the pointer ends at the usual grip and stays
        // held there, yet the model must not turn.
        play.Player.Hold(Shadows.Node.Find("HUD/Skip/Disc")!);
        play.Player.MoveTo(Grip, 0.2);
        play.Step(30);
        play.Player.Release();
        play.Step();
        Assert.Equal(before, Shadows.Modles[0].LocalRotation);
        Assert.False(Recorded);
    }

    [Fact]
    public void DragsDuringASnapOrASlideAreIgnored()
    {
        var play = Open();
        TurnTo(0, Shadows.EndModleRot_Ji[0]);
        // Ten steps after acceptance the snap is still running, and the rotation read here is a
        // point on its way.
        play.Step(10);
        var during = Shadows.Modles[0].LocalRotation;
        play.Player.Hold(Grip);
        play.Player.MoveTo(Grip + new Vector2(300, 300), 0.05);
        play.Wait(2);
        play.Player.Release();
        // The second model still has its starting rotation, so the drag held through the change of
        // models did not reach it. The next check shows that the first model's snap carried on
        // meanwhile.
        Assert.Equal(Shadows.Modles[1].LocalRotation, Quaternion.Identity);
        Assert.NotEqual(during, Shadows.Modles[0].LocalRotation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void SkipBringsTheThirdModelToItsShapeAndRecordsItOnceThere(int solvedFirst)
    {
        // Skipping is tried from the first model and from the third, with two shadows already
        // made; both must end in the same state.
        var play = Open();
        var targets = new[] { Shadows.EndModleRot_Ji[0], Shadows.EndModleRot_Ya[0] };
        for (var model = 0; model < solvedFirst; model++)
        {
            TurnTo(model, targets[model]);
            Settle();
        }

        play.Player.ClickText("跳过");
        // The click alone records nothing: the third model must first reach its shape, which the
        // wait below allows for.
        Assert.False(Recorded);
        play.Wait(3.2);
        Assert.True(Recorded);
        Assert.True(Shadows.Modles[2].Active);
        Assert.All(Shadows.Modles.Take(2), model => Assert.False(model.Active));
        Assert.Equal(Shadows.EndModleRot_E[0].Z, Angles(2).Z, 0.5f);
    }

    [Fact]
    public void TheSolvedViewShowsTheRabbitAndTakesNoDrags()
    {
        var play = Open("[\"26\"]");
        Assert.False(Shadows.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.True(Shadows.Modles[2].Active);
        var rest = Shadows.Modles[2].LocalRotation;
        play.Player.Hold(Grip);
        play.Player.MoveTo(Grip + new Vector2(300, 0), 0.05);
        play.Step(20);
        play.Player.Release();
        // The same kind of drag would turn a model in an unsolved game, so an unchanged rotation
        // shows that solved input is ignored.
        Assert.Equal(rest, Shadows.Modles[2].LocalRotation);
        Assert.True(Shadows.Node.Find("P1/Lamp/Bedtime/Blow")!.ActiveInTree);
        play.Shot("shadows-solved-view");
    }
}
