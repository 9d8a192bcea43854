using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Draws for one visual, in its node's space with y up. Transforms and clips end with that visual.</summary>
public sealed class Painter
{
    private readonly SKPaint paint = new();

    internal Painter(Textures textures, ScratchSurfaces scratch, AlignedPictures aligned) =>
        (Textures, Scratch, Aligned) = (textures, scratch, aligned);

    /// <summary>Multiplies everything drawn: the visual's colour, faded by the groups above it.</summary>
    public Color Tint { get; set; }

    public Blend Blend { get; set; }

    internal SKCanvas Canvas { get; set; } = null!;

    internal Textures Textures { get; }

    /// <summary>Surfaces for pictures drawn afresh each frame.</summary>
    internal ScratchSurfaces Scratch { get; }

    /// <summary>Large pictures drawn pixel for pixel.</summary>
    internal AlignedPictures Aligned { get; }

    internal WorldView View { get; set; }

    /// <summary>Remembers the transform and clip for <see cref="Restore"/>.</summary>
    public void Save() => Canvas.Save();

    public void Restore() => Canvas.Restore();

    public void Translate(Vector2 offset) => Canvas.Translate(offset.X, offset.Y);

    public void Scale(Vector2 factor) => Canvas.Scale(factor.X, factor.Y);

    /// <summary>Anticlockwise, in degrees.</summary>
    public void Rotate(float degrees) => Canvas.RotateDegrees(degrees);

    public void ClipTo(Rect rect) => Canvas.ClipRect(rect.ToSkia());

    public void ClipTo(ReadOnlySpan<Vector2> polygon)
    {
        using var path = polygon.ToPath(close: true);
        Canvas.ClipPath(path, antialias: true);
    }

    public void Fill(Rect rect, Color color) => Canvas.DrawRect(rect.ToSkia(), PaintFor(color));

    public void Fill(ReadOnlySpan<Vector2> polygon, Color color)
    {
        using var path = polygon.ToPath(close: true);
        Canvas.DrawPath(path, PaintFor(color));
    }

    /// <summary>A line through the points, with round ends and corners.</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, Color color, bool loop = false)
    {
        var pen = PaintFor(color);
        if (pen.Color.Alpha == byte.MaxValue && pen.BlendMode == SKBlendMode.SrcOver)
        {
            StrokeOpaque(points, width, pen, loop);
            return;
        }

        using var path = (points is [var dot] ? [dot, dot] : points).ToPath(loop);
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap, pen.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        Canvas.DrawPath(path, pen);
    }

    public void Draw(Picture picture, Rect rect)
    {
        if (Textures.Get(picture) is { } texture)
        {
            DrawPart(texture, Textures.Seen(picture), SKRect.Create(texture.Rect.Size), rect, PaintForPicture());
        }
    }

    /// <summary>Stretches a picture but for its borders, which are drawn at <paramref name="borderScale"/>.</summary>
    public void DrawSliced(Picture picture, Rect rect, float borderScale = 1)
    {
        var border = picture.Border;
        if (border == Vector4.Zero || Textures.Get(picture) is not { } texture)
        {
            Draw(picture, rect);
            return;
        }

        // Borders shrink together when the rectangle is too small for them.
        var scale = Math.Min(borderScale, Math.Min(rect.Width / (border.X + border.Z), rect.Height / (border.Y + border.W)));
        var (width, height) = (texture.Rect.Width, texture.Rect.Height);
        var (from, to) = (border * (width / picture.Size.X), border * scale);
        ReadOnlySpan<float> u = [0, from.X, width - from.Z, width];
        ReadOnlySpan<float> v = [0, from.Y, height - from.W, height];
        ReadOnlySpan<float> x = [rect.X, rect.X + to.X, rect.Right - to.Z, rect.Right];
        ReadOnlySpan<float> y = [rect.Top, rect.Top - to.Y, rect.Y + to.W, rect.Y];
        var picturePaint = PaintForPicture();
        var seen = Textures.Seen(picture);
        for (var cell = 0; cell < 9; cell++)
        {
            var (i, j) = (cell % 3, cell / 3);
            var target = new Rect(x[i], y[j + 1], x[i + 1] - x[i], y[j] - y[j + 1]);
            DrawPart(texture, seen, new SKRect(u[i], v[j], u[i + 1], v[j + 1]), target, picturePaint);
        }
    }

    /// <summary>Fills a rectangle with copies of a picture, slid left and down by a share of one tile.</summary>
    public void DrawTiled(Picture picture, Rect rect, Vector2 tileSize, Vector2 offset)
    {
        if (Textures.GetAlone(picture) is not { } image)
        {
            return;
        }

        var origin = rect.Min - (offset * tileSize);
        var placement = SKMatrix.CreateScaleTranslation(tileSize.X / image.Width, -tileSize.Y / image.Height, origin.X, origin.Y);
        using var shader = image.ToShader(
            Repeats(rect.Width, tileSize.X, offset.X), Repeats(rect.Height, tileSize.Y, offset.Y), SkiaValues.Smooth,
            placement.PostConcat(SKMatrix.CreateTranslation(0, tileSize.Y)));
        var tiledPaint = PaintForPicture();
        tiledPaint.Shader = shader;
        Canvas.DrawRect(rect.ToSkia(), tiledPaint);

        // An axis that does not repeat must not pick up the opposite edge.
        static SKShaderTileMode Repeats(float length, float tile, float slide) =>
            slide != 0 || length > tile * 1.001f ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
    }

