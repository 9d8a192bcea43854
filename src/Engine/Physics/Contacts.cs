/*
 * Turns overlaps between colliders into enter, stay and exit messages. Colliders and bodies join
 * the lists when enabled and leave them when disabled. Step pushes bodies out of walls, gathers
 * the present overlaps in found and compares them with touching, which carries the told contacts
 * from frame to frame. Listeners may stop colliders in the middle of this, so pairs are checked
 * again before each message and exits are held back while one is being told.
 */
namespace Lampkeeper.Engine;

/// <summary>
/// The running colliders and bodies, and who touches whom. Each frame tells exits first, then enters and
/// stays, in the order in which the bodies and colliders began to run; a body's side hears first.
/// </summary>
internal sealed class Contacts
{
    private readonly List<Pair> touching = [];
    private readonly List<Pair> found = [];
    private readonly Walls walls;
    private bool isTelling;

    /// <summary>
    /// Walls gets the live list itself, so later additions and removals reach it.
    /// </summary>
    public Contacts() => walls = new(Colliders);

    private delegate void Message(Component listener, Collider other);

    public List<Collider> Colliders { get; } = [];

    public List<Body> Bodies { get; } = [];

    public void Add(Collider collider) => Colliders.Add(collider);

    /// <summary>Ends a collider's contacts at once, while its node can still be read.</summary>
    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        EndLost(onlyStopped: true);
    }

    public void BlockBodies()
    {
        foreach (var body in Bodies)
        {
            body.KeepOutOf(walls);
        }
    }

    public void Step()
    {
        BlockBodies();
        Find();
        EndLost(onlyStopped: false);
        foreach (var pair in found)
        {
            // A listener of an earlier pair may have stopped one of these colliders since Find
            // ran.
            if (!pair.IsRunning)
            {
                continue;
            }

            if (touching.Contains(pair))
            {
                Tell(pair, static (listener, other) => listener.OnTriggerStay(other));
            }
            else
            {
                touching.Add(pair);
                Tell(pair, static (listener, other) => listener.OnTriggerEnter(other));
            }

            // Tells the exits that were held back while this pair's listeners ran.
            EndLost(onlyStopped: true);
        }
    }

    private static void Tell(Node node, Collider other, Message message)
    {
        // Indexing, unlike foreach, tolerates a listener that adds or removes components on the
        // node.
        for (var i = 0; i < node.Components.Count && !IsDoomed(node); i++)
        {
            try
            {
                message(node.Components[i], other);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>
    /// Climbs through the parents, as a node is doomed with any dying ancestor; past the top, the
    /// host's root decides.
    /// </summary>
    private static bool IsDoomed(Node? node) => node == null ? Host.Current.Root.IsDying : node.IsDying || IsDoomed(node.Parent);

    private void Find()
    {
        found.Clear();
        // Every outline must be current before the first overlap test; without bodies there is
        // none to make.
        for (var i = 0; Bodies.Count > 0 && i < Colliders.Count; i++)
        {
            Colliders[i].Place();
        }

        foreach (var body in Bodies)
        {
            for (var i = 0; i < body.Node.Components.Count; i++)
            {
                if (body.Node.Components[i] is Collider { IsRunning: true } own)
                {
                    FindTouching(own);
                }
            }
        }
    }

    private void FindTouching(Collider own)
    {
        foreach (var other in Colliders)
        {
            // When both nodes have bodies, the pair turns up from each side; Pair's symmetric
            // equality keeps it once.
            if (other.Node != own.Node && own.Outline.Overlaps(other.Outline) && !found.Contains(new(own, other)))
            {
                found.Add(new(own, other));
            }
        }
    }

    // A listener may stop any collider. That exit waits until both sides have heard the message in hand.
    private void EndLost(bool onlyStopped)
    {
        for (var i = 0; !isTelling && i < touching.Count; i++)
        {
            var pair = touching[i];
            if (!pair.IsRunning || !(onlyStopped || found.Contains(pair)))
            {
                touching.RemoveAt(i);
                Tell(pair, static (listener, other) => listener.OnTriggerExit(other));
                // The exit's listeners may have stopped colliders of pairs already passed, so the
                // search starts over.
                i = -1;
            }
        }
    }

    private void Tell(Pair pair, Message message)
    {
        isTelling = true;
        Tell(pair.First.Node, pair.Second, message);
        Tell(pair.Second.Node, pair.First, message);
        isTelling = false;
    }

    /// <summary>Two colliders; the same pair whichever comes first.</summary>
    private readonly record struct Pair(Collider First, Collider Second)
    {
        public bool IsRunning => First.IsRunning && Second.IsRunning;

        public bool Equals(Pair other) =>
            (First == other.First && Second == other.Second) || (First == other.Second && Second == other.First);

        /// <summary>
        /// Exclusive or ignores order, so pairs that are equal when swapped also hash alike.
        /// </summary>
        public override int GetHashCode() => First.GetHashCode() ^ Second.GetHashCode();
    }
}
