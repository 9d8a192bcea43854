using System.Globalization;

namespace Lampkeeper.Engine;

/// <summary>A value read from YAML: a text, a list, a map or nothing. It knows where it was written.</summary>
public sealed record Data(string File, int Line)
{
    public string? Text { get; init; }

    public IReadOnlyList<Data>? Items { get; init; }

    /// <summary>A map's entries in the order written.</summary>
    public IReadOnlyList<DataEntry>? Entries { get; init; }

    public bool IsNull => Text == null && Items == null && Entries == null;

    /// <summary>A map's value under this key, if it has one.</summary>
    public Data? this[string key] => Entries?.FirstOrDefault(entry => entry.Key == key)?.Value;

    /// <exception cref="ContentException">The text is not YAML.</exception>
    public static Data Parse(string text, string file) => YamlReader.Read(text, file);

    public ContentException Error(string reason) => new(File, Line, reason);

    public string AsText() => Text ?? throw Error("expected a single value");

    public float AsFloat() => float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"\"{Text}\" is not a number");

    public int AsInt() => int.TryParse(AsText(), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"\"{Text}\" is not a whole number");

    public bool AsBool() => bool.TryParse(AsText(), out var value) ? value : throw Error($"\"{Text}\" is not true or false");

    /// <summary>A list's items; nothing counts as an empty list and anything else as a list of one.</summary>
    public IReadOnlyList<Data> AsList() => Items ?? (IsNull ? [] : [this]);

    /// <summary>A map's entries; nothing counts as an empty map.</summary>
    public IReadOnlyList<DataEntry> AsMap() => Entries ?? (IsNull ? [] : throw Error("expected a map"));

    /// <summary>A list of so many numbers.</summary>
    public float[] AsFloats(int least, int most) => Items?.Count >= least && Items.Count <= most
        ? [.. Items.Select(item => item.AsFloat())]
        : throw Error(least == most ? $"expected a list of {least} numbers" : $"expected a list of {least} to {most} numbers");
}

/// <summary>One entry of a map; <paramref name="Line"/> is that of its key.</summary>
public sealed record DataEntry(string Key, Data Value, string File, int Line)
{
    public ContentException Error(string reason) => new(File, Line, reason);
}
