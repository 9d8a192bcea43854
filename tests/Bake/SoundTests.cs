/*
 * Bakes short sound recipes and measures the samples of the resulting WAV. The tests check peaks
 * and edges, the seam of loops, pitch and timing, and repeatable randomness. Play does the whole
 * trip from recipe to samples, in a fresh content folder for every call.
 */
using System.Runtime.InteropServices;
using Lampkeeper.Bake;

namespace Lampkeeper.Tests.Baking;

public sealed class SoundTests
{
    [Fact]
    public void EveryInstrumentStartsAndEndsInSilenceAndNeverClips()
    {
        Assert.All(Instrument.All.Keys, instrument =>
        {
            // The huge gain and the overlapping repeats, 0.3 seconds long but 0.05 apart, force an
            // overload. The peak must still stay well below 32767, the 16-bit limit.
            var samples = Play($"{{ play: {instrument}, length: 0.3, gain: 50, repeat: 3, every: 0.05 }}");
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 20000, 24000);
            Assert.All([samples[0], samples[^2], samples[^1]], edge => Assert.InRange(edge, -100, 100));
        });
    }

    [Theory]
    [InlineData("play: tone, pitch: 100.3")]
    [InlineData("play: bow, pitch: A3, lowpass: 800")]
    [InlineData("play: noise, pitch: 300, bright: 0.8, lowpass: 600")]
    [InlineData("play: pluck, notes: 'A2 C3 D3 E3', step: 0.5, decay: 8, lowpass: 600, reverb: 0.6")]
    public void ALoopNeitherClicksNorDipsAtItsSeam(string layer)
    {
        var samples = Play($"{{ {layer}, loop: 2 }}");

        Assert.Equal(2 * Dsp.Rate, samples.Length);
        // The largest step between neighbours inside the loop is the measure: the jump from the
        // last sample back to the first may not exceed it, or the seam would click.
        var usualStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, usualStep);
        // Quarter-second parts are held against the whole, so a fade towards the seam would show
        // as a part that is too quiet.
        Assert.All(samples.Chunk(Dsp.Rate / 4), part => Assert.InRange(Loudness(part) / Loudness(samples), 0.6, 1.5));
    }

    [Fact]
    public void NotesSoundAtTheirPitchAndInTime()
    {
        // At tempo 120 a beat lasts half a second, so two beats fill one second-long part. An
        // octave down, A4 becomes 220 Hz and C#5 about 277 Hz.
        var samples = Play("{ play: tone, tempo: 120, notes: 'A4:2 -:2 | C#5:2', transpose: -12 }");

        var seconds = samples.Chunk(Dsp.Rate).ToList();
        // Counts the rises through zero, one for each cycle of a plain tone, so a one-second part
        // gives the frequency.
        int Cycles(short[] part) => part.Zip(part.Skip(1)).Count(pair => pair is ( <= 0, > 0));
        Assert.InRange(Cycles(seconds[0]), 218, 222);
        // The first tenth of the rest is skipped, which leaves the note before it room to die
        // away.
        Assert.Equal(0, Loudness(seconds[1][(Dsp.Rate / 10)..]));
        Assert.InRange(Cycles(seconds[2]), 275, 279);
    }

    [Fact]
    public void TheSeedAloneDecidesWhatIsRandom()
    {
        // The two calls share no cache, so equality means that two separate renderings agree.
        Assert.Equal(Play("{ play: paper }"), Play("{ play: paper }"));
        Assert.NotEqual(Play("{ play: paper }"), Play("{ play: paper, seed: 1 }"));
    }

    private static double Loudness(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    private static short[] Play(string recipe)
    {
        using var content = new ContentFolder().Write("fx.sound.yaml", $"sounds: {{ it: {recipe} }}");
        content.Bake();
        // Skips the 44-byte WAV header and reads the rest as 16-bit samples.
        return MemoryMarshal.Cast<byte, short>(content.Read("fx/it.wav").AsSpan(44)).ToArray();
    }
}
