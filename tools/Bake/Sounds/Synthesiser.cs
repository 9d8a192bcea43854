/*
 * Renders every note of a recipe into one mono mix, adds the room, settles the length and encodes
 * the result as 16-bit WAV. Reverb comes before Wrap or Trim, because its tail must fold into the
 * start of a loop or count as part of the ending. The level is set after that, since folding adds
 * samples together and changes their peak.
 */
namespace Lampkeeper.Bake;

/// <summary>Mixes a recipe's layers into a finished WAV file.</summary>
public static class Synthesiser
{
    private const double Inaudible = 0.0005;

    public static byte[] ToWav(SoundRecipe recipe)
    {
        var samples = Mix(recipe);
        if (recipe.Reverb > 0)
        {
            samples = Reverb.Apply(samples, recipe.Reverb, recipe.Room);
        }

        samples = recipe.Loop > 0 ? Wrap(samples, Dsp.Samples(recipe.Loop)) : Trim(samples);
        Dsp.Normalise(samples, recipe.Level);
        return Encode(samples);
    }

    private static double[] Mix(SoundRecipe recipe)
    {
        double[] mix = [];
        // Where the sound ends so far. The buffer may be longer, as it grows to twice the need to
        // spare repeated copying.
        var end = 0;
        foreach (var (index, layer) in recipe.Layers.Index())
        {
            // A stream for each layer, so that changing one leaves the others as they were.
            var random = new Random(recipe.Seed * 101 + index);
            for (var round = 0; round < layer.Repeat; round++)
            {
                foreach (var note in layer.Notes)
                {
                    // Random draws come in a fixed order: jitter, softness, detuning, then
                    // whatever the renderer takes. Adding or moving one changes the layer's later
                    // notes for the same seed.
                    var start = Dsp.Samples(note.Start + round * layer.Every + layer.Jitter * random.NextDouble());
                    // A Vary of 1 makes a note up to 20% softer; from 2.5 on, the limit stays at
                    // 50%.
                    var softer = Math.Min(0.5, 0.2 * layer.Vary) * random.NextDouble();
                    var gain = layer.Gain * Math.Pow(layer.Fade, round) * (1 - softer);
                    var samples = NoteRenderer.Render(layer, note, Dsp.Semitones(layer.Vary * random.Signed()), random);
                    end = Math.Max(end, start + samples.Length);
                    if (end > mix.Length)
                    {
                        Array.Resize(ref mix, end * 2);
                    }

                    for (var i = 0; i < samples.Length; i++)
                    {
                        mix[start + i] += samples[i] * gain;
                    }
                }
            }
        }

        return mix[..end];
    }

    /// <summary>What rings past the end is heard at the beginning, as it would be on the second time round.</summary>
    private static double[] Wrap(double[] samples, int length)
    {
        var loop = new double[length];
        for (var i = 0; i < samples.Length; i++)
        {
            // With a length of 100, sample 250 is added to sample 50.
            loop[i % length] += samples[i];
        }

        return loop;
    }

    private static double[] Trim(double[] samples)
    {
        // Scaling first lets the fixed threshold judge quiet and loud recipes alike.
        Dsp.Normalise(samples, 1);
        // If nothing is audible the index is -1 and the slice is empty; the zero added below still
        // leaves one sample.
        var kept = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible) + 1)];
        return [.. kept, 0];
    }

    private static byte[] Encode(double[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of headers, then two for each sample.
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // integer samples
        writer.Write((short)1); // one channel
        writer.Write(Dsp.Rate);
        writer.Write(Dsp.Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            // Relies on samples from -1 to 1, which become -32767 to 32767.
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }

        return stream.ToArray();
    }
}
