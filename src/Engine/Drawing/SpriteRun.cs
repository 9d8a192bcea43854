using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Plain sprites of one picture that come one after another in the drawing order, as the parts of a crowd of
/// rigged figures do, drawn as one batch of tinted quads. A software GL spent more on each small draw than on
/// its pixels: thirteen soldiers of five parts each took over a millisecond apart.
/// </summary>
internal sealed class SpriteRun
{
    private const float LargestBatched = 512 * 512;

    private readonly QuadBatch batch = new();
    private readonly List<(Sprite Sprite, SKMatrix Matrix, float Alpha)> sprites = [];

    /// <summary>
    /// Takes up the run of plain sprites of one picture and blend that starts at <paramref name="start"/>, and
    /// returns how many items it spans; 0 unless two or more of them are to be seen.
    /// </summary>
    public int TakeRun(List<DrawItem> items, int start, in WorldView view)
    {
        sprites.Clear();
        if (items[start].Source is not Sprite { Picture: { } picture } first || !IsPlain(first)
            || start + 1 == items.Count || !IsAlike(items[start + 1].Source, first))
        {
            return 0;
        }

        var end = start;
        for (; end < items.Count && IsAlike(items[end].Source, first); end++)
        {
            var sprite = (Sprite)items[end].Source;
            if (view.Project(items[end]) is { Persp0: 0, Persp1: 0 } matrix && items[end].Alpha * sprite.Alpha > 0)
            {
                sprites.Add((sprite, matrix, items[end].Alpha));
            }
        }

        return sprites.Count > 1 ? end - start : 0;
    }

    /// <summary>Draws the run taken up, on the target's pixels.</summary>
    public void Draw(Painter painter)
    {
        batch.Begin(sprites.Count);
        foreach (var (sprite, matrix, alpha) in sprites)
        {
            var bounds = sprite.Bounds;
            var flip = new Vector2(sprite.FlipX ? -1 : 1, sprite.FlipY ? -1 : 1);
            var centre = matrix.MapPoint(bounds.Centre.X * flip.X, bounds.Centre.Y * flip.Y);
            var right = matrix.MapVector(bounds.Width / 2 * flip.X, 0);
            var up = matrix.MapVector(0, bounds.Height / 2 * flip.Y);
            batch.Add(new(centre.X, centre.Y), new(right.X, right.Y), new(up.X, up.Y), sprite.Color.WithAlpha(sprite.Alpha * alpha));
        }

        var depth = painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        (painter.Tint, painter.Blend) = (Color.White, sprites[0].Sprite.Blend);
        batch.Draw(painter, sprites[0].Sprite.Picture!);
        painter.Canvas.RestoreToCount(depth);
    }

    private static bool IsAlike(Component source, Sprite first) =>
        source is Sprite sprite && sprite.Picture == first.Picture && sprite.Blend == first.Blend && IsPlain(sprite);

    // A small picture drawn whole and stretched: no mask, tiling, sliding or slicing. A large one gains nothing from
    // a batch, and drawn alone it covers only where it shows and, if opaque, without blending.
    private static bool IsPlain(Sprite sprite) =>
        sprite is { Masking: Masking.None, Tiled: false, Picture: { Border: var border, Size: var size } }
        && border == Vector4.Zero && size.X * size.Y <= LargestBatched
        && sprite.Offset == Vector2.Zero && sprite.Drift == Vector2.Zero;
}
