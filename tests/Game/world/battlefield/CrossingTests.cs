using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// The battlefield crossed by keys, twice: carefully, watching the rings and the falling pots and stopping or
/// stepping back until a gap opens, which reaches the road home; and carelessly, holding the key down, which does not.
/// </summary>
public sealed class CrossingTests
{
    private const float Home = 27.3f;

    [Fact]
    public void AWatchfulWalkerWhoStopsInTheGapsGetsAcrossAlive()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var field = BattlefieldManager.instance()!;

        // The road home at the right end takes her on to the gate as soon as she reaches it.
        var stops = Watcher.Cross(game, () => !Gate.InRoom("4_4") || Gate.X >= Home);
        game.Shot("battlefield-crossed");
        Assert.False(field.isPlayerHit, $"Hit at {Gate.X}.");
        Assert.True(stops > 0, "She never had to stop.");
    }

    [Fact]
    public void ACarelessWalkerWhoJustHoldsTheKeyDiesOnTheWay()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var field = BattlefieldManager.instance()!;
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => field.isPlayerHit || Gate.X >= Home, 60);
        game.Host.Input.SetKey(Key.D, false);
        Assert.True(field.isPlayerHit, "She walked through.");
        Assert.True(Gate.X < Home);
    }
}
