using SkiaSharp;

namespace Lampkeeper.Desktop;

/// <summary>
/// Draws the kinds of thing a frame holds (pictures, text, soft light) once off screen, so that the driver builds its
/// programs while the game's content is still being read, not during the first frame.
/// </summary>
internal static class GpuWarmUp
{
    public static void Run(GRContext gpu)
    {
        using var surface = SKSurface.Create(gpu, false, new SKImageInfo(256, 256));
        if (surface == null)
        {
            return;
        }

        var canvas = surface.Canvas;
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Gray);
        using var image = SKImage.FromBitmap(bitmap).ToTextureImage(gpu);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 24) { Subpixel = true, LinearMetrics = true };
        using var light = SKShader.CreateRadialGradient(new(128, 128), 100, [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp);
        using var lit = new SKPaint { Shader = light, BlendMode = SKBlendMode.Plus };
        canvas.Clear(SKColors.Black);
        canvas.DrawRect(10, 10, 100, 60, paint);
        canvas.DrawImage(image, new SKRect(0, 0, 32, 32), new SKRect(0, 0, 200, 120), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.DrawText("Lampkeeper", 20, 200, SKTextAlign.Left, font, paint);
        canvas.DrawRect(0, 0, 256, 256, lit);
        gpu.Flush(submit: true, synchronous: true);
    }
}
