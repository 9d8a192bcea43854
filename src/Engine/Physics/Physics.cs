namespace Lampkeeper.Engine;

/// <summary>
/// Finds running colliders, where their nodes stand at this moment. A <c>layer</c> limits a search to nodes
/// with that <see cref="Node.Layer"/>. Lists are front-most first.
/// </summary>
public static class Physics
{
    private const int CastRefinements = 20;

    private static readonly Outline Probe = new();

    private static List<Collider> Colliders => Host.Current.Contacts.Colliders;

    /// <summary>
    /// The front-most collider at a world point, judged as things are drawn: screen canvases first, then
    /// by sorting layer, order, z and place in the tree. Alpha does not matter.
    /// </summary>
    public static Collider? Pick(Vector2 worldPoint, string? layer = null)
    {
        Collider? front = null;
        foreach (var collider in Colliders)
        {
            if (collider.IsOn(layer) && collider.Contains(worldPoint) && (front == null || FrontFirst(collider, front) < 0))
            {
                front = collider;
            }
        }

        return front;
    }

    /// <inheritdoc cref="Pick(Vector2, string?)"/>
    public static Collider? Pick(Vector3 worldPoint, string? layer = null) => Pick(worldPoint.XY(), layer);

    /// <summary>The front-most collider under a point of the screen, such as the pointer.</summary>
    public static Collider? PickOnScreen(Vector2 screenPoint, string? layer = null) =>
        Camera.MainOrNull is { } camera ? Pick(camera.ScreenToWorld(screenPoint), layer) : null;

    public static List<Collider> PickAll(Vector2 worldPoint, string? layer = null) =>
        FindAll(layer, collider => collider.Contains(worldPoint));

    /// <summary>Every collider that a circle overlaps.</summary>
    public static List<Collider> InCircle(Vector2 centre, float radius, string? layer = null)
    {
        var circle = Probe.Set([centre], Matrix3x2.Identity, radius);
        return FindAll(layer, collider => circle.Overlaps(collider.Place()));
    }

    /// <summary>The first collider that a ray meets within its length; one round its origin counts.</summary>
    public static Collider? Cast(Vector2 origin, Vector2 direction, float length, string? layer = null)
    {
        direction = direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
        Collider? first = null;
        foreach (var collider in Colliders)
        {
            if (collider.IsOn(layer) && Reaches(collider.Place(), length))
            {
                // Shorten the ray to this hit, so that only a nearer collider can replace it.
                first = collider;
                for (var (i, miss) = (0, 0f); i < CastRefinements; i++)
                {
                    var middle = (miss + length) / 2;
                    (miss, length) = Reaches(collider.Outline, middle) ? (miss, middle) : (middle, length);
                }
            }
        }

        return first;

        bool Reaches(Outline outline, float distance) =>
            Probe.Set([origin, origin + (direction * distance)], Matrix3x2.Identity).Overlaps(outline);
    }

    private static bool IsOn(this Collider collider, string? layer) => layer == null || collider.Node.Layer == layer;

    private static int FrontFirst(Collider a, Collider b) => DrawRank.Of(b.Node).CompareTo(DrawRank.Of(a.Node));

    private static List<Collider> FindAll(string? layer, Predicate<Collider> test)
    {
        var found = Colliders.FindAll(collider => collider.IsOn(layer) && test(collider));
        found.Sort(FrontFirst);
        return found;
    }
}
