namespace Lampkeeper.Engine;

/// <summary>
/// Makes the colliders on its own node touch others, which both sides hear of through
/// <see cref="Component.OnTriggerEnter"/>, and keeps them out of solid ones. Move the node in any way:
/// steps are stopped by walls, and a jump of more than a unit lands at the nearest clear place.
/// </summary>
public sealed class Body : Component
{
    private const float LongestStep = 1;

    /// <summary>Makes contacts only, and is never blocked.</summary>
    public bool PassesWalls;

    private Vector2? rest;
    private Vector2 lastWish;
    private int lastWishFrame = int.MinValue;

    internal void KeepOutOf(Walls walls)
    {
        var wish = Node.Position.XY();
        var shift = Vector2.Zero;
        if (!PassesWalls && walls.Face(Node))
        {
            shift = rest is { } from && IsStep(from, wish) && !walls.Block(from - wish)
                ? walls.Slide(from - wish)
                : walls.NearestClear();
        }

        if (wish != rest)
        {
            (lastWish, lastWishFrame) = (wish, Time.Frame);
        }

        if (shift != Vector2.Zero)
        {
            Node.Position += shift.WithZ();
        }

        rest = Node.Position.XY();
    }

    protected internal override void OnEnable()
    {
        rest = null;
        Host.Current.Contacts.Bodies.Add(this);
    }

    protected internal override void OnDisable() => Host.Current.Contacts.Bodies.Remove(this);

    // A tween goes on without its blocked body, far into the wall and beyond; that is still walking.
    private bool IsStep(Vector2 from, Vector2 wish) =>
        Vector2.Distance(from, wish) <= LongestStep
        || (lastWishFrame >= Time.Frame - 1 && Vector2.Distance(lastWish, wish) <= LongestStep);
}
