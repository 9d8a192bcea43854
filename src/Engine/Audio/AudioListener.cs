namespace Lampkeeper.Engine;

/// <summary>Where spatial sounds are heard from. Of several that are running, the last to be enabled counts.</summary>
public sealed class AudioListener : Component
{
    // In world units: the screen is 25.6 wide, and what is on it must stay easy to hear.
    private const float FullPanDistance = 12.8f;
    private const float HalfVolumeDistance = 12;
    private const float WidestPan = 0.7f;

    private static List<AudioListener> running = [];

    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>How loud a source is in the left ear (x) and in the right (y).</summary>
    internal static Vector2 GainOf(AudioSource source)
    {
        var gain = Vector2.One;
        if (source.Spatial > 0 && running is [.., var listener])
        {
            var offset = (source.Node.Position - listener.Node.Position).AsVector2();
            var pan = Math.Clamp(offset.X / FullPanDistance, -1, 1) * WidestPan;
            var nearness = 1 / (1 + (offset / HalfVolumeDistance).LengthSquared());
            gain = Vector2.Lerp(gain, Vector2.Min(new(1 - pan, 1 + pan), Vector2.One) * nearness, Math.Min(source.Spatial, 1));
        }

        return gain * Math.Clamp(source.Volume, 0, 1) * Math.Clamp(Volume, 0, 1);
    }

    protected internal override void OnEnable() => running.Add(this);

    protected internal override void OnDisable() => running.Remove(this);
}
