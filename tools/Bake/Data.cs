/*
 * Wraps a YAML node together with its file name, so that values read from it, and conversions that
 * fail, can still name the file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lampkeeper.Bake;

/// <summary>A YAML value with its place.</summary>
public sealed class Data(YamlNode node, string file)
{
    public string File => file;
    public int Line => (int)node.Start.Line;
    public bool IsMap => node is YamlMappingNode;
    /// <summary>
    /// Only a plain scalar counts, so a quoted "null" is text.
    /// </summary>
    public bool IsNull => node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "null" or "~" };

    public static Data Parse(string text, string file)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            // Only the first document is read, and an empty file becomes an empty map.
            return new(stream.Documents.FirstOrDefault()?.RootNode ?? new YamlMappingNode(), file);
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, error.Message);
        }
    }

    public ContentException Error(string reason) => new(file, Line, reason);
    public string AsText() => (node as YamlScalarNode)?.Value ?? throw Error("expected a single value");
    public bool AsBool() => bool.TryParse(AsText(), out var flag) ? flag : throw Error("expected true or false");
    /// <summary>
    /// "folders: attic" and "folders: [attic]" read alike. A lone map or an empty value also gives
    /// one item.
    /// </summary>
    public IReadOnlyList<Data> AsList() => node is YamlSequenceNode list ? [.. list.Select(n => new Data(n, file))] : [this];
    public IReadOnlyList<KeyValuePair<string, Data>> AsMap() => node is YamlMappingNode map
        ? [.. map.Select(pair => KeyValuePair.Create(pair.Key.ToString(), new Data(pair.Value, file)))]
        : throw Error("expected a map");
}