    // An opaque line is its stretches, each a turned rectangle, and a disc at every point; where they overlap the
    // colour is the same. A software GL draws those far faster than the outline of a wide stroke, and fastest when
    // all the rectangles come one after another and then all the discs, as lines of one colour can.
    private void StrokeOpaque(ReadOnlySpan<Vector2> points, float width, SKPaint pen, bool loop)
    {
        StrokeStretches(points, width, pen, loop);
        StrokeRounds(points, width, pen);
    }

    /// <summary>The rectangles of an opaque line: see <see cref="Stroke"/>.</summary>
    internal void StrokeStretches(ReadOnlySpan<Vector2> points, float width, SKPaint pen, bool loop)
    {
        var stretches = loop && points.Length > 2 ? points.Length : points.Length - 1;
        for (var i = 0; i < stretches; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Length]);
            var along = to - from;
            var depth = Canvas.Save();
            Canvas.Translate(from.X, from.Y);
            Canvas.RotateRadians(MathF.Atan2(along.Y, along.X));
            Canvas.DrawRect(0, -width / 2, along.Length(), width, pen);
            Canvas.RestoreToCount(depth);
        }
    }

    /// <summary>The discs of an opaque line.</summary>
    internal void StrokeRounds(ReadOnlySpan<Vector2> points, float width, SKPaint pen)
    {
        foreach (var point in points)
        {
            Canvas.DrawCircle(point.X, point.Y, width / 2, pen);
        }
    }

    /// <summary>Until <see cref="Restore"/>, draws on a clear layer that is then faded and blended as a whole.</summary>
    internal void BeginLayer(Rect bounds)
    {
        Canvas.ClipRect(SKRect.Inflate(bounds.ToSkia(), bounds.Width / 100, bounds.Height / 100));
        Canvas.SaveLayer(PaintFor(Color.White));
        (Tint, Blend) = (Tint.WithAlpha(1), Blend.Normal);
    }

    /// <summary>The shared paint, reset for a flat colour under the current tint and blend.</summary>
    internal SKPaint PaintFor(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = (color * Tint).ToSkia();
        paint.BlendMode = Blend switch
        {
            Blend.Add => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        };
        return paint;
    }

    /// <summary>The shared paint, reset for a picture under the current tint and blend.</summary>
    internal SKPaint PaintForPicture()
    {
        PaintFor(Color.White).IsAntialias = false;
        if (Tint is not { R: 1, G: 1, B: 1 })
        {
            using var filter = SKColorFilter.CreateBlendMode(Tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
        }

        return paint;
    }

    /// <summary>
    /// Draws a part of a picture. Where the canvas is not turned, only as much of the target is filled as the
    /// picture's seen parts cover: the same pixels come out, and the clear rest costs nothing.
    /// </summary>
    // Pixel for pixel, each seen part of the source within the pixels that take it.
    private void DrawAligned(in AlignedPicture aligned, SKRect source, ReadOnlySpan<SKRect> pieces, SKPaint with)
    {
        var depth = Canvas.Save();
        Canvas.ResetMatrix();
        var isWhole = pieces is [var only] && only == source;
        var (target, across, down) = (aligned.Target, aligned.Target.Width / source.Width, aligned.Target.Height / source.Height);
        foreach (var piece in pieces)
        {
            var inner = Canvas.Save();
            if (!isWhole)
            {
                // The parts are those of the picture as it lies, before any flip.
                var part = new SKRect(
                    target.Left + ((piece.Left - source.Left) * across), target.Top + ((piece.Top - source.Top) * down),
                    target.Left + ((piece.Right - source.Left) * across), target.Top + ((piece.Bottom - source.Top) * down));
                Canvas.ClipRect(aligned.Matrix.MapRect(part));
            }

            Canvas.SetMatrix(aligned.Matrix);
            Canvas.DrawImage(aligned.Image, aligned.Source, target, SkiaValues.Exact, with);
            Canvas.RestoreToCount(inner);
        }

        Canvas.RestoreToCount(depth);
    }

    private void DrawPart(in PictureTexture texture, SeenParts seen, SKRect source, Rect target, SKPaint with)
    {
        Span<SKRect> pieces = stackalloc SKRect[SeenParts.MostParts];
        var count = seen.Within(source, pieces);
        if (count == 0 || target is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        // The parts are found in the picture, and drawn from where it lies in its texture.
        var (image, at) = (texture.Image, texture.Rect.Location);
        source.Offset(at);
        for (var i = 0; i < count; i++)
        {
            pieces[i].Offset(at);
        }

        // Pictures are stored top row first.
        Canvas.Scale(1, -1);
        var place = new SKRect(target.X, -target.Top, target.Right, -target.Y);
        if (Aligned.Align(Canvas.TotalMatrix, image, source, place) is { } aligned)
        {
            DrawAligned(aligned, source, pieces[..count], with);
        }
        else if ((count == 1 && pieces[0] == source) || !Canvas.TotalMatrix.IsUpright())
        {
            Canvas.DrawImage(image, source, place, SkiaValues.Smooth, with);
        }
        else
        {
            var (across, down) = (place.Width / source.Width, place.Height / source.Height);
            foreach (var piece in pieces[..count])
            {
                var depth = Canvas.Save();
                Canvas.ClipRect(new(
                    place.Left + ((piece.Left - source.Left) * across), place.Top + ((piece.Top - source.Top) * down),
                    place.Left + ((piece.Right - source.Left) * across), place.Top + ((piece.Bottom - source.Top) * down)));
                Canvas.DrawImage(image, source, place, SkiaValues.Smooth, with);
                Canvas.RestoreToCount(depth);
            }
        }

        Canvas.Scale(1, -1);
    }
}
