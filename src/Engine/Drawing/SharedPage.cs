using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Where a picture's pixels are: the whole of a texture of its own, or its place on a shared page.</summary>
internal readonly record struct PictureTexture(SKImage Image, SKRect Rect);

/// <summary>
/// One texture that holds many small pictures. A software GL spends about as much on each change of texture
/// between draws as on drawing a picture of a hundred thousand pixels, and the figures, props and icons of a scene
/// are dozens of small pictures; laid on shared pages, they are drawn from a few textures. Each picture keeps a
/// margin of its own edge pixels repeated, so that smoothing at its edge reads what it would at the edge of a
/// texture of its own. The page is let go when the last of its pictures is.
/// </summary>
internal sealed class SharedPage
{
    /// <summary>The largest side of a picture that is laid on a page.</summary>
    public const int LargestSide = 512;

    private const int Side = 2048;
    private const int Margin = 2;

    private int members;

    private SharedPage(SKImage image, int members) => (Image, this.members) = (image, members);

    public SKImage Image { get; }

    /// <summary>
    /// Lays as many of the pictures as fit on one page, in rows, tallest first. Returns the page and where on it
    /// each of the pictures lies, or null if none of them was laid; those not laid are left out of
    /// <paramref name="places"/>.
    /// </summary>
    public static SharedPage? Lay(IReadOnlyList<SKImage> pictures, GRContext? gpu, Dictionary<SKImage, SKRect> places)
    {
        var (x, y, rowHeight, width) = (0, 0, 0, 0);
        var laid = new List<(SKImage Picture, SKPointI At)>();
        foreach (var picture in pictures.OrderByDescending(picture => picture.Height))
        {
            var (w, h) = (picture.Width + (2 * Margin), picture.Height + (2 * Margin));
            if (x + w > Side)
            {
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            }

            if (y + h > Side)
            {
                continue;
            }

            laid.Add((picture, new(x, y)));
            (x, rowHeight, width) = (x + w, Math.Max(rowHeight, h), Math.Max(width, x + w));
        }

        if (laid.Count == 0)
        {
            return null;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, y + rowHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            foreach (var (picture, at) in laid)
            {
                Copy(canvas, paint, picture, at);
                places[picture] = SKRect.Create(at.X + Margin, at.Y + Margin, picture.Width, picture.Height);
            }
        }

        var image = SKImage.FromBitmap(bitmap);
        if (gpu != null && image.ToTextureImage(gpu) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        return new(image, laid.Count);
    }

    /// <summary>One of the page's pictures is let go.</summary>
    public void Leave()
    {
        if (--members == 0)
        {
            Image.Dispose();
        }
    }

    // The picture, and its edge pixels stretched over the margin round it.
    private static void Copy(SKCanvas canvas, SKPaint paint, SKImage picture, SKPointI at)
    {
        var (w, h) = (picture.Width, picture.Height);
        var (inner, m) = (SKRect.Create(at.X + Margin, at.Y + Margin, w, h), Margin);
        ReadOnlySpan<(SKRect From, SKRect To)> parts =
        [
            (SKRect.Create(w, h), inner),
            (SKRect.Create(0, 0, 1, h), SKRect.Create(inner.Left - m, inner.Top, m, h)),
            (SKRect.Create(w - 1, 0, 1, h), SKRect.Create(inner.Right, inner.Top, m, h)),
            (SKRect.Create(0, 0, w, 1), SKRect.Create(inner.Left, inner.Top - m, w, m)),
            (SKRect.Create(0, h - 1, w, 1), SKRect.Create(inner.Left, inner.Bottom, w, m)),
            (SKRect.Create(0, 0, 1, 1), SKRect.Create(inner.Left - m, inner.Top - m, m, m)),
            (SKRect.Create(w - 1, 0, 1, 1), SKRect.Create(inner.Right, inner.Top - m, m, m)),
            (SKRect.Create(0, h - 1, 1, 1), SKRect.Create(inner.Left - m, inner.Bottom, m, m)),
            (SKRect.Create(w - 1, h - 1, 1, 1), SKRect.Create(inner.Right, inner.Bottom, m, m)),
        ];
        foreach (var (from, to) in parts)
        {
            canvas.DrawImage(picture, from, to, SkiaValues.Exact, paint);
        }
    }
}
