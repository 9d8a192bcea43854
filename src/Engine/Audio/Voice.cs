namespace Lampkeeper.Engine;

/// <summary>A playback as the sound device hears it. It keeps its own place, so a slow frame does not disturb it.</summary>
internal sealed class Voice(short[] samples)
{
    // Gain takes 5 ms to cross its whole range; a jump would click.
    private static readonly Vector2 RampStep = new(1 / (0.005f * Mixer.SampleRate));

    private double position;
    private Vector2 gain;

    /// <summary>The gain to reach, left and right.</summary>
    public Vector2 Target { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    /// <summary>Fades out and then keeps its place.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Nothing more will be heard unless the game says so.</summary>
    public bool IsAtRest => HasEnded || ((IsHeld || Pitch == 0) && gain == Vector2.Zero);

    private bool HasEnded => position >= samples.Length;

    public void AddTo(Span<Vector2> frames)
    {
        var target = IsHeld || Pitch == 0 ? Vector2.Zero : Target;
        if (position == 0)
        {
            // A clip begins in silence by itself, and a ramp would blunt its attack.
            gain = target;
        }

        for (var i = 0; i < frames.Length && !IsAtRest; i++)
        {
            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0;
            gain = Vector2.Clamp(target, gain - RampStep, gain + RampStep);
            frames[i] += gain * (float.Lerp(samples[index], next, (float)(position - index)) / short.MaxValue);
            position += Pitch;
            if (Loop && HasEnded)
            {
                position %= samples.Length;
            }
        }
    }
}
