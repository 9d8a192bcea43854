/*
 * Computes where each particle is now, and how it looks, from its birth record and the shared
 * `clock` and `blown`, which `Advance` moves on. `Draw` collects the visible ones as quads in the
 * node's own space and paints them in one batch. The particles themselves are not changed here.
 */
namespace Lampkeeper.Engine;

public sealed partial class Particles
{
    private QuadBatch? batch;

    protected internal override Picture? Shown => Picture;

    protected internal override void Draw(Painter painter)
    {
        // Particles born in the world are brought back into the node's space. A matrix without an
        // inverse, as with a scale of 0, draws nothing.
        var fromWorld = Matrix4x4.Identity;
        if (Picture == null || born.Count == 0 || (InWorld && !Matrix4x4.Invert(Node.WorldMatrix, out fromWorld)))
        {
            return;
        }

        batch ??= new();
        batch.Begin(born.Count);
        var halfSize = Picture.Size / Picture.PixelsPerUnit / 2;
        foreach (var particle in born)
        {
            AddTo(batch, particle, Vector3.Transform(particle.Source, fromWorld).XY(), halfSize);
        }

        batch.Draw(painter, Picture);
    }

    private static T Over<T>(T[] values, float share, T otherwise, Func<T, T, float, T> lerp)
    {
        // With three values, a share of 0.25 gives place 0.5, halfway from the first to the
        // second. The share must lie from 0 to 1, or the index leaves the array.
        var place = share * (values.Length - 1);
        return values.Length == 0 ? otherwise : lerp(values[(int)place], values[(int)MathF.Ceiling(place)], place % 1);
    }

    private void AddTo(QuadBatch quads, in Particle particle, Vector2 source, Vector2 halfSize)
    {
        var age = (float)(clock - particle.Birth);
        var fall = new Vector2(0, -Gravity * age);
        // Half the speed gained, times age, is the distance fallen: gravity 2 after 3 seconds
        // gives -9. `Place` had the wind up to birth taken off, so adding `blown` leaves only the
        // drift since.
        var centre = source + particle.Place + blown + ((particle.Velocity + (fall / 2)) * age);

        // Each swings at a pace of its own, or a snowfall would move as one sheet.
        centre.X += Sway.X * MathF.Sin(MathF.Tau * ((Sway.Y * (0.75f + (particle.Phase / 2)) * age) + (particle.Phase * 7)));
        // The queue drops the dead only from its front, so a short life behind a longer one can
        // still be here. A null `Floor` hides nothing.
        if (age >= particle.Life || centre.Y < Floor)
        {
            return;
        }

        var share = age / particle.Life;
        var half = halfSize * particle.Size * Over(Sizes, share, 1, float.Lerp);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle + (particle.Spin * age)));
        var up = new Vector2(-sin, cos);
        var velocity = particle.Velocity + fall + Wind;
        if (Stretch > 0 && velocity != Vector2.Zero)
        {
            up = Vector2.Normalize(velocity);
            // Half, because the quad reaches this far both ways from its centre: speed 10 with a
            // stretch of 0.1 adds 1 to the whole length.
            half.Y += velocity.Length() * Stretch / 2;
        }

        var color = Over(Colors, share, Color.White, Color.Lerp);
        var alpha = color.A * Over(Alphas, share, 1, float.Lerp);
        // The first axis is `up` turned a quarter clockwise, so an upright particle gets (1, 0) as
        // its right.
        quads.Add(centre, new Vector2(up.Y, -up.X) * half.X, up * half.Y, color.WithAlpha(alpha));
    }
}
