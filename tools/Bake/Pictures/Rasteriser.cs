using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Lampkeeper.Bake;

/// <summary>Turns a drawing into pixels.</summary>
public static class Rasteriser
{
    public static SKBitmap Render(Drawing drawing, string file)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new OneFace()];
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(drawing.Markup);
        }
        catch (Exception error)
        {
            // The library throws all kinds of exceptions at bad attribute values.
            throw new ContentException(file, drawing.Line, $"cannot be drawn: {error.Message}");
        }

        var shape = drawing.Shape;
        var bitmap = new SKBitmap(shape.TextureWidth, shape.TextureHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture ?? throw new ContentException(file, drawing.Line, "cannot be drawn"));
        return bitmap;
    }

    public static byte[] ToPng(SKBitmap bitmap)
    {
        // One cheap filter and light compression: these files are decoded at every scene change.
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
        return data!.ToArray();
    }

    /// <summary>Answers every font-family with the game's face, so that lettering matches the game's text.</summary>
    private sealed class OneFace : ITypefaceProvider
    {
        public SKTypeface? FromFamilyName(
            string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
            SKTypeface.FromFamilyName(ContentFont.Face.FamilyName, fontWeight, fontWidth, fontStyle);
    }
}
