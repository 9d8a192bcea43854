using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// A soft glow of the visual's colour, added to what is behind it; it also opens a hole in any
/// <see cref="Darkness"/>. It lies on the Overlay sorting layer unless told otherwise.
/// </summary>
public sealed class Light : Visual
{
    // A software GL would work the glow's gradient out afresh at every pixel, which for a light as large as the
    // screen costs more than its blending; its picture, drawn once, is stretched over the light instead.
    private const int GlowSize = 512;
    private static readonly SKImage GlowPicture = Pictured(Falloff(distance => MathF.Pow(1 - distance, 2) * (1 + distance)));
    private static readonly SKMatrix GlowPlacement = SKMatrix.CreateScaleTranslation(2f / GlowSize, 2f / GlowSize, -1, -1);
    private static readonly SKShader Hole = Falloff(distance => SmoothStep((1 - distance) / 0.55f));

    /// <summary>0 is off, 1 a candle, 3 bright.</summary>
    [Main]
    public float Intensity = 1;

    /// <summary>The radius at which the light has died away, in the node's space.</summary>
    public float Range = 3;

    /// <summary>How much it wavers, from 0 to 1; 0.2 suits a flame.</summary>
    public float Flicker;

    /// <summary>Lights the whole world evenly, as lightning does.</summary>
    public bool WholeScreen;

    /// <summary>0 lights nothing; any other value lights everything in reach.</summary>
    public int CullingMask = -1;

    public Light() => (Blend, SortingLayer) = (Blend.Add, Engine.SortingLayer.Overlay);

    // A function of the clock and the light's place in the tree, as drawing must not use up the game's random numbers.
    private float Waver
    {
        get
        {
            var time = Time.Now + (Node.SiblingIndex * 1.7) + ((Node.Parent?.SiblingIndex ?? 0) * 4.3);
            return 1 + (Flicker * (float)((0.5 * Math.Sin(time * 5.3)) + (0.3 * Math.Sin(time * 11.9)) + (0.2 * Math.Sin(time * 23.1))));
        }
    }

    private float Power => CullingMask == 0 ? 0 : Math.Max(0, Intensity * Waver);

    /// <summary>Whether it would draw anything at all.</summary>
    internal bool IsLit => Power * Alpha > 0;

    /// <summary>Erases this light's reach from a veil.</summary>
    internal void Cut(SKCanvas veil, float alpha)
    {
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut, Color = Color.Grey(1, Power * Alpha * alpha).ToSkia() };
        Spread(veil, eraser, Hole);
    }

    protected internal override void Draw(Painter painter)
    {
        // Brightness levels off, so that no intensity burns the scene out.
        painter.Tint *= Color.Grey(1, 1 - MathF.Exp(-0.45f * Power));
        using var glow = painter.Textures.Resident(GlowPicture).ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaValues.Smooth, GlowPlacement);
        Spread(painter.Canvas, WholeScreen ? painter.PaintFor(Color.White) : painter.PaintForPicture(), glow);
    }

    private static float SmoothStep(float share) => share >= 1 ? 1 : share * share * (3 - (2 * share));

    private static SKShader Falloff(Func<float, float> alphaAt)
    {
        const int Stops = 8;
        SKColor[] colors = [.. Enumerable.Range(0, Stops).Select(i => Color.Grey(1, alphaAt(i / (Stops - 1f))).ToSkia())];
        return SKShader.CreateRadialGradient(default, 1, colors, SKShaderTileMode.Clamp);
    }

    /// <summary>A falloff over the square from -1 to 1, drawn into a picture that <see cref="GlowPlacement"/> lays back over it.</summary>
    private static SKImage Pictured(SKShader falloff)
    {
        using var surface = SKSurface.Create(new SKImageInfo(GlowSize, GlowSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Shader = falloff, BlendMode = SKBlendMode.Src };
        surface.Canvas.Translate(GlowSize / 2f, GlowSize / 2f);
        surface.Canvas.Scale(GlowSize / 2f);
        surface.Canvas.DrawRect(-1, -1, 2, 2, paint);
        falloff.Dispose();
        return surface.Snapshot();
    }

    private void Spread(SKCanvas canvas, SKPaint paint, SKShader falloff)
    {
        if (paint.Color.Alpha == 0)
        {
            return;
        }

        if (WholeScreen)
        {
            canvas.DrawPaint(paint);
            return;
        }

        paint.Shader = falloff;
        canvas.Scale(Range * float.Lerp(1, Waver, 0.2f));
        canvas.DrawRect(-1, -1, 2, 2, paint);
    }
}
