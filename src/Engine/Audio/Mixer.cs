using System.Runtime.InteropServices;

namespace Lampkeeper.Engine;

/// <summary>Turns the running host's audio sources into samples for a sound device. It never changes the game.</summary>
public sealed class Mixer
{
    public const int SampleRate = SoundClip.SampleRate;

    // Louder than this, the sum is bent smoothly towards 1 instead of being clipped.
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly Dictionary<Playback, Voice> voices = [];
    private readonly HashSet<Playback> live = [];

    /// <summary>Takes over what the sources are doing now. Call it on the game's thread after each step.</summary>
    public void Follow()
    {
        live.Clear();
        foreach (var source in AudioSource.Sounding)
        {
            Follow(source, source.Playback!);
        }

        lock (gate)
        {
            foreach (var (playback, voice) in voices)
            {
                if (live.Contains(playback))
                {
                    continue;
                }

                // The device runs a little behind the game, so a sound stopped at its very end may finish.
                voice.IsHeld |= voice.Loop || playback.SecondsLeft > 2 * Time.Step;
                if (voice.IsAtRest)
                {
                    voices.Remove(playback);
                }
            }
        }
    }

    /// <summary>Writes the next samples, left and right in turn. It may be called from any thread.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices.Values)
            {
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(stereo));
            }
        }

        foreach (ref var sample in stereo)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
            }
        }
    }

    private void Follow(AudioSource source, Playback playback)
    {
        // Read before taking the lock: the device must not wait for the disk.
        var samples = playback.Clip.Samples;
        live.Add(playback);
        lock (gate)
        {
            if (!voices.TryGetValue(playback, out var voice))
            {
                voices[playback] = voice = new(samples);
            }

            voice.Target = AudioListener.GainOf(source);
            voice.Pitch = source.Pitch > 0 ? source.Pitch : 0;
            voice.Loop = source.Loop;
            voice.IsHeld = playback.IsPaused || AudioListener.Paused;
        }
    }
}
