/*
 * Builds a standalone SVG document for each picture of a file. AllIn chooses between the whole
 * root and the symbols of a sheet; Compose then gathers what the source refers to through
 * Kit.Needs, checks the lettering and wraps it all in a new svg element. AssetReader hashes the
 * Markup to name the cached render, so whatever affects the pixels must end up in it.
 */
using System.Xml.Linq;

namespace Lampkeeper.Bake;

/// <summary>One picture as a complete SVG document: its text is all that the rendered pixels depend on.</summary>
public sealed record Drawing(string? Id, int Line, PictureShape Shape, string Markup)
{
    private static readonly XNamespace Svg = SvgFile.Svg;

    /// <summary>The file's one picture, or one for each top-level symbol of a sheet.</summary>
    public static List<Drawing> AllIn(SvgFile file, Kit kit)
    {
        var root = file.Root;
        if (root.Attribute("data-sheet") is null)
        {
            return [Compose(file, kit, root, null)];
        }

        var drawings = root.Elements(Svg + "symbol").Select(symbol => Compose(file, kit, symbol,
            symbol.Attribute("id")?.Value ?? throw SvgFile.Error(symbol, "a sheet's symbol needs an id"))).ToList();
        return drawings.Count > 0 ? drawings : throw SvgFile.Error(root, "a sheet needs a top-level <symbol>");
    }

    private static Drawing Compose(SvgFile file, Kit kit, XElement source, string? id)
    {
        var shape = PictureShape.Of(source);
        // Styles inside the source come along with its elements, so only those elsewhere are
        // added; for a whole file none are left.
        var styles = file.Root.Descendants(Svg + "style").Where(style => !style.Ancestors().Contains(source)).ToList();
        var needs = kit.Needs(file, [source, .. styles]);
        // Kit pieces are checked too, as their text is drawn with the picture.
        foreach (var text in needs.Append(source).SelectMany(element => element.DescendantsAndSelf(Svg + "text")))
        {
            if (ContentFont.Complaint(text.Value) is { } reason)
            {
                throw SvgFile.Error(text, reason);
            }
        }

        // A symbol draws nothing until it is used, so its children go into a plain group. LINQ to
        // XML copies nodes that already have a parent, so the file's tree stays whole for the next
        // symbol.
        var body = new XElement(Svg + "g", Looks(source), source.Elements());
        // A symbol also gets an outer group with the root's looks, which it would have inherited
        // in its file.
        var document = new XElement(
            Svg + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", "http://www.w3.org/1999/xlink"),
            new XAttribute("width", shape.TextureWidth),
            new XAttribute("height", shape.TextureHeight),
            new XAttribute("preserveAspectRatio", "none"),
            source.Attribute("viewBox"),
            styles,
            new XElement(Svg + "defs", needs),
            source == file.Root ? body : new XElement(Svg + "g", Looks(file.Root), body));
        return new(id, SvgFile.LineOf(source), shape, document.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>The attributes that children inherit, such as fill, without those that describe the frame.</summary>
    private static IEnumerable<XAttribute> Looks(XElement element) => element.Attributes().Where(attribute =>
        !attribute.IsNamespaceDeclaration
        && attribute.Name.LocalName is not ("id" or "viewBox" or "width" or "height" or "preserveAspectRatio")
        && !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal));
}
