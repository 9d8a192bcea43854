/*
 * Turns parsed yaml into recipes: AllIn splits a sheet into sounds, ReadSound takes the settings
 * of the whole sound, ReadLayer those of a layer, and ReadNotes its notes. Missing values fall
 * back on the instrument's defaults. RejectOthers comes after the reads of a Fields, so a new key
 * has to be read before that call.
 */
namespace Lampkeeper.Bake;

/// <summary>Reads a sound file into recipes, filling in defaults and turning beats into seconds.</summary>
public static class RecipeReader
{
    public const string Ending = ".sound.yaml";

    /// <summary>
    /// Limits single time values as written in beats and, at the end of ReadLayer, a layer's total
    /// in seconds.
    /// </summary>
    private const double Longest = 300;

    /// <summary>The file's one sound, or one for each key under <c>sounds</c>.</summary>
    public static List<(string? Key, int Line, SoundRecipe Recipe)> AllIn(Data file)
    {
        var fields = new Fields(file);
        if (fields["sounds"] is not { } sheet)
        {
            return [(null, file.Line, ReadSound(file))];
        }

        // A sheet may have no keys beside its sounds, so shared settings at the top are an error.
        fields.RejectOthers();
        return [.. sheet.AsMap().Select(sound => ((string?)sound.Key, sound.Line, ReadSound(sound.Value)))];
    }

    private static SoundRecipe ReadSound(Data sound)
    {
        var fields = new Fields(sound);
        // Without a tempo a beat is one second, so times can be written in seconds; tempo 120
        // makes it 0.5.
        var beat = 60 / (fields.Number("tempo", 10, 1000) ?? 60);
        var loop = beat * (fields.Number("loop", 0.1, Longest) ?? 0);
        var reverb = fields.Number("reverb", 0, 4) ?? 0;
        var room = fields.Number("room", 0.1, 12) ?? 1.8;
        var level = fields.Number("level", 0.01, 0.95) ?? (loop > 0 ? 0.4 : 0.7);
        var seed = (int)(fields.Number("seed", 0, 1e6) ?? 0);
        // A sound without layers is its own single layer and shares its Fields with it. ReadLayer
        // rejects leftover keys itself, so the sound's own keys must all be read before this
        // point.
        Layer[] layers = fields.List("layers") is { Count: > 0 } listed
            ? [.. listed.Select(layer => ReadLayer(layer, new(layer), beat, loop))]
            : [ReadLayer(sound, fields, beat, loop)];
        fields.RejectOthers();
        return new(layers, loop, reverb, room, level, seed);
    }

