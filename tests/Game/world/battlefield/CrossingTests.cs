using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// The battlefield crossed by keys, twice: carefully, watching the rings and the falling pots and stopping or
/// stepping back until a gap opens, which reaches the road home; and carelessly, holding the key down, which does not.
/// </summary>
public sealed class CrossingTests
{
    private const float Home = 27.3f;

    /// <summary>Half a burst's width and half of hers, and a little to spare.</summary>
    private const float Clear = 1.9f;

    /// <summary>A ring pulses this long; its pot then bursts from 0.8 to 1.2 s after it appears.</summary>
    private const double Ring = 1.8;

    private const double BurstFrom = 0.8;

    private const double BurstTo = 1.25;

    private const float Walk = 3;

    [Fact]
    public void AWatchfulWalkerWhoStopsInTheGapsGetsAcrossAlive()
    {
        using var game = new TestGame(scene: "4_4");
        game.WaitUntil(() => Gate.InRoom("4_4"), 40);
        var field = BattlefieldManager.instance()!;
        var watcher = new Watcher();
        Key? held = null;
        var stops = 0;
        for (var frame = 0; Gate.X < Home && !field.isPlayerHit; frame++)
        {
            Assert.True(frame < 180 * Time.FramesPerSecond, $"Still crossing at {Gate.X} after three minutes.");
            var want = watcher.Choose(frame / (double)Time.FramesPerSecond);
            if (want != held)
            {
                if (held is { } up)
                {
                    game.Host.Input.SetKey(up, false);
                }

                if (want is { } down)
                {
                    game.Host.Input.SetKey(down, true);
                }

                stops += want == null ? 1 : 0;
                held = want;
            }

            game.Step();
        }

        if (held is { } last)
        {
            game.Host.Input.SetKey(last, false);
        }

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

    /// <summary>
    /// What a watchful player sees and does: each ring and pot is noted when it appears, and of walking on,
    /// standing still and stepping back she takes the first that keeps her clear of every burst to come.
    /// </summary>
    private sealed class Watcher
    {
        private readonly Dictionary<Node, double> seen = [];

        public Key? Choose(double now)
        {
            var player = Gate.Hub.Player!;
            var threats = new List<(float X, double From, double To, bool Follows)>();
            foreach (var aim in World.FindAll<Aim>())
            {
                var age = now - Seen(aim.Node, now);
                var mine = aim.bombManager?.Node == player;
                threats.Add(mine ? (aim.Node.Position.X, Ring - age, Ring - age, true) : (aim.Node.Position.X, Ring - age + BurstFrom, Ring - age + BurstTo, false));
            }

            foreach (var bomb in World.FindAll<Bomb>().Where(bomb => bomb.Node.Parent != player))
            {
                var age = now - Seen(bomb.Node, now);
                threats.Add((bomb.Node.Position.X, BurstFrom - age, BurstTo - age, false));
            }

            var x = Gate.X;
            (Key? Key, float Speed)[] options = [(Key.D, Walk), (null, 0), (Key.A, -Walk)];
            float Margin(float speed) => threats.Count == 0 ? float.MaxValue : threats.Min(threat =>
            {
                // A ring that follows her leaves its pot where she stood from it; a pot stays where it falls.
                var (from, to) = (Math.Max(0, threat.From), Math.Max(0, threat.To));
                var near = Math.Min(Math.Abs(x + (speed * (float)from) - threat.X), Math.Abs(x + (speed * (float)to) - threat.X));
                return threat.Follows ? Math.Abs(x + (speed * (float)from) - threat.X) : near;
            });

            foreach (var (key, speed) in options)
            {
                if (Margin(speed) >= Clear)
                {
                    return key;
                }
            }

            return options.MaxBy(option => Margin(option.Speed)).Key;
        }

        private double Seen(Node node, double now)
        {
            if (!seen.TryGetValue(node, out var at))
            {
                seen[node] = at = now;
            }

            return at;
        }
    }
}
