/*
 * Plays the grain scale by dragging weights between the banks, the two pans and the measure, and
 * by clicking the balance to weigh. Open brings up the close-up, Put and Press do the moves, and
 * FindHeavier works out the odd weight by weighing. Ten weights are dealt, five to a bank, and
 * just one has a kg of 3. Putting that one in the measure wins and records entry "13", while a
 * weight of 2 brings the loss card. BalanceCount falls by one with each weighing that counts.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The grain scale: weights dragged onto the pans, weighed three times at most, the heavier one into the measure.</summary>
public sealed class BalanceTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static WeighGameManager Scale => WeighGameManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("13");

    /// <summary>
    /// Built anew on each read, left bank first. A weight moved to a pan drops out, so a test that
    /// needs steady indexes keeps its own copy.
    /// </summary>
    private static List<Weight> OnBanks => [.. WeighGameManager.Weights(Scale.LeftBank), .. WeighGameManager.Weights(Scale.RightBank)];

    private TestGame Open(string solved = "[]", Platform platform = Platform.Windows)
    {
        game = CloseUp.Open("1", "1_39", solved, () => WeighGameManager.instance is { Node.ActiveInTree: true }, platform);
        game.Wait(1.2);
        return game;
    }

    /// <summary>
    /// Says nothing about whether the weight was accepted; callers check where it ended up.
    /// </summary>
    private void Put(Weight weight, Node target)
    {
        game!.Player.Drag(weight.Node, Reach.CentreOf(target));
        game.Step(2);
    }

    /// <summary>
    /// Returns before the beam has settled, so callers wait about three seconds before reading its
    /// angle.
    /// </summary>
    private void Press()
    {
        game!.Player.Click(Scale.Node.Find("Scale/Balance")!);
        game.Step(2);
    }

    /// <summary>Taps a pan below its weights, which sends them home once the beam has weighed.</summary>
    private void TapPan(Node pan)
    {
        // The point is given in the pan's own space, so one offset serves both pans.
        game!.Player.Click(pan.ToWorld(new(1.35f, -0.2f, 0)));
        game.Step(2);
    }

    /// <summary>Finds the heavier weight in at most three weighings, as a player would, and as the act's walk does.</summary>
    private Weight FindHeavier() => Weighing.FindHeavier(game!);

    [Fact]
    public void ThreeWeighingsFindTheHeavierWeightAndTheMeasureOpensOnTheKey()
    {
        var play = Open();
        Assert.Equal(70, Camera.Main.FieldOfView);
        Assert.Equal(5, WeighGameManager.Weights(Scale.LeftBank).Count);
        Assert.Equal(5, WeighGameManager.Weights(Scale.RightBank).Count);
        Assert.Single(OnBanks, weight => weight.kg == 3);
        play.Shot("balance");
        play.Player.AssertTextsFit();

        var heavier = FindHeavier();
        Assert.Equal(3, heavier.kg);
        // Three weighings take the count from 4 to 1, so a count of at least 1 means that no more
        // than three were used.
        Assert.True(Scale.BalanceCount >= 1);
        Put(heavier, Scale.EndWeight!);
        // Stops part of the way through the opening for the picture; the record and the key are
        // checked only after the longer wait.
        play.Wait(2);
        play.Shot("balance-opening");
        play.Wait(3);
        Assert.True(Recorded);
        Assert.True(play.Player.Sees(Current.Text("645")));
        Assert.Contains("58", Current.Player.hasTools);
        // Puts the explanation away so that the last picture shows the opened measure.
        play.Player.Click(play.Canvas.ExplainPanle!);
        play.Wait(0.5);
        play.Shot("balance-solved");
        Assert.True(Scale.isEnd);
    }

    [Fact]
    public void AWeightLetGoOverTheControlsGoesHomeAndCanBeWeighedAfter()
    {
        var play = Open();
        var weight = WeighGameManager.Weights(Scale.LeftBank)[0];
        play.Player.Hold(weight.Node);
        play.Player.MoveTo(Scale.Node.Find("HUD/Back")!);
        play.Player.Release();
        play.Step(2);
        Assert.Null(Scale.tempObj);
        Assert.Same(Scale.LeftBank, weight.Node.Parent);
        // The weight must take the pointer again, or the drag that follows could not pick it up.
        Assert.True(weight.Node.Get<Collider>().Enabled);

        Put(weight, Scale.BalanceLeft!);
        Assert.Same(Scale.BalanceLeft, weight.Node.Parent);
    }

    [Fact]
    public void OnAPhoneTheWeightRidesAboveTheFingerAndLandsWhereItRides()
    {
        var play = Open(platform: Platform.Android);
        var weight = WeighGameManager.Weights(Scale.LeftBank)[0];
        play.Player.Hold(weight.Node);
        // The finger stops 100 below the pan's centre, so the weight reaches the pan only if the
        // drop goes by where the weight rides.
        play.Player.MoveTo(Reach.CentreOf(Scale.BalanceLeft!) - new Vector2(0, 100));
        play.Step(2);
        Assert.True(weight.Node.Position.Y > Camera.Main.ScreenToWorld(Input.Pointer).Y);
        play.Player.Release();
        play.Step(2);
        Assert.Same(Scale.BalanceLeft, weight.Node.Parent);
    }

    [Fact]
    public void APressWithAnEmptyPanSpendsNoWeighingAFourthWeightIsRefusedAndTheFourthWeighingIsNone()
    {
        var play = Open();
        var full = Scale.BalanceCount;
        Press();
        Assert.True(play.Player.Sees(Current.Text("642")));
        // A copy taken while all ten are on the banks, so indexes 0 to 9 keep naming the same
        // weights as they move.
        var weights = OnBanks;
        Put(weights[0], Scale.BalanceLeft!);
        Press();
        // Neither the press with both pans empty nor the one with a single weight on the left has
        // cost a weighing.
        Assert.Equal(full, Scale.BalanceCount);
        Assert.Equal(0, Scale.BalancePointer!.LocalAngle, 0.01f);

        Put(weights[1], Scale.BalanceLeft!);
        Put(weights[2], Scale.BalanceLeft!);

        // The hint lines of the two presses go first.
        play.Wait(4);
        Put(weights[3], Scale.BalanceLeft!);
        Assert.True(play.Player.Sees(Current.Text("641")));
        Assert.Equal(3, WeighGameManager.Weights(Scale.BalanceLeft).Count);
        // The refused weight is back on a bank, which is why index 3 is left out of the sums
        // below.
        Assert.Contains(weights[3], OnBanks);

        // Three weights against three: the sums compare the masses.
        Put(weights[4], Scale.BalanceRight!);
        Put(weights[5], Scale.BalanceRight!);
        Put(weights[6], Scale.BalanceRight!);
        Press();
        play.Wait(3.1);
        // Indexes 0 to 2 lie on the left and 4 to 6 on the right.
        var (left, right) = (weights.Take(3).Sum(weight => weight.kg), weights.Skip(4).Take(3).Sum(weight => weight.kg));
        // CompareTo gives the side: 7 against 6 tilts the beam to 5, and 6 against 6 leaves it at
        // 0, as when the heavier weight is not on the pans.
        Assert.Equal(5 * left.CompareTo(right), Scale.BalancePointer.LocalAngle, 0.5f);
        Assert.Equal(full - 1, Scale.BalanceCount);
        play.Shot("balance-midway");
        Press();
        Press();
        // The first weighing and these two make three, leaving 1; the next press uses that up and
        // only brings the message.
        Assert.Equal(1, Scale.BalanceCount);
        Press();
        Assert.True(play.Player.Sees(Current.Text("643")));
        Assert.Equal(0, Scale.BalanceCount);

        // Emptying both pans after a weighing levels the beam.
        TapPan(Scale.BalanceLeft!);
        TapPan(Scale.BalanceRight!);
        play.Wait(3.1);
        Assert.Equal(10, OnBanks.Count);
        Assert.Equal(0, Scale.BalancePointer.LocalAngle, 0.01f);
    }

    [Fact]
    public void ANormalWeightInTheMeasureBringsTheLossCardOverTheBoardAndItsButtonDealsAfresh()
    {
        var play = Open();
        var normal = OnBanks.First(weight => weight.kg == 2);
        Put(normal, Scale.EndWeight!);
        Assert.True(Scale.GameOverUI!.ActiveInTree);
        Assert.True(play.Player.Sees(Current.Text("644")));
        Assert.False(Recorded);
        play.Shot("balance-lost");
        play.Player.AssertTextsFit();
        var weight = OnBanks[0];
        // Asks what lies over a weight, which shows that the card keeps the pointer off the board.
        Assert.Contains("covered by", Reach.Obstacle(weight.Node, Reach.CentreOf(weight.Node), evenIfTransparent: false), StringComparison.Ordinal);

        play.Player.ClickText("重来");
        play.Wait(1.2);
        Assert.False(Scale.GameOverUI.Active);
        Assert.Empty(WeighGameManager.Weights(Scale.EndWeight));
        Assert.Equal(10, OnBanks.Count);
        Assert.Single(OnBanks, weight => weight.kg == 3);
        // A new deal also gives the weighings back, as many as EndWeight_X has entries.
        Assert.Equal(Scale.EndWeight_X.Count, Scale.BalanceCount);
    }

    [Fact]
    public void SkipPutsTheWrongWeightBackAndTheHeavierInTheMeasureAndTheSolvedScaleComesBackSoOnContinuing()
    {
        var play = Open();
        // Loses first, so the skip has to clear both the loss card and the wrong weight.
        Put(OnBanks.First(weight => weight.kg == 2), Scale.EndWeight!);
        play.Player.ClickText("跳过");
        play.Wait(4.5);
        Assert.True(Recorded);
        Assert.False(Scale.GameOverUI!.Active);
        Assert.Equal(3, Assert.Single(WeighGameManager.Weights(Scale.EndWeight)).kg);
        // Ten weights less the one in the measure: the wrong one went back to a bank.
        Assert.Equal(9, OnBanks.Count);
        play.Dispose();

        play = Open(solved: """["13"]""");
        Assert.Equal(3, Assert.Single(WeighGameManager.Weights(Scale.EndWeight)).kg);
        Assert.False(Scale.Node.Find("HUD/Skip")!.ActiveInTree);
        var weight = OnBanks[0];
        play.Player.Drag(weight.Node.Position, Scale.BalanceLeft!.Position);
        Assert.Empty(WeighGameManager.Weights(Scale.BalanceLeft));

        // The wider view is the close-up's own.
        play.Player.ClickText("返回");
        // Holds both when the manager is gone and when its node is merely inactive.
        play.WaitUntil(() => WeighGameManager.instance is not { Node.ActiveInTree: true }, 5);
        play.Step(2);
        // The close-up had 70, so leaving it must restore the usual view.
        Assert.Equal(60, Camera.Main.FieldOfView);
    }
}
