using System.Globalization;

namespace Lampkeeper.Bake;

/// <summary>Reads a YAML map key by key, so that a key nobody asked for can be reported as unknown.</summary>
public sealed class Fields(Data map)
{
    private readonly IReadOnlyList<DataEntry> entries = map.AsMap();
    private readonly List<string> asked = [];

    public Data? this[string key]
    {
        get
        {
            asked.Add(key);
            return map[key];
        }
    }

    public static double Number(Data at, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw at.Error($"'{text}' is not a number from {min} to {max}");

    public double? Number(string key, double min, double max) =>
        this[key] is { } value ? Number(value, value.AsText(), min, max) : null;

    public double[] Numbers(string key, double min, double max) =>
        [.. List(key).Select(item => Number(item, item.AsText(), min, max))];

    /// <summary>A list's items; a lone value counts as a list of one.</summary>
    public IReadOnlyList<Data> List(string key) => this[key] is { } value ? value.AsList() : [];

    public void RejectOthers()
    {
        if (entries.FirstOrDefault(entry => !asked.Contains(entry.Key)) is { } other)
        {
            throw other.Error($"unknown key '{other.Key}' (known: {string.Join(", ", asked.Distinct())})");
        }
    }
}
