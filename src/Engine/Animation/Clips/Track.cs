/*
 * Turns the written keys of one value into a sorted array and works out the value at any time of
 * the clip. `Read` resolves the target first, because only its property knows the value type and
 * can build the right `Track<T>`. When played, `Show` takes the value for the time, combines it
 * with the channel's rest value if the track is relative, and hands it on with its weight. A track
 * changes nothing in itself after construction; what belongs to one target is in the channel.
 */
namespace Lampkeeper.Engine;

/// <summary>What a clip lays down for all its tracks.</summary>
internal readonly record struct TrackStyle(float? Length, Ease Ease, bool Relative);

/// <summary>The keys of one value in one clip.</summary>
internal abstract class Track(TrackTarget target)
{
    public TrackTarget Target { get; } = target;

    /// <summary>The time of the last key.</summary>
    public abstract float End { get; }

    /// <summary>A key names an asset whose bundle has since been closed.</summary>
    public abstract bool IsStale { get; }

    public static Track Read(DataEntry entry, TrackStyle style, Binder binder)
    {
        var target = new TrackTarget(entry, binder.Store.Types);
        return target.Property.ReadTrack(target, style, binder);
    }

    /// <summary>
    /// The channel must come from the same property's `Bind`, as it is cast to this track's value
    /// type.
    /// </summary>
    public abstract void Show(Channel channel, float time, float weight);
}

internal sealed class Track<T> : Track
{
    private readonly Func<T, T, float, T>? lerp = Arithmetic<T>.Known?.Lerp;
    private readonly Func<T, T, T>? withRest;
    /// <summary>
    /// Never empty and in ascending time; `End` and `ValueAt` rely on both.
    /// </summary>
    private readonly Key[] keys;

    public Track(TrackTarget target, TrackStyle style, Binder binder, Func<Data, T> read)
        : base(target)
    {
        // A sign on the track beats the clip's `relative`. Component members set no relation of
        // their own, so without a sign they stay absolute even in a relative clip.
        withRest = (target.Relation ?? (style.Relative ? target.Property.Relation : Relation.Absolute)) switch
        {
            Relation.Absolute => null,
            _ when Arithmetic<T>.Known == null => throw target.Source.Error("only numbers, vectors and colours can be relative"),
            Relation.Added => Arithmetic<T>.Known.Add,
            _ => Arithmetic<T>.Known.Multiply,
        };
        var data = target.Source.Value;
        // In a clip of 3 seconds, a list of four numbers falls at 0, 1, 2 and 3, but four values
        // that jump at 0, 0.75, 1.5 and 2.25, so that the last is also seen. Lone text is one key
        // at 0. The sort is stable: of two keys at one time, the later written wins.
        keys = data switch
        {
            { Entries: { Count: > 0 } map } => [.. map.Select(Timed).OrderBy(key => key.Time)],
            { Items: { Count: > 0 } list } => [.. list.Select((item, i) => new Key(Spaced(i, list.Count), read(item), style.Ease))],
            { Text: not null } => [new(0, read(data), style.Ease)],
            _ => throw target.Source.Error("a track needs keys"),
        };

        Key Timed(DataEntry entry)
        {
            var words = entry.Key.Split(' ', 2);
            var ease = words.Length == 1 ? style.Ease : binder.Read<Ease>(new(entry.File, entry.Line) { Text = words[1] });
            return new(KeyframeClip.ReadTime(entry, words[0], style.Length), read(entry.Value), ease);
        }

        // Values that jump each get an equal share of the time, like the pages of a flip book.
        float Spaced(int index, int count) => index == 0 ? 0
            : style.Length is { } length ? length * ((float)index / (lerp == null ? count : count - 1))
            : throw data.Error("a list of keys needs the clip's length");
    }

    public override float End => keys[^1].Time;

    /// <summary>
    /// Value types are ruled out first, which spares their keys the scan and the boxing.
    /// </summary>
    public override bool IsStale => !typeof(T).IsValueType && keys.Any(key => key.Value is Asset { Bundle.IsDisposed: true });

    public override void Show(Channel channel, float time, float weight)
    {
        var typed = (Channel<T>)channel;
        typed.Show(withRest == null ? ValueAt(time) : withRest(typed.Rest, ValueAt(time)), weight);
    }

    private T ValueAt(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time + ClipPlayer.Tolerance)
        {
            next++;
        }

        // Before the first key its value already holds, and after the last key that one stays. A
        // value that jumps keeps the last key reached.
        if (next == 0 || next == keys.Length || lerp == null)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        // The two times differ, since the search stopped between them. With keys 10 at 1 s and 20
        // at 3 s, time 1.5 gives 0.25, and a linear ease 12.5.
        return lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>The ease is that of the way to this key.</summary>
    private readonly record struct Key(float Time, T Value, Ease Ease);
}
