/*
 * Traces the circle as one thickened point while the node's transform keeps it round, and as a
 * polygon of 32 corners otherwise.
 */
namespace Lampkeeper.Engine;

/// <summary>A circle round the node; an ellipse when the node is stretched.</summary>
public sealed class CircleCollider : Collider
{
    private const int EllipseSides = 32;

    [Main]
    public float Radius = 0.5f;

    private protected override void Trace(Outline outline, in Matrix3x2 toWorld)
    {
        var (across, up) = (new Vector2(toWorld.M11, toWorld.M12), new Vector2(toWorld.M21, toWorld.M22));
        var distortion = Math.Abs(across.LengthSquared() - up.LengthSquared()) + Math.Abs(Vector2.Dot(across, up));
        // Turning and even scaling keep the axes equally long and at right angles, so the sum is
        // near 0; a stretch of 2 by 1 gives 3, above the limit of 0.004.
        if (distortion <= across.LengthSquared() / 1000)
        {
            outline.Set([Vector2.Zero], toWorld, Radius * across.Length());
            return;
        }

        Span<Vector2> rim = stackalloc Vector2[EllipseSides];
        for (var i = 0; i < rim.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / rim.Length);
            rim[i] = new Vector2(cos, sin) * Radius;
        }

        outline.Set(rim, toWorld);
    }
}
