using System.Text;
using SkiaSharp;

namespace Lampkeeper.Bake;

/// <summary>The installed Chinese face: it letters the pictures and decides which characters content may use.</summary>
public static class ContentFont
{
    private static readonly Lazy<SKTypeface?> Found = new(() =>
        SKFontManager.Default.MatchFamily("LXGW WenKai") ?? SKFontManager.Default.MatchCharacter('灯'));

    public static SKTypeface? Face => Found.Value;

    /// <summary>Why the text cannot be shown, or null when it can.</summary>
    public static string? Complaint(string text)
    {
        if (Face is null)
        {
            return "no Chinese font is installed (on Debian: fonts-lxgw-wenkai)";
        }

        using var font = new SKFont(Face);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !font.ContainsGlyph(rune.Value))
            {
                return $"the font {Face.FamilyName} lacks '{rune}' (U+{rune.Value:X4})";
            }
        }

        return null;
    }
}
