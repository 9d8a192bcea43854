/*
 * Follows sounds from an AudioSource to the samples that a Mixer produces, with no sound device.
 * The sandbox steps the game, Follow lets the mixer take up the state of the sources, and Fill
 * writes a frame's worth of samples; Hear does the three in that order and returns what came out.
 * Most tests then judge the last sample, since its height tells the place in the clip or the gain.
 */
using System.Runtime.InteropServices;

namespace Lampkeeper.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const float Level = 0.5f;

    // "rise" climbs evenly from silence to Level, so a sample tells how far it has played. Both last a second.
    private readonly Sandbox box = new(TestBundle.OfBytes(
        ("scene.yaml", "{ AudioListener: {}, children: [{ name: Sound, AudioSource: rise }] }"u8.ToArray()),
        ("rise.wav", Wav(time => time * Level)),
        ("flat.wav", Wav(_ => Level))));

    /// <summary>
    /// One mixer for the whole test, so that a sound carries on from one call of Hear to the next.
    /// </summary>
    private readonly Mixer mixer = new();

    private AudioSource Source => box["Sound"].Get<AudioSource>();

    /// <summary>
    /// No mixer takes part, so the source itself must count the clip's 60 frames. Pitch 2 halves
    /// them, while a time scale of 0 changes nothing: sound does not stop with the game's time.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 60)]
    [InlineData(2, 1, 30)]
    [InlineData(1, 0, 60)]
    public void AClipEndsByTheFrameCountWithNoDevice(float pitch, float timeScale, int frames)
    {
        (Source.Pitch, Time.Scale) = (pitch, timeScale);
        Source.Play();
        box.Step(frames - 1);
        Assert.True(Source.IsPlaying);
        box.Step();
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void DeactivatingStopsALoopAndActivatingPlaysItAgain()
    {
        (Source.Loop, Source.PlayOnWake) = (true, true);
        Source.Play();
        // Two and a half seconds of a looping one-second clip end halfway through the third pass.
        Assert.Equal(Level / 2, Hear(2.5)[^1].X, 0.01);
        Assert.True(Source.IsPlaying);

        box["Sound"].SetActive(false);
        // Playing while inactive has no effect, neither now nor as a place to resume from: after
        // activation the clip starts at its beginning, and a quarter of a second gives a quarter
        // of Level.
        Source.Play();
        Assert.False(Source.IsPlaying);
        Assert.Equal(Vector2.Zero, Hear(0.1)[^1]);

        box["Sound"].SetActive(true);
        Assert.Equal(Level / 4, Hear(0.25)[^1].X, 0.01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APausedSoundFadesWithoutAClickAndGoesOnFromItsPlace(bool byListener)
    {
        Source.Play();
        var heard = Hear(0.5);
        (byListener ? () => AudioListener.Paused = true : (Action)Source.Pause)();
        heard.AddRange(Hear(2));
        Assert.Equal(Vector2.Zero, heard[^1]);

        (byListener ? () => AudioListener.Paused = false : (Action)Source.Play)();
        heard.AddRange(Hear(0.25));
        // Half a second before the pause and a quarter after it make 0.75; the two silent seconds
        // do not count.
        Assert.Equal(Level * 0.75, heard[^1].X, 0.01);
        // The three stretches are joined in one list, so this also covers the moments of pausing
        // and resuming. A cut from half of Level to silence would be a jump of 0.25.
        Assert.True(heard.Zip(heard.Skip(1), Vector2.Distance).Max() < 0.02);
    }

    /// <summary>
    /// A sound that is not spatial ignores its distance, and a spatial one ignores depth: 12 away
    /// along z is still at full gain. Only x moves it towards one ear and weakens it.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0, 1, 1)]
    [InlineData(1, 0, -12, 1, 1)]
    [InlineData(1, 12, 0, 0.17, 0.5)]
    [InlineData(1, -12, 0, 0.5, 0.17)]
    public void ASpatialSoundIsPannedAndFadesAcrossThePlane(float spatial, float x, float z, double left, double right)
    {
        (Source.Clip, Source.Spatial, box["Sound"].Position) = (Assets.Load<SoundClip>("flat"), spatial, new(x, 0, z));
        (Source.Volume, AudioListener.Volume) = (0.5f, 0.5f);
        Source.Play();
        // Source and listener are both at half volume, so Level / 4 is what a sound in the middle
        // gives, and dividing by it leaves the gain of position alone.
        var gain = Hear(0.1)[^1] / (Level / 4);
        Assert.Equal(left, gain.X, 0.01);
        Assert.Equal(right, gain.Y, 0.01);
    }

    [Fact]
    public void AVolumeFadeIsHeardAsItGoesAndLandsOnItsEnd()
    {
        (Source.Clip, Source.Loop) = (Assets.Load<SoundClip>("flat"), true);
        Source.Play();
        Source.FadeTo(0, 1).Linear();
        Assert.Equal(Level / 2, Hear(0.5)[^1].X, 0.02);
        // The fade ends 0.1 seconds before this, and must then be exactly silent. The source plays
        // on regardless, as it loops.
        Assert.Equal(Vector2.Zero, Hear(0.6)[^1]);
        Assert.Equal(0, Source.Volume);
        Assert.True(Source.IsPlaying);
    }

    [Fact]
    public void ManySoundsAtOnceDoNotOverload()
    {
        // Set before cloning, so that each copy starts by itself. Four copies reach 4 × 0.5 = 2
        // together, which the mixer has to hold to 1.
        Source.PlayOnWake = true;
        for (var i = 0; i < 4; i++)
        {
            box["Sound"].Clone();
        }

        Assert.InRange(Hear(1).Max(frame => frame.X), 0.95, 1);
    }

    [Fact]
    public void ASoundThatEndsWhileTheGameCatchesUpIsStillHeard()
    {
        // At this pitch the clip lasts three frames, so it is over within the six steps below,
        // which call Follow but never Fill. The mixer must keep it and play it to its end, where
        // the climb reaches Level.
        Source.Pitch = 20;
        Source.Play();
        for (var i = 0; i < 6; i++)
        {
            box.Step();
            mixer.Follow();
        }

        Assert.False(Source.IsPlaying);
        Assert.Equal(Level, Hear(0.1).Max(frame => frame.X), 0.01);
    }

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Puts 44 zero bytes, the length of a plain WAV header, before one second of 16-bit samples.
    /// The wave must stay within -1 and 1 to fit a short.
    /// </summary>
    private static byte[] Wav(Func<float, float> wave)
    {
        var samples = Enumerable.Range(0, SoundClip.SampleRate).Select(i => (short)(wave((float)i / SoundClip.SampleRate) * short.MaxValue));
        return [.. new byte[44], .. MemoryMarshal.AsBytes<short>(samples.ToArray())];
    }

    /// <summary>
    /// Samples come as left and right in turn, so each pair of floats is read as one Vector2. The
    /// block is reused, which is fine because AddRange copies from it. A part of a frame counts as
    /// a whole one.
    /// </summary>
    private List<Vector2> Hear(double seconds)
    {
        List<Vector2> heard = [];
        var block = new float[Mixer.SampleRate / Time.FramesPerSecond * 2];
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            box.Step();
            mixer.Follow();
            mixer.Fill(block);
            heard.AddRange(MemoryMarshal.Cast<float, Vector2>(block));
        }

        return heard;
    }
}
