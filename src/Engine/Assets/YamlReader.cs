/*
 * Pulls parser events in order and builds a tree of Data from them, each value marked with its
 * file and line. ReadValue consumes exactly one value, calling ReadItems or ReadEntries for a
 * nested one, and these call it back until they meet the matching end event. Anchored values are
 * remembered in the reader, so an alias yields the value read earlier.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lampkeeper.Engine;

/// <summary>Turns one YAML document into <see cref="Data"/>.</summary>
internal sealed class YamlReader(Parser parser, string file)
{
    private readonly Dictionary<AnchorName, Data> anchors = [];

    public static Data Read(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                return new Data(file, 1);
            }

            var data = new YamlReader(parser, file).ReadValue();
            parser.Consume<DocumentEnd>();
            // A second document in the same text fails here, and the failure is reported as a
            // ContentException.
            parser.Consume<StreamEnd>();
            return data;
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on a bracket that is never closed.
            throw new ContentException(file, (int)(parser.Current?.Start.Line ?? 1), "this is not valid YAML");
        }
    }

    private Data ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value) ?? throw At(alias).Error($"unknown anchor \"{alias.Value}\"");
        }

        var start = parser.Consume<NodeEvent>();
        // Only unquoted text can mean null: a quoted "null" or "~" stays text.
        var data = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => At(start),
            Scalar scalar => At(start) with { Text = scalar.Value },
            SequenceStart => At(start) with { Items = ReadItems() },
            _ => At(start) with { Entries = ReadEntries() },
        };
        // The anchor is stored once its value is complete, so an alias inside that value does not
        // find it. A repeated anchor name replaces the earlier value for later aliases.
        if (!start.Anchor.IsEmpty)
        {
            anchors[start.Anchor] = data;
        }

        return data;
    }

    private List<Data> ReadItems()
    {
        var items = new List<Data>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadValue());
        }

        return items;
    }

    private List<DataEntry> ReadEntries()
    {
        var entries = new List<DataEntry>();
        var seen = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue();
            // The error carries the line of the second key, the one to remove or rename.
            if (!seen.Add(key.AsText()))
            {
                throw key.Error($"duplicate key \"{key.Text}\"");
            }

            entries.Add(new(key.AsText(), ReadValue(), file, key.Line));
        }

        return entries;
    }

    private Data At(ParsingEvent place) => new(file, (int)place.Start.Line);
}
