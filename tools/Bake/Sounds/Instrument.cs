namespace Lampkeeper.Bake;

/// <summary>What an instrument is given to play one note: its pitch at every sample, and a buffer to fill.</summary>
public sealed record Take(Layer Layer, double[] Hertz, double[] Output, Random Random);

/// <summary>
/// A way of making a note, and the values that a recipe need not give. One that <paramref name="Rings"/> dies
/// away by itself in <paramref name="Length"/> seconds; the others sound for as long as they are held.
/// </summary>
public sealed record Instrument(
    Action<Take> Play,
    double Pitch,
    double Length,
    bool Rings = false,
    double Attack = 0.001,
    double Release = 0.03,
    double Density = 0,
    Wobble Vibrato = default,
    bool Tonal = false)
{
    public static readonly IReadOnlyDictionary<string, Instrument> All = new Dictionary<string, Instrument>
    {
        ["pluck"] = new(Struck.Pluck, 220, 3.5, Rings: true),
        ["wood"] = new(Struck.Wood, 620, 0.18, Rings: true),
        ["drum"] = new(Struck.Drum, 85, 0.7, Rings: true),
        ["gong"] = new(Struck.Gong, 110, 6, Rings: true),
        ["bell"] = new(Struck.Bell, 660, 3.5, Rings: true),
        ["metal"] = new(Struck.Metal, 1900, 0.35, Rings: true),
        ["drop"] = new(Struck.Drop, 850, 0.14, Rings: true),
        ["step"] = new(Noises.Step, 700, 0.26, Rings: true, Attack: 0.003),
        ["thunder"] = new(Noises.Thunder, 130, 6, Rings: true, Attack: 0.02),
        ["bow"] = new(Held.Bow, 440, 1, Attack: 0.16, Release: 0.22, Vibrato: new(5.6, 0.28), Tonal: true),
        ["flute"] = new(Held.Flute, 587, 1, Attack: 0.1, Release: 0.18, Vibrato: new(4.7, 0.12), Tonal: true),
        ["voice"] = new(Held.Voice, 220, 1, Attack: 0.12, Release: 0.25, Vibrato: new(5.2, 0.2), Tonal: true),
        ["tone"] = new(Held.Tone, 440, 0.3, Attack: 0.008, Tonal: true),
        ["buzz"] = new(Held.Buzz, 100, 0.3, Attack: 0.008, Tonal: true),
        ["breath"] = new(Held.Breath, 220, 0.6, Attack: 0.25, Release: 0.45),
        ["noise"] = new(Noises.Band, 1200, 0.3, Attack: 0.01, Release: 0.08),
        ["wind"] = new(Noises.Wind, 420, 3, Attack: 0.8, Release: 1.2),
        ["rain"] = new(Noises.Rain, 3200, 3, Attack: 0.4, Release: 0.6, Density: 260),
        ["crackle"] = new(Noises.Crackle, 2200, 1, Attack: 0.01, Release: 0.1, Density: 22),
        ["paper"] = new(Noises.Paper, 3400, 0.28, Attack: 0.04, Release: 0.1, Density: 500),
        ["creak"] = new(Noises.Creak, 480, 0.8, Attack: 0.06, Release: 0.1, Density: 55),
    };
}
