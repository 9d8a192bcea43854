using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Many tinted copies of one picture, drawn in a single call.</summary>
internal sealed class QuadBatch
{
    private const int Granule = 32;

    // Two triangles, as shares of the picture with y down.
    private static readonly SKPoint[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    private SKPoint[] points = [];
    private SKPoint[] places = [];
    private SKColor[] colors = [];
    private int used;

    public void Begin(int mostQuads)
    {
        used = 0;
        if (mostQuads * Corners.Length > points.Length)
        {
            var length = (mostQuads + Granule) * Corners.Length;
            (points, colors) = (new SKPoint[length], new SKColor[length]);
            places = [.. Enumerable.Range(0, length).Select(i => Corners[i % Corners.Length])];
        }
    }

    /// <summary><paramref name="right"/> and <paramref name="up"/> lead from the centre to the middles of two edges.</summary>
    public void Add(Vector2 centre, Vector2 right, Vector2 up, Color color)
    {
        var tint = color.ToSkia();
        foreach (var corner in Corners)
        {
            var point = centre + (right * ((2 * corner.X) - 1)) + (up * (1 - (2 * corner.Y)));
            (points[used], colors[used]) = (new(point.X, point.Y), tint);
            used++;
        }
    }

    public void Draw(Painter painter, Picture picture)
    {
        if (used == 0 || painter.Textures.Get(picture) is not { Image: var image, Rect: var place })
        {
            return;
        }

        // Whole arrays are drawn, so the unused triangles are given no area. A corner's place runs from 0 to 1 over
        // the picture, wherever it lies in its texture.
        points.AsSpan(used).Fill(points[0]);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaValues.Smooth,
            SKMatrix.CreateScale(1f / place.Width, 1f / place.Height).PreConcat(SKMatrix.CreateTranslation(-place.Left, -place.Top)));
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, points, places, colors);
        var paint = painter.PaintForPicture();
        paint.Shader = shader;
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }
}
