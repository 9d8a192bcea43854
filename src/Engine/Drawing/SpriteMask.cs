using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Where a sprite shows, with regard to all the running masks together.</summary>
public enum Masking
{
    None,

    /// <summary>Only where a mask is; nowhere when there is none.</summary>
    Inside,

    Outside,
}

internal enum MaskCover
{
    Not,
    Partly,
    Wholly,
}

/// <summary>An unseen shape in the world that shows or hides the sprites whose <see cref="Sprite.Masking"/> is set.</summary>
public sealed class SpriteMask : Component
{
    /// <summary>Masks by its alpha. When null, the mask is a plain rectangle of <see cref="Size"/>.</summary>
    [Main]
    public Picture? Picture;

    /// <summary>A size in units in place of the picture's own.</summary>
    public Vector2? Size;

    /// <summary>
    /// How the running masks cover a rectangle of the canvas's space: wholly when it lies within one plain mask,
    /// not when it meets none, and partly otherwise or when either is turned. Only a rectangle partly covered needs
    /// a layer of its own to be cut.
    /// </summary>
    internal static MaskCover CoverOf(Painter painter, Rect bounds)
    {
        if (!painter.Canvas.TotalMatrix.IsUpright())
        {
            return MaskCover.Partly;
        }

        // Grown by a pixel for the smoothed edges of both.
        var drawn = SKRect.Inflate(painter.Canvas.TotalMatrix.MapRect(bounds.ToSkia()), 1, 1);
        var cover = MaskCover.Not;
        foreach (var item in painter.View.List.Masks)
        {
            if (painter.View.Project(item) is not { } matrix)
            {
                continue;
            }
            else if (!matrix.IsUpright())
            {
                return MaskCover.Partly;
            }

            var mask = (SpriteMask)item.Source;
            var shape = matrix.MapRect(Sprite.BoundsOf(mask.Picture, mask.Size).ToSkia());
            if (mask.Picture == null && shape.Contains(drawn))
            {
                return MaskCover.Wholly;
            }
            else if (shape.IntersectsWith(drawn))
            {
                cover = MaskCover.Partly;
            }
        }

        return cover;
    }

    /// <summary>Cuts the masks out of, or all else from, the layer that is being drawn.</summary>
    internal static void Apply(Painter painter, Masking masking)
    {
        using var cut = new SKPaint { BlendMode = masking == Masking.Inside ? SKBlendMode.DstIn : SKBlendMode.DstOut };
        painter.Canvas.SaveLayer(cut);
        (painter.Tint, painter.Blend) = (Color.White, Blend.Normal);
        foreach (var item in painter.View.List.Masks)
        {
            if (painter.View.Project(item) is { } matrix)
            {
                painter.Canvas.SetMatrix(matrix);
                ((SpriteMask)item.Source).Draw(painter);
            }
        }

        painter.Canvas.Restore();
    }

    private void Draw(Painter painter)
    {
        var bounds = Sprite.BoundsOf(Picture, Size);
        if (Picture == null)
        {
            painter.Fill(bounds, Color.White);
        }
        else
        {
            painter.DrawSliced(Picture, bounds, 1 / Picture.PixelsPerUnit);
        }
    }
}
