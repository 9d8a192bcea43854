/*
 * A colour value with its arithmetic, and two ways in from text: Read resolves a palette name or
 * hex digits and an optional alpha, leaning on TryParse for the digits.
 */
using System.Globalization;

namespace Lampkeeper.Engine;

/// <summary>A colour with parts from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Grey(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>
    /// Nothing is clamped, so a t outside 0 to 1 runs past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Six digits are moved up to make room for a full alpha, so one unpacking serves both
        // lengths: ff8000 becomes ff8000ff.
        bits = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = new((bits >> 24) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>In content: hex digits or a palette name, either followed by "/alpha" if wanted.</summary>
    public static Color Read(Data data, Binder binder)
    {
        var parts = data.AsText().Split('/', 2);
        // The palette is asked first; text it does not hold is parsed as digits. A palette entry
        // must itself be digits, as it is not looked up again.
        if (!TryParse(binder.Store.Palette?[parts[0]]?.Text ?? parts[0], out var color))
        {
            throw data.Error($"\"{data.Text}\" is not a colour");
        }

        // The suffix replaces the alpha rather than scaling it: "#ff000080/0.5" ends with 0.5.
        return parts.Length == 1 ? color : color.WithAlpha((data with { Text = parts[1] }).AsFloat());
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
