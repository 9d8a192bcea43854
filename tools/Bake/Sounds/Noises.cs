/*
 * Shapes random samples into noises, with take.Hertz steering the filters and the layer's settings
 * their character. Fill overwrites the buffer one sample at a time in rising order, which the
 * filters and drifts inside the lambdas rely on, as they advance with each call. Grains adds
 * bursts to what is there, so it runs after the first Fill. Draws from take.Random happen in a
 * fixed order, and changing that order changes the sound for a given seed.
 */
namespace Lampkeeper.Bake;

/// <summary>Sounds without a note. Their pitch is where in the spectrum they lie.</summary>
public static class Noises
{
    public static void Band(Take take)
    {
        // A brighter noise has a wider band: q goes from 5.6 at Bright 0 through 1.4 at 0.5 to
        // 0.35 at 1.
        var filter = new Filter(Math.Pow(16, 1 - take.Layer.Bright) * 0.35);
        Fill(take, (_, hertz) => filter.Band(take.Random.Signed(), hertz));
    }

    public static void Wind(Take take)
    {
        Filter rush = new(0.9), soften = new(), whistle = new(22);
        Drift gusts = new(take.Random, 0.45), flutter = new(take.Random, 2.3);
        Fill(take, (_, hertz) =>
        {
            // The weights add up to 1, so gust stays within -1..1. It moves the centre by a factor
            // of up to 1.6 either way and the loudness between 0.4 and 1.6, so stronger wind is
            // also higher.
            var gust = 0.8 * gusts.Next() + 0.2 * flutter.Next();
            var (air, centre) = (take.Random.Signed(), hertz * Math.Pow(1.6, gust));
            var howl = 5 * take.Layer.Bright * whistle.Band(air, centre * 1.4);
            return (1 + 0.6 * gust) * soften.Low(rush.Band(air, centre) + howl, centre * 3);
        });
    }

    public static void Rain(Take take)
    {
        Filter hiss = new(0.4), soften = new();
        Fill(take, (_, hertz) => 0.14 * soften.Low(hiss.Band(take.Random.Signed(), hertz * 0.6), hertz * 2));
        Grains(take, 0.008, 4);
    }

    public static void Crackle(Take take) => Grains(take, 0.012, 1.2);

    public static void Paper(Take take)
    {
        var slide = new Filter(0.7);
        Fill(take, (_, hertz) => 0.22 * slide.Band(take.Random.Signed(), hertz));
        Grains(take, 0.005, 0.8);
        var folds = new Drift(take.Random, 28);
        // The second pass rescales the buffer in place, so the folds swell the slide and the
        // grains together, by factors of 0.25 to 1.75.
        Fill(take, (i, _) => take.Output[i] * (1 + 0.75 * folds.Next()));
    }

    /// <summary>Wood that sticks and slips: an uneven train of jerks, each ringing the plank.</summary>
    public static void Creak(Take take)
    {
        Filter low = new(16), middle = new(22), high = new(18), soften = new();
        Drift strain = new(take.Random, 3.5), grain = new(take.Random, 40);
        var tension = 0.0;
        Fill(take, (_, hertz) =>
        {
            // The pitch relative to the note's start counts squared: a glide up an octave makes
            // the jerks come four times as fast.
            var speed = Math.Pow(1.5, strain.Next() + 0.2 * grain.Next()) * Math.Pow(hertz / take.Hertz[0], 2);
            // Tension counts jerks due. At density 55 and speed 1 it passes 1 about every 582
            // samples; the remainder is carried over so that the average rate holds.
            tension += take.Layer.Density * speed / Dsp.Rate;
            var jerk = tension >= 1 ? 1 + 0.4 * take.Random.Signed() : 0;
            tension %= 1;
            var upper = middle.Band(jerk, hertz * 2.13) + 0.6 * high.Band(jerk, hertz * 3.9);
            return soften.Low(low.Band(jerk, hertz) + 1.4 * take.Layer.Bright * upper, hertz * 8);
        });
    }

    /// <summary>The thud of a heel, then the scuff of a sole.</summary>
    public static void Step(Take take)
    {
        Filter heel = new(1.6), sole = new(0.8);
        var grit = new Drift(take.Random, 350);
        Fill(take, (i, hertz) =>
        {
            // Age runs from 0 to 1 over the note, because a ringing instrument's buffer is as long
            // as its decay.
            var age = i / (take.Layer.Decay * Dsp.Rate);
            // The scuff is a faint start plus a bump that peaks at age 0.27, after the heel has
            // mostly died away.
            var scuff = 0.6 * Math.Exp(-14 * age) + Math.Exp(-Math.Pow((age - 0.27) / 0.14, 2));
            return 5 * Math.Exp(-13 * age) * heel.Low(take.Random.Signed(), hertz / 4)
                + 0.6 * take.Layer.Bright * scuff * (1 + grit.Next()) * sole.Band(take.Random.Signed(), hertz * 1.6);
        });
    }

    public static void Thunder(Take take)
    {
        var rumble = new Filter(0.8);
        Drift rolls = new(take.Random, 2.5), cracks = new(take.Random, 24);
        Fill(take, (i, hertz) =>
        {
            var age = i / (take.Layer.Decay * Dsp.Rate);
            // The exponential is still about 0.08 at age 1, so the linear factor takes it down to
            // 0.
            var level = Math.Exp(-2.5 * age) * Math.Max(0, 1 - age) * (1 + 0.6 * rolls.Next());
            // The crack opens the filter and then closes it: at 130 hertz and Bright 0.5 the
            // cutoff starts at 1300 and falls towards 130.
            var cutoff = hertz * (1 + 18 * take.Layer.Bright * Math.Exp(-18 * age));
            // A wider filter lets more noise through, so the division by a power of the cutoff
            // holds back the loud start.
            return level * (1 + 0.5 * cracks.Next()) * rumble.Low(take.Random.Signed(), cutoff) / Math.Pow(cutoff, 0.3);
        });
    }

    private static void Fill(Take take, Func<int, double, double> sample)
    {
        for (var i = 0; i < take.Output.Length; i++)
        {
            take.Output[i] = sample(i, take.Hertz[i]);
        }
    }

    /// <summary>Scatters tiny bursts at the layer's density, most of them faint.</summary>
    private static void Grains(Take take, double seconds, double q)
    {
        var damping = Dsp.Damping(seconds);
        // Rounding up gives even a very short sound one grain when its density is above 0. An
        // empty buffer gets none.
        for (var left = Math.Ceiling(take.Layer.Density * take.Output.Length / Dsp.Rate); left > 0; left--)
        {
            var start = take.Random.Next(take.Output.Length);
            // Each grain lies up to an octave above or below the pitch at its start.
            var hertz = take.Hertz[start] * Math.Pow(2, take.Random.Signed());
            // The cube makes loud grains rare: at Bright 0.5 levels run from 0.1 to 1.1, but a
            // middling draw of 0.5 gives just 0.225.
            var level = 0.1 + 2 * take.Layer.Bright * Math.Pow(take.Random.NextDouble(), 3);
            var filter = new Filter(q);
            for (var i = start; i < take.Output.Length && level > 1e-4; i++, level *= damping)
            {
                take.Output[i] += filter.Band(level * take.Random.Signed(), hertz);
            }
        }
    }
}
