namespace Lampkeeper.Bake;

/// <summary>Small pieces of signal arithmetic that the instruments share.</summary>
public static class Dsp
{
    public const int Rate = 32000;

    /// <summary>Partials above this would fold back as false low tones.</summary>
    public const double Ceiling = Rate * 0.45;

    private const int TableSize = 1 << 14;

    private static readonly float[] Sines =
        [.. Enumerable.Range(0, TableSize).Select(i => (float)Math.Sin(Math.Tau * i / TableSize))];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Sine(double cycles) => Sines[(long)(cycles * TableSize) & (TableSize - 1)];

    public static double Semitones(double count) => Math.Pow(2, count / 12);

    /// <summary>The factor per sample that takes a level down 60 dB in the given time.</summary>
    public static double Damping(double seconds) => Math.Pow(0.001, 1 / (seconds * Rate));

    public static double Signed(this Random random) => random.NextDouble() * 2 - 1;

    /// <summary>The value at 0..1 along evenly spaced points.</summary>
    public static double Along(double[] points, double position)
    {
        var place = Math.Clamp(position, 0, 1) * (points.Length - 1);
        var index = (int)place;
        return double.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }

    public static void Normalise(double[] samples, double level)
    {
        var peak = 1e-12;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= level / peak;
        }
    }
}
