using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// The world's first sprites, the sky and the layers of a room behind its figures, kept as one picture of the
/// target while none of them moves or changes, and drawn as that picture. A software GL spends about as much on
/// each full-screen layer as on its pixels, and most frames of an adventure are drawn with the camera at rest:
/// several layers then cost one copy. The picture is made once they have held still for a few frames, and let go
/// as soon as one of them changes.
/// </summary>
internal sealed class StillBackdrop(GRContext? gpu) : IDisposable
{
    // Fewer gain nothing from a copy.
    private const int LeastSprites = 2;

    // Pictures drawn smaller get copies at that size over the first two frames; the backdrop is made after them.
    private const int FramesStill = 3;

    // Each is looked at every frame; the busiest scene, a battlefield with its soldiers, has about a hundred.
    private const int MostSprites = 256;
    private const int FramesKept = Time.FramesPerSecond;

    private readonly List<Look> looks = [];
    private readonly List<Look> lastLooks = [];
    private readonly List<Look> kept = [];
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKImage? picture;
    private SKSizeI surfaceSize;
    private SKColor keptBackground;
    private SKRect keptArea;
    private int stillFor;
    private int stillLength;
    private int unused;

    /// <summary>
    /// Draws the world's first items from the picture kept of them, or makes it when they have held still, and
    /// returns how many were drawn so; 0 when the world is to be drawn whole as usual.
    /// </summary>
    /// <param name="drawItem">Draws one item of the world with the painter as it stands.</param>
    public int Draw(List<DrawItem> items, Painter painter, SKColor background, SKRect area, Action<int> drawItem)
    {
        LookAt(items, painter);
        var still = CommonLength(looks, lastLooks);
        (stillFor, stillLength) = still == stillLength ? (stillFor + 1, still) : (1, still);
        unused = 0;
        lastLooks.Clear();
        lastLooks.AddRange(looks);

        var isKept = picture != null && keptArea == area && keptBackground == background && CommonLength(kept, looks) == kept.Count;
        if ((!isKept || stillLength > kept.Count) && stillFor >= FramesStill && stillLength >= LeastSprites)
        {
            isKept = Make(painter, background, area, drawItem);
        }

        if (!isKept)
        {
            return 0;
        }

        var target = painter.Canvas;
        var depth = target.Save();
        target.ResetMatrix();
        target.DrawImage(picture, area, area, SkiaValues.Exact, copying);
        target.RestoreToCount(depth);
        return kept.Count;
    }

    /// <summary>Lets go of the picture once the world has not been drawn for a while.</summary>
    public void EndFrame()
    {
        if (++unused > FramesKept)
        {
            Release();
        }
    }

    public void Dispose()
    {
        Release();
        copying.Dispose();
    }

    // How the first sprites are to be drawn this frame, as far as they can be kept.
    private void LookAt(List<DrawItem> items, Painter painter)
    {
        looks.Clear();
        for (var i = 0; i < items.Count && i < MostSprites; i++)
        {
            if (items[i].Source is not Sprite { Picture: { } shown, Masking: Masking.None } sprite || sprite.Drift != Vector2.Zero
                || painter.View.Project(items[i]) is not { } matrix || painter.Textures.Get(shown) == null)
            {
                return;
            }

            looks.Add(new(sprite, shown, matrix, sprite.Color.WithAlpha(sprite.Alpha * items[i].Alpha), sprite.Blend,
                sprite.FlipX, sprite.FlipY, sprite.Size, sprite.Tiled, sprite.Offset));
        }
    }

    private bool Make(Painter painter, SKColor background, SKRect area, Action<int> drawItem)
    {
        var size = new SKSizeI((int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));
        if (surface == null || surfaceSize != size)
        {
            Release();
            surfaceSize = size;
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (gpu == null ? null : SKSurface.Create(gpu, false, info)) ?? SKSurface.Create(info);
            if (surface == null)
            {
                return false;
            }
        }

        picture?.Dispose();
        var (canvas, target) = (surface.Canvas, painter.Canvas);
        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        canvas.Clear(background);
        painter.Canvas = canvas;
        for (var i = 0; i < stillLength; i++)
        {
            drawItem(i);
        }

        painter.Canvas = target;
        canvas.RestoreToCount(depth);
        picture = surface.Snapshot();
        (keptArea, keptBackground) = (area, background);
        kept.Clear();
        for (var i = 0; i < stillLength; i++)
        {
            kept.Add(looks[i]);
        }

        return true;
    }

    private void Release()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface) = (null, null);
        kept.Clear();
    }

    private static int CommonLength(List<Look> a, List<Look> b)
    {
        var length = 0;
        while (length < a.Count && length < b.Count && a[length] == b[length])
        {
            length++;
        }

        return length;
    }

    // All that decides a plain sprite's pixels. A camera that eases to a stop creeps on by thousandths of a pixel
    // for seconds; a sprite moved by less than a sixty-fourth of a pixel shows no change and counts as still.
    private readonly record struct Look(
        Sprite Sprite, Picture Picture, SKMatrix Matrix, Color Tint, Blend Blend, bool FlipX, bool FlipY, Vector2? Size,
        bool Tiled, Vector2 Offset)
    {
        private const float LeastMove = 1 / 64f;
        private const float LeastScale = 1e-6f;

        public bool Equals(Look other) =>
            (Sprite, Picture, Tint, Blend, FlipX, FlipY, Size, Tiled, Offset)
                == (other.Sprite, other.Picture, other.Tint, other.Blend, other.FlipX, other.FlipY, other.Size, other.Tiled, other.Offset)
            && IsNear(Matrix, other.Matrix);

        public override int GetHashCode() => HashCode.Combine(Sprite, Picture);

        private static bool IsNear(in SKMatrix a, in SKMatrix b) =>
            Math.Abs(a.TransX - b.TransX) <= LeastMove && Math.Abs(a.TransY - b.TransY) <= LeastMove
            && Close(a.ScaleX, b.ScaleX) && Close(a.ScaleY, b.ScaleY) && Close(a.SkewX, b.SkewX) && Close(a.SkewY, b.SkewY)
            && (a.Persp0, a.Persp1, a.Persp2) == (b.Persp0, b.Persp1, b.Persp2);

        private static bool Close(float a, float b) => Math.Abs(a - b) <= LeastScale * Math.Max(1, Math.Max(Math.Abs(a), Math.Abs(b)));
    }
}
