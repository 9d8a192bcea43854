/*
 * Fills a take's buffer with sustained notes. Harmonics adds sines to the buffer, which must start
 * at zero; Bow, Flute and Voice then rework it in place with noise, slow drifts and filters.
 * Breath skips the harmonics and sends plain noise through Mouth, the vowel filter that Voice also
 * uses. Absolute loudness is free, since NoteRenderer normalises what comes out.
 */
namespace Lampkeeper.Bake;

/// <summary>Instruments that sound for as long as they are bowed, blown or sung.</summary>
public static class Held
{
    /// <summary>The first three resonances of the mouth, in hertz; 'm' is the mouth closed.</summary>
    public static readonly IReadOnlyDictionary<char, double[]> Vowels = new Dictionary<char, double[]>
    {
        ['a'] = [820, 1200, 2800],
        ['e'] = [520, 1900, 2700],
        ['i'] = [320, 2500, 3200],
        ['o'] = [480, 820, 2750],
        ['u'] = [340, 720, 2600],
        ['m'] = [250, 300, 1100],
    };

    public static void Tone(Take take) => Harmonics(take, 1, _ => 1);

    /// <summary>
    /// Bright sets how fast the harmonics fall off: at 0.5 the exponent is -1, so harmonic n has
    /// level 1/n.
    /// </summary>
    public static void Buzz(Take take) => Harmonics(take, 60, n => Math.Pow(n, take.Layer.Bright * 1.6 - 1.8));

    public static void Bow(Take take)
    {
        Harmonics(take, 32, n => Math.Pow(n, take.Layer.Bright - 1.5));

        // A small skin-covered body: little bass, and a nasal ring.
        Filter body = new(2.5), nose = new(4), edge = new(3);
        var pressure = new Drift(take.Random, 7);
        for (var i = 0; i < take.Output.Length; i++)
        {
            var wire = take.Output[i] * (1 + 0.12 * pressure.Next()) + 0.07 * take.Random.Signed();
            take.Output[i] =
                0.18 * wire + body.Band(wire, 620) + 1.1 * nose.Band(wire, 1350) + 0.6 * edge.Band(wire, 2700);
        }
    }

    public static void Flute(Take take)
    {
        // Each harmonic is a fixed fraction of the one before, and even ones are weakened further:
        // at Bright 0.5 the fraction is 0.33, so the second has 0.33 * 0.6, about 0.2.
        Harmonics(take, 6, n => Math.Pow(0.08 + 0.5 * take.Layer.Bright, n - 1) * (n % 2 == 0 ? 0.6 : 1));
        Filter pipe = new(9), lip = new(1.2);
        var breath = new Drift(take.Random, 5);
        for (var i = 0; i < take.Output.Length; i++)
        {
            // The breath noise starts at three times its steady level and settles with a time
            // constant of 0.09 seconds, which gives the note a puffed start.
            var air = take.Random.Signed() * (1 + 2 * Math.Exp(-i / (0.09 * Dsp.Rate)));
            take.Output[i] = take.Output[i] * (1 + 0.12 * breath.Next())
                + 0.9 * pipe.Band(air, take.Hertz[i]) + 0.08 * lip.Band(air, take.Hertz[i] * 3.5);
        }
    }

    public static void Voice(Take take)
    {
        Harmonics(take, 48, n => Math.Pow(n, take.Layer.Bright - 1.6));
        var waver = new Drift(take.Random, 14);
        // Mouth asks for sample i before it writes sample i, so the harmonics can be read from the
        // buffer that it overwrites.
        Mouth(take, i => take.Output[i] * (1 + 0.1 * waver.Next()) + 0.06 * take.Random.Signed());
    }

    public static void Breath(Take take) => Mouth(take, _ => take.Random.Signed());

    private static void Mouth(Take take, Func<int, double> source)
    {
        // Each letter gives one point on the curve, so several letters glide: with "ao" the first
        // resonance moves from 820 to 480 hertz and is at 650 halfway.
        double[] Formant(int n) => [.. take.Layer.Vowels.Select(vowel => Vowels[vowel][n])];
        double[] first = Formant(0), second = Formant(1), third = Formant(2);
        Filter low = new(4), middle = new(7), high = new(10);
        for (var i = 0; i < take.Output.Length; i++)
        {
            var (input, position) = (source(i), (double)i / take.Output.Length);
            take.Output[i] = low.Band(input, Dsp.Along(first, position))
                + 0.6 * middle.Band(input, Dsp.Along(second, position))
                + 0.5 * take.Layer.Bright * high.Band(input, Dsp.Along(third, position));
        }
    }

    private static void Harmonics(Take take, int count, Func<int, double> level)
    {
        var levels = Enumerable.Range(1, count).Select(level).ToArray();
        var phase = 0.0;
        for (var i = 0; i < take.Output.Length; i++)
        {
            var hertz = take.Hertz[i];
            // Harmonics at or above the ceiling are left out, as they would fold back.
            for (var n = 1; n <= count && n * hertz < Dsp.Ceiling; n++)
            {
                // A harmonic fades over the last 1000 hertz below the ceiling of 14400, so a
                // gliding pitch does not cut it off with a click: at 13900 hertz it has half its
                // level.
                take.Output[i] += levels[n - 1] * Math.Min(1, (Dsp.Ceiling - n * hertz) / 1000) * Dsp.Sine(n * phase);
            }

            // Adding up cycles, instead of multiplying time by pitch, keeps the wave unbroken when
            // the pitch moves.
            phase += hertz / Dsp.Rate;
        }
    }
}
