using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// What a watchful player sees and does on the battlefield: each ring and pot is noted when it appears, and of walking
/// on, standing still and stepping back she takes the first that keeps her clear of every burst to come.
/// </summary>
public sealed class Watcher
{
    /// <summary>Half a burst's width and half of hers, and a little to spare.</summary>
    private const float Clear = 2.2f;

    /// <summary>A ring pulses this long; its pot then bursts from 0.8 to 1.2 s after it appears.</summary>
    private const double Ring = 1.8;

    private const double BurstFrom = 0.8;

    private const double BurstTo = 1.25;

    private const float Walk = 3;

    private readonly Dictionary<Node, double> seen = [];

    private readonly HashSet<Node> unknownAge = [];

    /// <summary>
    /// Crosses with the keys (on a phone a finger), choosing every frame, until she is <paramref name="across"/> or hit; how often she
    /// stopped.
    /// </summary>
    public static int Cross(TestGame game, Func<bool> across)
    {
        var field = BattlefieldManager.instance()!;
        var watcher = new Watcher();
        var heading = new PhoneControls.Heading(game);
        Key? held = null;
        var stops = 0;
        for (var frame = 0; !across() && !field.isPlayerHit; frame++)
        {
            Assert.True(frame < 180 * Time.FramesPerSecond, $"Still crossing at {Gate.X} after three minutes.");
            var want = watcher.Choose(frame / (double)Time.FramesPerSecond);
            if (want != held)
            {
                stops += want == null ? 1 : 0;
                held = want;
            }

            heading.Go(want);
            game.Step();
        }

        heading.Go(null);
        return stops;
    }

    public Key? Choose(double now)
    {
        var player = Gate.Hub.Player!;
        var threats = new List<(float X, double From, double To, bool Follows)>();
        foreach (var aim in World.FindAll<Aim>())
        {
            var age = now - Seen(aim.Node, now);
            var mine = aim.bombManager?.Node == player;
            threats.Add(IsOfUnknownAge(aim.Node) ? (aim.Node.Position.X, 0, Ring - age + (mine ? 0 : BurstTo), false)
                : mine ? (aim.Node.Position.X, Ring - age, Ring - age, true)
                : (aim.Node.Position.X, Ring - age + BurstFrom, Ring - age + BurstTo, false));
        }

        foreach (var bomb in World.FindAll<Bomb>().Where(bomb => bomb.Node.Parent != player))
        {
            var age = now - Seen(bomb.Node, now);
            threats.Add((bomb.Node.Position.X, IsOfUnknownAge(bomb.Node) ? 0 : BurstFrom - age, BurstTo - age, false));
        }

        var x = Gate.X;
        (Key? Key, float Speed)[] options = [(Key.D, Walk), (null, 0), (Key.A, -Walk)];
        float Margin(float speed) => threats.Count == 0 ? float.MaxValue : threats.Min(threat =>
        {
            // A ring that follows her leaves its pot where she stood from it; a pot stays where it falls.
            var (from, to) = (Math.Max(0, threat.From), Math.Max(0, threat.To));
            var (early, late) = (x + (speed * (float)from) - threat.X, x + (speed * (float)to) - threat.X);

            // Walking through the burst's place between its first and last moment is as near as can be.
            var near = Math.Sign(early) != Math.Sign(late) ? 0 : Math.Min(Math.Abs(early), Math.Abs(late));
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
            if (now == 0)
            {
                unknownAge.Add(node);
            }
        }

        return at;
    }

    /// <summary>
    /// Rings and pots already there when she sets out, whose pulse she did not see begin: each may burst at any
    /// moment up to the latest it could, so she keeps clear of its place over all of that time.
    /// </summary>
    private bool IsOfUnknownAge(Node node) => unknownAge.Contains(node);
}
