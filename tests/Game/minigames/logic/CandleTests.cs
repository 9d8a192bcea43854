/*
 * Lights rows of candles by pointer and checks how right and wrong orders end. Open continues a
 * save straight into one of two scenes, and Light taps candles by their child index. LightPlayer
 * holds the order lit so far and LightOrder the answer. A full row in the wrong order goes out
 * after two seconds, while the right one stays lit and is recorded.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The candles of the landing and of the attic, lit by pointer in their order.</summary>
public sealed class CandleTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static LightCandleManager Row => LightCandleManager.instance!;

    private static List<Node> Candles => Row.Candles!.Children.ToList();

    private static bool Burning(Node candle) => candle.Find("CandlePower")!.ActiveInTree;

    /// <summary>
    /// In the doubled-dollar string, single braces are plain JSON and only the doubled ones insert
    /// the solved array.
    /// </summary>
    private TestGame Open(string scene, string solved = "[]")
    {
        game = SavedGame.Continue("0", scene, ConstPara.GameMode.firstPerson, "{}", $$"""{"finishedSmallGame":{{solved}}}""");
        game.WaitUntil(() => LightCandleManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Light(params int[] order)
    {
        foreach (var candle in order)
        {
            game!.Player.Click(Candles[candle]);
            game.Step(2);
        }
    }

    /// <summary>
    /// Each wrong order is the right one with its last two candles swapped, so it goes astray only
    /// at the end of the row.
    /// </summary>
    [Theory]
    [InlineData("0_35", "3", new[] { 4, 3, 1, 0, 2 }, new[] { 4, 3, 1, 2, 0 })]
    [InlineData("0_37", "4", new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { 0, 1, 2, 3, 4, 6, 5 })]
    public void AWrongOrderGuttersOutAfterTwoSecondsAndTheRightOneBurnsForGood(string scene, string id, int[] right, int[] wrong)
    {
        var play = Open(scene);
        play.Shot($"candles-{scene}");
        Light(wrong);
        Assert.True(play.Player.Sees(Current.Text("97")));

        // Until the row is out, a tap lights nothing.
        Light(right[0]);
        play.Wait(1);
        // One second in, the wrong row is still held whole and the extra tap has added nothing to
        // it.
        Assert.Equal(wrong, Row.LightPlayer);
        // Brings the wait to 2.2 seconds, just past the time when the row goes out.
        play.Wait(1.2);
        Assert.Empty(Row.LightPlayer);
        Assert.All(Candles, candle => Assert.False(Burning(candle)));

        Light(right);
        Assert.Contains(id, Current.Player.finishedSmallGame);
        Assert.True(play.Player.Sees(Current.Text("638")));
        Assert.All(Candles, candle => Assert.True(Burning(candle)));
        play.Shot($"candles-{scene}-solved");
    }

    [Fact]
    public void ALitCandleTappedAgainSaysSoAndCountsOnce()
    {
        var play = Open("0_35");
        Light(4, 4);
        Assert.True(play.Player.Sees(Current.Text("96")));
        Assert.Equal([4], Row.LightPlayer);
    }

    [Fact]
    public void SkipWhileAWrongRowGuttersLeavesEveryCandleBurning()
    {
        var play = Open("0_35");
        // Lights all five, but the answer is 4, 3, 1, 0, 2, so the row is already going out when
        // the skip comes.
        Light(0, 1, 2, 3, 4);
        play.Player.ClickText("跳过");
        play.Wait(2.5);
        Assert.Contains("3", Current.Player.finishedSmallGame);
        Assert.All(Candles, candle =>
        {
            Assert.True(Burning(candle));
            // Full size as well as active: a flame left partly shrunk by the guttering would fail
            // here.
            Assert.Equal(1, candle.Find("CandlePower")!.LocalScale.X, 0.01f);
        });
    }

    [Fact]
    public void ASolvedRowBurnsAndTakesNoTap()
    {
        var play = Open("0_37", solved: """["4"]""");
        Assert.All(Candles, candle => Assert.True(Burning(candle)));
        Assert.False(Row.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Player.Click(Reach.CentreOf(Candles[0]));
        play.Step(2);
        // This message answers a tap on a lit candle in an unsolved row, so its absence shows that
        // the tap was not taken.
        Assert.False(play.Player.Sees(Current.Text("96")));
        // A solved row comes up with the answer already filled in as the order played.
        Assert.Equal(Row.LightOrder, Row.LightPlayer);
    }
}
