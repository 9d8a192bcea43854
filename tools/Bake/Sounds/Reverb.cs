/*
 * Adds room echo to a whole sound at once. Apply copies the sound into a longer buffer, smears it
 * in place with Diffuse, turns it into echo with Circulate, then scales that echo and lays the
 * untouched sound on top. The order matters, since each step overwrites the buffer that the next
 * one reads.
 */
namespace Lampkeeper.Bake;

/// <summary>A room: eight delay lines that feed one another and lose their treble on each round.</summary>
public static class Reverb
{
    private static readonly int[] Delays = [743, 967, 1171, 1433, 1699, 1993, 2311, 2687];
    private static readonly int[] Diffusers = [113, 271, 419];

    /// <summary>Adds an echo that is <paramref name="amount"/> times as loud as the sound and outlasts it.</summary>
    public static double[] Apply(double[] dry, double amount, double seconds)
    {
        var wet = new double[dry.Length + Dsp.Samples(seconds * 1.2) + Delays[^1]];
        dry.CopyTo(wet, 0);
        foreach (var delay in Diffusers)
        {
            Diffuse(wet, delay);
        }

        Circulate(wet, seconds);
        // Compares energies: with 4 dry and 16 wet, an amount of 0.5 gives a gain of 0.25. The
        // tiny addend keeps silence from dividing by zero.
        var gain = amount * Math.Sqrt(dry.Sum(x => x * x) / (wet.Sum(x => x * x) + 1e-12));
        for (var i = 0; i < wet.Length; i++)
        {
            wet[i] = wet[i] * gain + (i < dry.Length ? dry[i] : 0);
        }

        return wet;
    }

    private static void Diffuse(double[] samples, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            // Read before it is overwritten, the slot holds what was stored delay samples ago.
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + 0.6 * delayed;
            samples[i] = delayed - 0.6 * line[i % delay];
        }
    }

    private static void Circulate(double[] samples, double seconds)
    {
        var lines = Delays.Select(delay => new double[delay]).ToArray();
        // Raised to the power of its delay, so that short and long lines fade equally fast.
        var gains = Delays.Select(delay => Math.Pow(Dsp.Damping(seconds), delay)).ToArray();
        var heard = new double[Delays.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            double sum = 0, output = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                heard[n] = double.Lerp(heard[n], lines[n][i % Delays[n]] * gains[n], 0.7);
                sum += heard[n];
                output += n % 2 == 0 ? heard[n] : -heard[n];
            }

            for (var n = 0; n < lines.Length; n++)
            {
                // Rotating the outputs and subtracting a quarter of their sum keeps their total
                // energy, so only the gains and the smoothing make the echo fade. The sum needs
                // every line's output, hence the second loop.
                lines[n][i % Delays[n]] = samples[i] + heard[(n + 1) % lines.Length] - sum * 2 / lines.Length;
            }

            samples[i] = output;
        }
    }
}
