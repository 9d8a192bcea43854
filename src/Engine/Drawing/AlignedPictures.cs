using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Where and from what a large picture is drawn pixel for pixel.</summary>
/// <param name="Image">The picture, or its copy at the size that it is drawn.</param>
/// <param name="Source">The part of <paramref name="Image"/> drawn.</param>
/// <param name="Target">Whole pixels of the target, about as many as <paramref name="Source"/> has.</param>
/// <param name="Matrix">The target's transform: none, or a flip about the middle of <paramref name="Target"/>.</param>
internal readonly record struct AlignedPicture(SKImage Image, SKRect Source, SKRect Target, SKMatrix Matrix);

/// <summary>
/// A software GL reads a picture's pixels for far less when each falls on one pixel of the target than when it
/// smooths between them, as it must where a picture lies between pixels or is drawn smaller. So a large picture
/// that is upright is moved onto whole pixels, less than half a pixel, and one drawn smaller is drawn from a copy
/// made at that size, once it has been drawn at it for two frames running: smoothed once then, it comes out as it
/// would have each frame. A picture drawn larger, turned, or small is left to be smoothed as before.
/// </summary>
internal sealed class AlignedPictures(GRContext? gpu) : IDisposable
{
    // Smaller pictures are mostly figures, which move by fractions of a pixel, and cost little either way.
    private const float LeastArea = 256 * 256;

    // Drawn at its own size to within this share, a picture is drawn pixel for pixel without a copy.
    private const float OwnSizeTolerance = 0.002f;

    // A picture drawn at nearly its own size gains little from a copy that smooths it.
    private const float LargestShrink = 0.95f;

    // Copies cost a draw of their size to make, so a frame makes only one.
    private const int MostMadeInAFrame = 1;

    private const int FramesKept = Time.FramesPerSecond;

    private readonly Dictionary<(SKImage Image, SKSizeI Size), Copy> copies = [];
    private readonly List<(SKImage, SKSizeI)> stale = [];
    private int frame;
    private int madeThisFrame;

    /// <summary>
    /// How to draw <paramref name="source"/> of <paramref name="image"/> into <paramref name="place"/> under
    /// <paramref name="matrix"/> pixel for pixel; null when it is not to be.
    /// </summary>
    public AlignedPicture? Align(in SKMatrix matrix, SKImage image, SKRect source, SKRect place)
    {
        if (!matrix.IsUpright() || matrix.ScaleX == 0 || matrix.ScaleY == 0 || source.Width <= 0 || source.Height <= 0)
        {
            return null;
        }

        var seen = matrix.MapRect(place);
        var across = Math.Abs(matrix.ScaleX) * place.Width / source.Width;
        var down = Math.Abs(matrix.ScaleY) * place.Height / source.Height;
        if (seen.Width * seen.Height < LeastArea)
        {
            return null;
        }

        if (Math.Abs(across - 1) <= OwnSizeTolerance && Math.Abs(down - 1) <= OwnSizeTolerance)
        {
            return Placed(matrix, image, source, seen);
        }

        var isWhole = source == SKRect.Create(image.Width, image.Height);
        var size = new SKSizeI((int)MathF.Round(image.Width * across), (int)MathF.Round(image.Height * down));
        if (!isWhole || across >= LargestShrink || down >= LargestShrink || size.Width < 1 || size.Height < 1
            || CopyOf(image, size) is not { } copy)
        {
            return null;
        }

        return Placed(matrix, copy, SKRect.Create(size.Width, size.Height), seen);
    }

    /// <summary>Lets go of the copies that were not drawn for a while.</summary>
    public void EndFrame()
    {
        foreach (var (key, copy) in copies)
        {
            if (copy.LastAsked < frame - FramesKept)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            copies.Remove(key, out var copy);
            copy?.Image?.Dispose();
        }

        stale.Clear();
        (frame, madeThisFrame) = (frame + 1, 0);
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
        {
            copy.Image?.Dispose();
        }

        copies.Clear();
    }

    // Where the source would have been seen, its edges moved onto the nearest whole pixels, so that pictures that
    // meet still meet; flipped as it would have been.
    private static AlignedPicture Placed(in SKMatrix matrix, SKImage image, SKRect source, SKRect seen)
    {
        var target = new SKRect(MathF.Round(seen.Left), MathF.Round(seen.Top), MathF.Round(seen.Right), MathF.Round(seen.Bottom));
        var flip = SKMatrix.CreateScale(Math.Sign(matrix.ScaleX), Math.Sign(matrix.ScaleY), target.MidX, target.MidY);
        return new(image, source, target, flip);
    }

    private SKImage? CopyOf(SKImage image, SKSizeI size)
    {
        if (!copies.TryGetValue((image, size), out var copy))
        {
            copies[(image, size)] = new() { FirstAsked = frame, LastAsked = frame };
            return null;
        }

        var isSteady = copy.FirstAsked < frame && copy.LastAsked >= frame - 1;
        copy.LastAsked = frame;
        if (copy.Image == null && isSteady && madeThisFrame < MostMadeInAFrame)
        {
            copy.Image = Made(image, size);
            madeThisFrame++;
        }

        return copy.Image;
    }

    private SKImage? Made(SKImage image, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, image.AlphaType);
        using var surface = gpu == null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        if (surface == null)
        {
            return null;
        }

        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, SKRect.Create(image.Width, image.Height), SKRect.Create(size.Width, size.Height), SkiaValues.Smooth, paint);
        return surface.Snapshot();
    }

    private sealed class Copy
    {
        public int FirstAsked { get; init; }

        public int LastAsked { get; set; }

        public SKImage? Image { get; set; }
    }
}
