using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>A character in the face that has it; its advance is a share of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>The installed Chinese typeface that all text is set in.</summary>
public static class Fonts
{
    private const int Probe = '灯';
    private const float MeasuringSize = 256;

    private static readonly string[] Preferred = ["LXGW WenKai", "KaiTi", "Kaiti SC", "STKaiti", "AR PL UKai CN"];
    private static readonly Lazy<SKTypeface?> Chinese = new(FindChinese);
    private static readonly Dictionary<int, Glyph> Glyphs = [];
    private static readonly Dictionary<(SKTypeface Face, float Size, bool Bold), SKFont> Sized = [];

    /// <summary>Whether the system has any face with Chinese characters.</summary>
    public static bool IsAvailable => Chinese.Value != null;

    private static SKTypeface Face => Chinese.Value ?? SKTypeface.Default;

    /// <summary>Whether the Chinese face itself has this character.</summary>
    public static bool Has(char character) => Of(Face, MeasuringSize).ContainsGlyph(character);

    internal static Glyph GlyphOf(int code)
    {
        if (!Glyphs.TryGetValue(code, out var glyph))
        {
            var face = Of(Face, MeasuringSize).ContainsGlyph(code) ? Face : SKFontManager.Default.MatchCharacter(code) ?? Face;
            var font = Of(face, MeasuringSize);
            var id = font.GetGlyph(code);
            Glyphs[code] = glyph = new(face, id, MathF.Round(font.MeasureText([id]) / MeasuringSize, 4));
        }

        return glyph;
    }

    internal static SKFont Of(SKTypeface face, float size, bool bold = false)
    {
        if (!Sized.TryGetValue((face, size, bold), out var font))
        {
            // Unhinted, so that a line has the same length in every window.
            Sized[(face, size, bold)] = font = new(face, size)
            {
                Embolden = bold,
                Subpixel = true,
                LinearMetrics = true,
                BaselineSnap = false,
                Hinting = SKFontHinting.None,
            };
        }

        return font;
    }

    // The font manager may answer an unknown family with a substitute, so each answer is probed.
    private static SKTypeface? FindChinese() =>
        Preferred.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal))
            .FirstOrDefault(face => face != null && Of(face, MeasuringSize).ContainsGlyph(Probe))
        ?? SKFontManager.Default.MatchCharacter(null, ["zh-Hans"], Probe);
}
