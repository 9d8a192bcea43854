using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>
/// Reads a table row or a save record key by key. A missing key gives a default, and is logged unless the
/// caller names the default; a value of the wrong kind is a <see cref="FormatException"/>.
/// </summary>
public readonly struct JsonFields
{
    private readonly JsonElement json;
    private readonly bool keepEscapes;

    private JsonFields(JsonElement json, bool keepEscapes)
    {
        this.json = json.ValueKind == JsonValueKind.Object ? json : throw new FormatException("A JSON object was expected.");
        this.keepEscapes = keepEscapes;
    }

    /// <summary>A table's texts stay as written between their quotes, escapes and all.</summary>
    public static JsonFields OfRow(JsonElement json) => new(json, keepEscapes: true);

    /// <summary>A save's texts come back as they were before writing.</summary>
    public static JsonFields OfSave(JsonElement json) => new(json, keepEscapes: false);

    public bool Has(string key) => json.TryGetProperty(key, out _);

    public bool Is(string key, JsonValueKind kind) => json.TryGetProperty(key, out var value) && value.ValueKind == kind;

    public string Text(string key, string? fallback = null) =>
        Find(key, fallback == null) is { } value ? TextOf(key, value) : fallback ?? "";

    public float Float(string key, float? fallback = null) => Find(key, fallback == null) switch
    {
        null => fallback ?? 0,
        { ValueKind: JsonValueKind.Number } value when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        _ => throw Wrong(key, "a number"),
    };

    /// <summary>The number, truncated towards zero.</summary>
    public int Int(string key, int? fallback = null) => Find(key, fallback == null) switch
    {
        null => fallback ?? 0,
        { ValueKind: JsonValueKind.Number } value when value.TryGetDouble(out var number) && Math.Abs(number) <= int.MaxValue => (int)number,
        _ => throw Wrong(key, "a whole number"),
    };

    public bool Bool(string key, bool? fallback = null) => Find(key, fallback == null)?.ValueKind switch
    {
        null => fallback ?? false,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(key, "true or false"),
    };

    /// <summary>An enum member, given by its number.</summary>
    public T Choice<T>(string key, T? fallback = null)
        where T : struct, Enum => fallback is { } member && !Has(key) ? member : Numbers.Member<T>(Int(key));

    /// <summary>An array of texts.</summary>
    public List<string> Texts(string key)
    {
        var self = this;
        return [.. Items(key).Select(item => self.TextOf(key, item))];
    }

    /// <summary>A list column: an array of objects that each hold a text under <paramref name="itemKey"/>.</summary>
    public List<string> Column(string key, string itemKey) => [.. Items(key).Select(item => OfRow(item).Text(itemKey))];

    public JsonElement Object(string key) => Is(key, JsonValueKind.Object) ? json.GetProperty(key) : throw Wrong(key, "an object");

    private static FormatException Wrong(string key, string expected) => new($"\"{key}\" is not {expected}.");

    private List<JsonElement> Items(string key) => Find(key, logMissing: true) switch
    {
        null => [],
        { ValueKind: JsonValueKind.Array } value => [.. value.EnumerateArray()],
        _ => throw Wrong(key, "a list"),
    };

    private string TextOf(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "",
        JsonValueKind.String => keepEscapes ? value.GetRawText()[1..^1] : value.GetString()!,
        _ => throw Wrong(key, "a text"),
    };

    private JsonElement? Find(string key, bool logMissing)
    {
        if (json.TryGetProperty(key, out var value))
        {
            return value;
        }

        if (logMissing)
        {
            Log.Info("not the key: " + key);
        }

        return null;
    }
}
