/*
 * Copies a dictionary's keys or values into new lists, and draws random entries by key.
 */
namespace Lampkeeper.Game;

public sealed partial class Sys
{
    public List<TKey> DicKeyToList<TKey, TValue>(IDictionary<TKey, TValue> dict) => [.. dict.Keys];

    public List<TValue> DicValueToList<TKey, TValue>(IDictionary<TKey, TValue> dict) => [.. dict.Values];

    /// <summary>So many distinct entries picked at random, or all when there are fewer.</summary>
    public Dictionary<TKey, TValue> RandomValues<TKey, TValue>(IDictionary<TKey, TValue> dict, int count)
        where TKey : notnull
    {
        var keys = DicKeyToList(dict);
        var picked = new Dictionary<TKey, TValue>();
        // A repeated key leaves Count unchanged and is drawn again; capping at keys.Count lets the
        // loop end, and a count of zero or less gives an empty result.
        while (picked.Count < Math.Min(count, keys.Count))
        {
            var key = keys[Rng.Range(0, keys.Count)];
            picked.TryAdd(key, dict[key]);
        }

        return picked;
    }
}
