namespace Lampkeeper.Bake;

/// <summary>Things that are hit or plucked: each is a set of partials that die away at their own rates.</summary>
public static class Struck
{
    public static void Pluck(Take take)
    {
        for (var n = 1; n <= 24; n++)
        {
            // Plucking near the bridge thins every seventh partial; stiffness stretches the upper ones.
            var level = Math.Sin(n * Math.PI * 0.14) / Math.Pow(n, 2.2 - 1.6 * take.Layer.Bright);
            Ring(take, n * Math.Sqrt(1 + 0.00008 * n * n), level, 1 / (1 + 0.22 * (n - 1)));
        }

        Tap(take, 0.12, 5, 0.02);
    }

    public static void Wood(Take take)
    {
        Modes(take, [(1, 1, 1), (1.58, 0.35, 0.6), (2.57, 0.4, 0.4), (4.1, 0.22, 0.25), (6.3, 0.1, 0.15)]);
        Tap(take, 1.2, 3, 0.015);
    }

    public static void Drum(Take take)
    {
        // The skin is tighter, so higher, while it is stretched by the blow.
        Bend(take, 0.6, 0.025);
        Modes(take, [(1, 1, 1), (1.59, 0.45, 0.55), (2.14, 0.3, 0.4), (2.65, 0.2, 0.3), (3.5, 0.12, 0.2)]);
        Tap(take, 1.6, 8, 0.05);
    }

    public static void Gong(Take take)
    {
        Bend(take, 0.05, 0.35);
        Modes(take, [(1, 1, 1), (1.012, 0.4, 0.9), (1.52, 0.5, 0.8), (2.03, 0.45, 0.75)]);
        for (var n = 0; n < 44; n++)
        {
            // The shimmer blooms after the blow, the higher the later.
            var ratio = 2.3 * Math.Pow(1.062, n + take.Random.NextDouble());
            var level = take.Layer.Bright * 1.3 / Math.Pow(ratio, 0.9);
            Ring(take, ratio, level, 0.4 + 0.35 * take.Random.NextDouble(), bloom: 0.001 * n * take.Layer.Decay);
        }

        Tap(take, 1, 4, 0.06);
    }

    public static void Bell(Take take)
    {
        // No bell is quite round, so its partials come in close pairs that beat.
        Modes(take, [
            (1, 1, 1), (1.003, 0.45, 0.95), (2.01, 0.3, 0.7), (2.74, 0.6, 0.55), (2.752, 0.3, 0.5),
            (4.17, 0.25, 0.35), (5.38, 0.3, 0.26), (5.41, 0.15, 0.22), (8.6, 0.14, 0.12),
        ]);
        Tap(take, 0.4, 6, 0.01);
    }

    public static void Metal(Take take)
    {
        Modes(take, [(1, 1, 1), (1.41, 0.7, 0.8), (1.93, 0.8, 0.7), (2.62, 0.6, 0.5), (3.37, 0.5, 0.4), (4.7, 0.4, 0.3)]);
        Tap(take, 2.5, 2.5, 0.02);
    }

    public static void Drop(Take take)
    {
        for (var i = 0; i < take.Hertz.Length; i++)
        {
            take.Hertz[i] *= 1 + 1.6 * i / take.Hertz.Length;
        }

        Ring(take, 1, 1, 1);
        Tap(take, 0.3, 3, 0.006);
    }

    /// <summary>Rings partials given as frequency ratio, level and share of the note's decay time.</summary>
    private static void Modes(Take take, (double Ratio, double Level, double Life)[] modes)
    {
        foreach (var (ratio, level, life) in modes)
        {
            Ring(take, ratio, level * Math.Pow(ratio, 2.4 * (take.Layer.Bright - 0.5)), life);
        }
    }

    private static void Ring(Take take, double ratio, double level, double life, double bloom = 0)
    {
        var damping = Dsp.Damping(take.Layer.Decay * life);
        var (closed, opening) = bloom > 0 ? (1, Math.Exp(-1 / (bloom * Dsp.Rate))) : (0.0, 0.0);
        var phase = 0.0;
        for (var i = 0; i < take.Output.Length && Math.Abs(level) > 1e-5; i++)
        {
            var hertz = take.Hertz[i] * ratio;
            take.Output[i] += level * (1 - closed) * Math.Clamp((Dsp.Ceiling - hertz) / 1000, 0, 1) * Dsp.Sine(phase);
            phase += hertz / Dsp.Rate;
            level *= damping;
            closed = closed > 1e-6 ? closed * opening : 0;
        }
    }

    /// <summary>The noise of the contact itself.</summary>
    private static void Tap(Take take, double level, double ratio, double seconds)
    {
        var filter = new Filter(0.9);
        var damping = Dsp.Damping(seconds);
        level *= 2 * take.Layer.Bright;
        for (var i = 0; i < take.Output.Length && level > 1e-5; i++, level *= damping)
        {
            take.Output[i] += level * filter.Band(take.Random.Signed(), take.Hertz[0] * ratio);
        }
    }

    private static void Bend(Take take, double amount, double seconds)
    {
        for (var i = 0; i < take.Hertz.Length; i++)
        {
            take.Hertz[i] *= 1 + amount * Math.Exp(-i / (seconds * Dsp.Rate));
        }
    }
}
