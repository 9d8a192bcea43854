namespace Lampkeeper.Engine;

/// <summary>A picture in the world, 100 of its pixels to the unit, with its pivot on the node.</summary>
public sealed class Sprite : Visual
{
    [Main]
    public Picture? Picture;

    public bool FlipX;
    public bool FlipY;

    /// <summary>A size in units in place of the picture's own. Borders keep their width.</summary>
    public Vector2? Size;

    /// <summary>Fills <see cref="Size"/> by repeating the picture rather than stretching it.</summary>
    public bool Tiled;

    /// <summary>Slides the picture round inside its rectangle; 1 is its whole width or height.</summary>
    public Vector2 Offset;

    /// <summary>Added to <see cref="Offset"/> for each second of game time: drifting mist, running water.</summary>
    public Vector2 Drift;

    /// <summary>Shows the sprite only inside or outside the <see cref="SpriteMask"/>s.</summary>
    public Masking Masking;

    /// <summary>What the sprite covers in its node's space, before flipping.</summary>
    public Rect Bounds => BoundsOf(Picture, Size);

    protected internal override Picture? Shown => Picture;

    internal static Rect BoundsOf(Picture? picture, Vector2? ownSize)
    {
        var size = ownSize ?? (picture?.Size ?? Vector2.Zero) / Picture.PixelsPerUnit;
        return new(-(picture?.Pivot ?? new(0.5f)) * size, size);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture == null)
        {
            return;
        }

        painter.Scale(new(FlipX ? -1 : 1, FlipY ? -1 : 1));
        var cover = Masking == Masking.None ? MaskCover.Not : SpriteMask.CoverOf(painter, Bounds);
        if ((Masking, cover) is (Masking.Inside, MaskCover.Not) or (Masking.Outside, MaskCover.Wholly))
        {
            return;
        }

        // A sprite that a mask covers wholly, or not at all, shows or hides whole, and is drawn as it is.
        var isCut = Masking != Masking.None && cover == MaskCover.Partly;
        if (isCut)
        {
            painter.BeginLayer(Bounds);
        }

        var offset = Offset + new Vector2((float)(Drift.X * Time.Now % 1), (float)(Drift.Y * Time.Now % 1));
        if (Tiled || offset != Vector2.Zero)
        {
            painter.DrawTiled(Picture, Bounds, Tiled ? Picture.Size / Picture.PixelsPerUnit : Bounds.Size, offset);
        }
        else
        {
            painter.DrawSliced(Picture, Bounds, 1 / Picture.PixelsPerUnit);
        }

        if (isCut)
        {
            SpriteMask.Apply(painter, Masking);
            painter.Restore();
        }
    }
}
