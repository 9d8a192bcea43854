namespace Lampkeeper.Engine;

/// <summary>A call that a clip makes once in each pass, so many seconds in.</summary>
public readonly record struct ClipEvent(float Time, Call Call);

/// <summary>One named animation: tracks of keys, and events. See docs/content/animation.md for the format.</summary>
public sealed class KeyframeClip
{
    private static readonly string[] Keys = ["length", "loop", "next", "ease", "relative", "tracks", "events"];

    internal KeyframeClip(DataEntry source, Binder binder)
    {
        var data = source.Value;
        if (data.AsMap().FirstOrDefault(entry => !Keys.Contains(entry.Key)) is { } stray)
        {
            throw stray.Error($"a clip has no \"{stray.Key}\", only {string.Join(", ", Keys)}");
        }

        (Source, Next, Loops) = (source, data["next"]?.AsText(), ReadLoops(data["loop"]));
        var style = new TrackStyle(
            data["length"]?.AsFloat(),
            data["ease"] is { } ease ? binder.Read<Ease>(ease) : Ease.Linear,
            data["relative"]?.AsBool() ?? false);
        Tracks = [.. (data["tracks"]?.AsMap() ?? []).Select(entry => Track.Read(entry, style, binder))];
        Events =
        [
            .. (data["events"]?.AsMap() ?? [])
                .SelectMany(entry => binder.Read<List<Call>>(entry.Value)
                    .Select(call => new ClipEvent(ReadTime(entry, entry.Key, style.Length), call)))
                .OrderBy(item => item.Time),
        ];
        Length = style.Length ?? Tracks.Select(track => track.End).Concat(Events.Select(item => item.Time)).Append(0).Max();
        if (Length < 0 || Loops < 0)
        {
            throw source.Error("a clip's length and loop count cannot be negative");
        }
    }

    public string Name => Source.Key;

    /// <summary>The seconds that one pass takes.</summary>
    public float Length { get; }

    /// <summary>How many passes are played; 0 is without end.</summary>
    public int Loops { get; }

    /// <summary>The clip that follows the last pass.</summary>
    public string? Next { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>Where the clip was written.</summary>
    public DataEntry Source { get; }

    internal Track[] Tracks { get; }

    internal static float ReadTime(DataEntry key, string text, float? length)
    {
        var time = new Data(key.File, key.Line) { Text = text }.AsFloat();
        return time >= 0 && time <= (length ?? float.MaxValue) ? time : throw key.Error($"the time {text} lies outside the clip");
    }

    private static int ReadLoops(Data? loop) =>
        loop == null ? 1 : bool.TryParse(loop.Text, out var endless) ? (endless ? 0 : 1) : loop.AsInt();
}
