namespace Lampkeeper.Game;

/// <summary>
/// The text forms of the lists, maps and positions inside a save: entries joined by '%', an entry's parts
/// by '*'. A malformed text is a <see cref="FormatException"/>.
/// </summary>
public static class DelimitedText
{
    public static List<string> ReadList(string text) => [.. text.Split('%', StringSplitOptions.RemoveEmptyEntries)];

    public static string WriteList(IEnumerable<string> items) => string.Join('%', items);

    public static string[] Parts(string entry) => entry.Split('*', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A key and its value, which may be empty.</summary>
    public static (string Key, string Value) ReadPair(string entry) => Parts(entry) switch
    {
        [var key, var value] => (key, value),
        [var key] when entry.EndsWith('*') => (key, ""),
        _ => throw new FormatException($"\"{entry}\" is not a key and a value."),
    };

    public static Dictionary<string, string> ReadMap(string text) => ReadMap(text, key => key, value => value);

    public static Dictionary<TKey, TValue> ReadMap<TKey, TValue>(string text, Func<string, TKey> key, Func<string, TValue> value)
        where TKey : notnull => ToMap(ReadList(text).Select(ReadPair).Select(pair => (key(pair.Key), value(pair.Value))));

    /// <summary>A map whose keys and values are texts or integers.</summary>
    public static string WriteMap<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull => WriteList(map.Select(entry => FormattableString.Invariant($"{entry.Key}*{entry.Value}")));

    /// <summary>A map of lists: each entry is the key followed by its items.</summary>
    public static Dictionary<TKey, List<string>> ReadLists<TKey>(string text, Func<string, TKey> key)
        where TKey : notnull =>
        ToMap(ReadList(text).Select(Parts).Where(parts => parts.Length > 0).Select(parts => (key(parts[0]), parts[1..].ToList())));

    public static string WriteLists<TKey>(Dictionary<TKey, List<string>> map, Func<TKey, string> key)
        where TKey : notnull => WriteList(map.Select(entry => string.Join('*', entry.Value.Prepend(key(entry.Key)))));

    /// <summary>Null unless there are exactly three parts.</summary>
    public static Vector3? ReadPosition(string[] parts) =>
        parts is [var x, var y, var z] ? new(Numbers.Float(x), Numbers.Float(y), Numbers.Float(z)) : null;

    public static string WritePosition(Vector3 at) => $"{Numbers.Text(at.X)}*{Numbers.Text(at.Y)}*{Numbers.Text(at.Z)}";

    /// <summary>Positions by key. An entry without exactly four parts is passed over.</summary>
    public static Dictionary<string, Vector3> ReadPositions(string text) =>
        ToMap(ReadList(text).Select(Parts).Where(parts => parts.Length == 4).Select(parts => (parts[0], ReadPosition(parts[1..])!.Value)));

    public static string WritePositions(Dictionary<string, Vector3> map) =>
        WriteList(map.Select(entry => $"{entry.Key}*{WritePosition(entry.Value)}"));

    /// <summary>Hours, minutes and seconds joined by ':', as seconds. Empty is zero.</summary>
    public static int ReadTime(string text) => text == "" ? 0
        : Array.ConvertAll(text.Split(':'), Numbers.Int) is [>= 0 and var hours, >= 0 and var minutes, >= 0 and var seconds]
            && (hours * 3600L) + (minutes * 60L) + seconds is <= int.MaxValue and var total
            ? (int)total
            : throw new FormatException($"\"{text}\" is not a play time.");

    public static string WriteTime(int seconds) =>
        FormattableString.Invariant($"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");

    /// <summary>Collects entries, none of whose keys may come twice.</summary>
    public static Dictionary<TKey, TValue> ToMap<TKey, TValue>(IEnumerable<(TKey Key, TValue Value)> entries)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var (key, value) in entries)
        {
            if (!map.TryAdd(key, value))
            {
                throw new FormatException($"The key \"{key}\" is there twice.");
            }
        }

        return map;
    }
}
