/*
 * Works out from an svg root or symbol how large a picture is, where its pivot lies and how
 * densely it is drawn. Of reads the attributes through Numbers, which tells a missing attribute
 * (null, so a default applies) from a malformed one (an error at that attribute), and checks the
 * combined range before it builds the record.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Lampkeeper.Bake;

/// <summary>A picture's logical size, pivot (0..1, y up), nine-slice border and texture density.</summary>
public sealed record PictureShape(Vector2 Size, Vector2 Pivot, float[] Border, float Density)
{
    private const int LargeSide = 512;
    private const int MaxTextureSide = 8192;

    /// <summary>
    /// A sliver still gets a pixel: 0.3 units at density 1 round to 0 and are raised to 1.
    /// </summary>
    public int TextureWidth => Math.Max(1, (int)MathF.Round(Size.X * Density));

    public int TextureHeight => Math.Max(1, (int)MathF.Round(Size.Y * Density));

    /// <summary>Reads the attributes of an svg root or of a sheet's symbol, which inherits the sheet's density.</summary>
    public static PictureShape Of(XElement element)
    {
        var box = Numbers(element, "viewBox", 4) ?? throw SvgFile.Error(element, "a picture needs a viewBox");
        var size = new Vector2(box[2], box[3]);
        // The viewBox may start anywhere and its y runs down, so the origin is subtracted and y is
        // flipped: in "0 0 100 200" the point 50,200 becomes (0.5, 0).
        var pivot = Numbers(element, "data-pivot", 2) is { } at
            ? new Vector2((at[0] - box[0]) / size.X, 1 - (at[1] - box[1]) / size.Y)
            : new Vector2(0.5f);
        var longest = Math.Max(size.X, size.Y);
        var density = (Numbers(element, "data-density", 1) ?? Numbers(element.Parent, "data-density", 1))?[0]
            ?? (longest > LargeSide ? 0.75f : 1);
        // The pivot may already have been divided by a zero size; floats give infinity or NaN
        // there instead of throwing, and this check stops such a result.
        if (size.X <= 0 || size.Y <= 0 || density <= 0 || longest * density > MaxTextureSide)
        {
            throw SvgFile.Error(element, $"size times data-density must be above 0 and at most {MaxTextureSide}");
        }

        return new(size, pivot, Numbers(element, "data-border", 4) ?? [0, 0, 0, 0], density);
    }

    private static float[]? Numbers(XElement? element, string name, int count)
    {
        if (element?.Attribute(name) is not { } attribute)
        {
            return null;
        }

        // A word that does not parse becomes NaN, so the finite test below rejects it too.
        var numbers = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw SvgFile.Error(attribute, $"{name} must be {count} number(s)");
    }
}
