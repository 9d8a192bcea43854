namespace Lampkeeper.Bake;

/// <summary>Everything that decides a sound's samples. Times are in seconds; a loop of 0 plays once.</summary>
public sealed record SoundRecipe(Layer[] Layers, double Loop, double Reverb, double Room, double Level, int Seed);

/// <summary>One note of a layer. Its pitch, in hertz, glides through the listed values.</summary>
public sealed record Note(double Start, double Length, double[] Pitch);

/// <summary>One instrument playing a phrase, perhaps repeatedly. Lists are curves drawn across each note.</summary>
public sealed record Layer
{
    public required string Instrument { get; init; }
    public required Note[] Notes { get; init; }

    /// <summary>One unbroken note that fills a loop and fades into its own beginning.</summary>
    public bool IsBed { get; init; }

    public double Gain { get; init; }
    public double Attack { get; init; }
    public double Release { get; init; }

    /// <summary>The time a note takes to die away; 0 holds it.</summary>
    public double Decay { get; init; }
    public double[] Swell { get; init; } = [];

    public int Repeat { get; init; }
    public double Every { get; init; }
    public double Fade { get; init; }
    public double Jitter { get; init; }
    public double Vary { get; init; }

    public double Bright { get; init; }
    public double Density { get; init; }
    public string Vowels { get; init; } = "";
    public Wobble Vibrato { get; init; }
    public Wobble Tremolo { get; init; }
    public double[] Lowpass { get; init; } = [];
    public double[] Highpass { get; init; } = [];
    public double Drive { get; init; }
    public bool Reverse { get; init; }
}

/// <summary>A regular swing of pitch or loudness.</summary>
public readonly record struct Wobble(double Rate, double Depth);
