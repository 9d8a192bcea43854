using System.Text;
using SkiaSharp;

namespace Lampkeeper.Bake;

/// <summary>The installed Chinese face: it letters the pictures and decides which characters content may use.</summary>
public static class ContentFont
{
    private const string Preferred = "LXGW WenKai";

    private static readonly Lazy<SKTypeface> Found = new(() =>
        SKFontManager.Default.MatchFamily(Preferred) is { FamilyName: Preferred } face
            ? face
            : SKFontManager.Default.MatchCharacter('灯')
                ?? throw new FileNotFoundException("no Chinese font is installed (on Debian: fonts-lxgw-wenkai)"));

    public static SKTypeface Face => Found.Value;

    /// <summary>Why the text cannot be shown, or null when it can.</summary>
    public static string? Complaint(string text)
    {
        // Content answers to the preferred face only: a gap in a stand-in must not keep a player from building.
        if (Ascii.IsValid(text) || Face.FamilyName != Preferred)
        {
            return null;
        }

        using var font = new SKFont(Face);
        return text.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune) && !font.ContainsGlyph(rune.Value))
            .Select(rune => $"the font lacks '{rune}' (U+{rune.Value:X4})")
            .FirstOrDefault();
    }
}