    private static Layer ReadLayer(Data data, Fields fields, double beat, double loop)
    {
        var play = fields["play"];
        if (play is null || !Instrument.All.TryGetValue(play.AsText(), out var instrument))
        {
            throw (play ?? data).Error($"'play' must be one of: {string.Join(", ", Instrument.All.Keys)}");
        }

        var start = beat * (fields.Number("at", 0, Longest) ?? 0);
        // A missing length stays null through the multiplication, which the defaults and the bed
        // test below depend on.
        var length = beat * fields.Number("length", 0.005, Longest);
        // Decay is in seconds and does not follow the tempo, unless it is taken from length. For a
        // held instrument 0 means that it does not fade.
        var decay = fields.Number("decay", 0.005, 30) ?? (instrument.Rings ? length ?? instrument.Length : 0);
        var repeat = (int?)fields.Number("repeat", 1, 2000);
        var every = beat * fields.Number("every", 0.005, Longest);
        // A held instrument in a loop becomes a bed, filling the whole loop, if nothing gives it a
        // timing of its own: a length, decay, repeat, every or notes each make it an ordinary
        // layer.
        var isBed = loop > 0 && !instrument.Rings && decay == 0
            && (length, every, repeat, fields["notes"]) is (null, null, null, null);
        var (notes, phrase) = ReadNotes(
            fields, instrument, start, beat, isBed ? loop : length ?? (decay > 0 ? decay : instrument.Length));
        // The bed's end overlaps its beginning by a second, or by half the loop if that is
        // shorter: a loop of 1 second blends over 0.5.
        var blend = Math.Min(1, loop / 2);
        // In a loop with a given gap, Repeat defaults to as many rounds as start before the loop
        // ends: 8 seconds with one every 2 give 4, and the 1e-6 keeps a rounding error from making
        // it 5. Without a gap, rounds follow each other by the length of the phrase.
        var layer = new Layer
        {
            Instrument = play.AsText(),
            Notes = notes,
            IsBed = isBed,
            Gain = fields.Number("gain", 0.001, 100) ?? 1,
            Attack = fields.Number("attack", 0.001, 60) ?? instrument.Attack,
            Release = fields.Number("release", 0.003, 60) ?? instrument.Release,
            Decay = decay,
            Swell = fields.Numbers("swell", 0, 100) is { Length: > 0 } swell ? swell : [1],
            Repeat = repeat ?? (loop > 0 && every is { } gap ? (int)Math.Ceiling(loop / gap - 1e-6) : 1),
            Every = every ?? phrase,
            Fade = fields.Number("fade", 0.01, 2) ?? 1,
            Jitter = fields.Number("jitter", 0, 60) ?? 0,
            Vary = fields.Number("vary", 0, 24) ?? 0,
            Bright = fields.Number("bright", 0, 1) ?? 0.5,
            Density = fields.Number("density", 0.1, 5000) ?? instrument.Density,
            Vowels = ReadVowels(fields),
            Vibrato = ReadWobble(fields, "vibrato", 12) ?? instrument.Vibrato,
            Tremolo = ReadWobble(fields, "tremolo", 1) ?? default,
            Lowpass = fields.Numbers("lowpass", 20, 14000),
            Highpass = fields.Numbers("highpass", 20, 14000),
            Drive = fields.Number("drive", 0, 50) ?? 0,
            Reverse = fields["reverse"]?.AsBool() ?? false,
        };
        fields.RejectOthers();
        // The last round starts after Repeat - 1 gaps: 10 rounds of 30 seconds end at 300 and just
        // pass. The release is not counted.
        if (start + (layer.Repeat - 1) * layer.Every + phrase > Longest)
        {
            throw data.Error($"a sound lasts {Longest} seconds at most");
        }

        // Fade-in and fade-out must be equally long to cross over evenly, so a bed's own attack
        // and release give way to the blend.
        return isBed ? layer with { Attack = blend, Release = blend } : layer;
    }

    private static (Note[] Notes, double Length) ReadNotes(
        Fields fields, Instrument instrument, double start, double beat, double length)
    {
        // Several pitches are a glide within one note, not a chord. With notes, the score supplies
        // the pitches instead.
        var pitch = fields.List("pitch").Select(p => Score.Hertz(p, p.AsText())).DefaultIfEmpty(instrument.Pitch);
        var step = beat * (fields.Number("step", 0.005, 64) ?? 1);
        var shift = Dsp.Semitones(fields.Number("transpose", -48, 48) ?? 0);
        var (notes, phrase) = fields["notes"] is { } score
            ? Score.Read(score, start, step)
            : ([new Note(start, length, [.. pitch])], length);
        // Transposing multiplies each pitch, so 12 semitones double it; the instrument's default
        // pitch is shifted as well.
        return ([.. notes.Select(note => note with { Pitch = [.. note.Pitch.Select(hertz => hertz * shift)] })], phrase);
    }

    /// <summary>
    /// Each letter is one mouth shape in order. Empty text is refused because Dsp.Along needs at
    /// least one point.
    /// </summary>
    private static string ReadVowels(Fields fields) => fields["vowel"] switch
    {
        null => "a",
        var value when value.AsText() is { Length: > 0 } text && text.All(Held.Vowels.ContainsKey) => text,
        var value => throw value.Error($"'vowel' is spelt with the letters {string.Concat(Held.Vowels.Keys)}"),
    };

    /// <summary>
    /// Null leaves the default to the caller. The rate is in cycles per second and does not follow
    /// the tempo.
    /// </summary>
    private static Wobble? ReadWobble(Fields fields, string key, double deepest) => fields.Numbers(key, 0, 2000) switch
    {
        [] => null,
        [var rate, var depth] when depth <= deepest => new(rate, depth),
        _ => throw fields[key]!.Error($"'{key}' is [times a second, depth up to {deepest}]"),
    };
}
