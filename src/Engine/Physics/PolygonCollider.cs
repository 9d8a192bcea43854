namespace Lampkeeper.Engine;

/// <summary>Any closed outline that does not cross itself; it may be concave.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners in the node's space, either way round.</summary>
    [Main]
    public Vector2[] Points = [];

    // The middle of the widest stretch at half height, as the middle of an L or a U lies outside it.
    private protected override Vector2 LocalCentre
    {
        get
        {
            var y = Points.Length == 0 ? 0 : (Points.Min(point => point.Y) + Points.Max(point => point.Y)) / 2;
            var stretch = Points
                .Select((point, i) => Outline.CrossingAt(y, point, Points[(i + 1) % Points.Length]))
                .OfType<float>().Order().Chunk(2).MaxBy(ends => ends[1] - ends[0]);
            return new(stretch?.Average() ?? 0, y);
        }
    }

    protected internal override IEnumerable<string> Problems() =>
        Points.Length < 3 ? ["a polygon needs at least three points"] : [];

    private protected override void Trace(Outline outline, in Matrix3x2 toWorld) => outline.Set(Points, toWorld);
}
