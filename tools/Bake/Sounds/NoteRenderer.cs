/*
 * Turns one note into finished samples. Render sizes the buffer, works out a pitch for each
 * sample, lets the instrument fill it, then applies Colour and after that the envelope, so that
 * the fades also cover whatever the filters leave at the ends. Curves for pitch, filters and swell
 * are measured against the held part and stay at their last point during the release.
 */
namespace Lampkeeper.Bake;

/// <summary>Plays one note on its layer's instrument and shapes it. The result peaks at 1 and ends in silence.</summary>
public static class NoteRenderer
{
    private const double Subsonic = 18;

    public static double[] Render(Layer layer, Note note, double detune, Random random)
    {
        var instrument = Instrument.All[layer.Instrument];
        var held = Math.Max(1, Dsp.Samples(note.Length));
        // A ringing note lasts for its decay, whatever its length; others get the release on top:
        // 0.5 seconds with a release of 0.03 make 16000 + 960 samples.
        var count = instrument.Rings ? Dsp.Samples(layer.Decay) : held + Dsp.Samples(layer.Release);
        var take = new Take(layer, Pitches(layer, note, detune, held, count), new double[count], random);
        instrument.Play(take);
        var samples = take.Output;
        Colour(layer, samples, held);

        // Ringing instruments die away in their own code, and a decay of 0 means a steady note, so
        // neither is damped here.
        var damping = instrument.Rings || layer.Decay == 0 ? 1 : Dsp.Damping(layer.Decay);
        double attack = Dsp.Samples(layer.Attack), release = Dsp.Samples(layer.Release), level = 1;
        // The quarter cycle added to the sine below starts the tremolo at full level; depth 0.5
        // then dips to half.
        var tremolo = Fit(layer, note, layer.Tremolo.Rate) / Dsp.Rate;
        for (var i = 0; i < count; i++, level *= damping)
        {
            var edges = Ramp(i / attack) * Ramp((count - i) / release);

            // Where a bed overlaps itself, tones add in step but noises add by power.
            samples[i] *= level * (layer.IsBed && !instrument.Tonal ? Math.Sqrt(edges) : edges)
                * (1 - layer.Tremolo.Depth * (0.5 - 0.5 * Dsp.Sine(i * tremolo + 0.25)))
                * Dsp.Along(layer.Swell, (double)i / held);
        }

        // The envelope has changed the peak, so the level is set once more.
        Dsp.Normalise(samples, 1);
        if (layer.Reverse)
        {
            Array.Reverse(samples);
        }

        return samples;
    }

    private static double[] Pitches(Layer layer, Note note, double detune, int held, int count)
    {
        // Glides run in octaves, so they sound even: from 220 to 880 hertz the middle is 440, not
        // 550.
        var octaves = note.Pitch.Select(hertz => Math.Log2(Fit(layer, note, hertz * detune))).ToArray();
        var depth = Dsp.Semitones(layer.Vibrato.Depth) - 1;
        var rate = Fit(layer, note, layer.Vibrato.Rate) / Dsp.Rate;
        var pitches = new double[count];
        for (var i = 0; i < count; i++)
        {
            // A player lands on the note first and lets it waver afterwards.
            var onset = layer.IsBed ? 1 : Math.Min(1, i / Math.Min(0.45 * Dsp.Rate, 0.4 * held));
            pitches[i] = double.Exp2(Dsp.Along(octaves, (double)i / held)) * (1 + depth * onset * Dsp.Sine(i * rate));
        }

        return pitches;
    }

    private static void Colour(Layer layer, double[] samples, int held)
    {
        // Drive bends loud samples more than soft ones, so the peak is set to 1 first to make it
        // act alike on each instrument.
        Dsp.Normalise(samples, 1);
        Filter low = new(), high = new();
        // Without a highpass of its own, a layer still loses any constant offset and what lies
        // below hearing.
        double[] highpass = layer.Highpass.Length > 0 ? layer.Highpass : [Subsonic];
        for (var i = 0; i < samples.Length; i++)
        {
            var position = (double)i / held;
            // Drive 0 skips the curve, because even tanh(x) alone would bend the signal.
            var sample = layer.Drive > 0 ? Math.Tanh(samples[i] * (1 + layer.Drive)) : samples[i];
            sample = layer.Lowpass.Length > 0 ? low.Low(sample, Dsp.Along(layer.Lowpass, position)) : sample;
            samples[i] = high.High(sample, Dsp.Along(highpass, position));
        }
    }

    /// <summary>A bed holds a whole number of cycles, so that its end meets its beginning in step.</summary>
    private static double Fit(Layer layer, Note note, double hertz) =>
        layer.IsBed && hertz > 0 ? Math.Max(1, Math.Round(hertz * note.Length)) / note.Length : hertz;

    private static double Ramp(double x) => x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
