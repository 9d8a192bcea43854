/*
 * Parses SVG text and keeps what is needed to look things up and report errors: elements by id,
 * and the source line of each node. The constructor attaches the object to the root as an
 * annotation, so the static Error can get from a node in the tree to its file name. References
 * walks a subtree lazily and yields the ids that are pointed at, without checking that they exist.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Lampkeeper.Bake;

/// <summary>A parsed SVG source that knows its ids and the line of everything in it.</summary>
public sealed partial class SvgFile
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly Dictionary<string, XElement> byId = [];

    public SvgFile(string text, string file)
    {
        File = file;
        Root = Parse(text, file);
        // This comes before the loop because Error, which reports a duplicate id, looks the
        // annotation up.
        Root.AddAnnotation(this);
        // Descendants leaves out the root, so an id on the svg element itself is not entered.
        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id") is { } id && !byId.TryAdd(id.Value, element))
            {
                throw Error(id, $"the id '{id.Value}' is already used on line {LineOf(byId[id.Value])}");
            }
        }
    }

    public string File { get; }

    public XElement Root { get; }

    public IReadOnlyDictionary<string, XElement> ById => byId;

    /// <summary>An error at the place where a node was written, in whichever file that is.</summary>
    public static ContentException Error(XObject at, string reason) =>
        new(at.Document!.Root!.Annotation<SvgFile>()!.File, LineOf(at), reason);

    /// <summary>The ids that an element and its descendants point at.</summary>
    public static IEnumerable<(string Id, XObject At)> References(XElement top)
    {
        foreach (var element in top.DescendantsAndSelf())
        {
            foreach (var attribute in element.Attributes())
            {
                // The local name matches both a plain href and xlink:href. As this is an iterator,
                // a bad href throws when the caller's enumeration reaches it, not when References
                // is called.
                if (attribute.Name.LocalName == "href")
                {
                    yield return attribute.Value.StartsWith('#')
                        ? (attribute.Value[1..], attribute)
                        : throw Error(attribute, "href must name an #id of this file or of the kit");
                }

                foreach (Match url in Url().Matches(attribute.Value))
                {
                    yield return (url.Groups[1].Value, attribute);
                }
            }

            // Style rules keep their url(#id) in the element's text, which the attribute loop does
            // not see.
            if (element.Name == Svg + "style")
            {
                foreach (Match url in Url().Matches(element.Value))
                {
                    yield return (url.Groups[1].Value, element);
                }
            }
        }
    }

    public static int LineOf(XObject node) => ((IXmlLineInfo)node).LineNumber;

    private static XElement Parse(string text, string file)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new() { IgnoreComments = true });
            // Without SetLineInfo the nodes carry no positions and LineOf would give 0.
            var root = XDocument.Load(reader, LoadOptions.SetLineInfo).Root!;
            return root.Name == Svg + "svg"
                ? root
                : throw new ContentException(file, LineOf(root), $"the root must be <svg xmlns=\"{Svg}\">");
        }
        catch (XmlException error)
        {
            throw new ContentException(file, Math.Max(1, error.LineNumber), error.Message);
        }
    }

    /// <summary>
    /// The id ends at a quote, bracket or space, so url('#glow') gives glow.
    /// </summary>
    [GeneratedRegex("""url\(\s*['"]?#([^)'"\s]+)""")]
    private static partial Regex Url();
}
