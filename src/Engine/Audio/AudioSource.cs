namespace Lampkeeper.Engine;

/// <summary>
/// Plays one clip at a time. Its timing follows the host's frames, whatever the time scale, so the game is
/// the same with no sound device. It stops when it is disabled or its node is deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    public bool Loop;

    /// <summary>Plays from the beginning each time the source is enabled or its node activated.</summary>
    public bool PlayOnWake;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1;

    /// <summary>The speed: 2 is an octave higher and half as long.</summary>
    public float Pitch = 1;

    /// <summary>From 0, heard the same everywhere, to 1, panned and fading with its distance from the listener.</summary>
    public float Spatial;

    /// <summary>Another clip stops the one that is playing.</summary>
    [Main]
    public SoundClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>False while paused, and once a clip that does not loop has ended.</summary>
    public bool IsPlaying => Playback is { IsPaused: false };

    /// <summary>The sources that are playing or paused.</summary>
    internal static List<AudioSource> Sounding { get; private set; } = [];

    internal Playback? Playback { get; private set; }

    /// <summary>Goes on after <see cref="Pause"/>; otherwise starts anew. Does nothing with no clip or while inactive.</summary>
    public void Play()
    {
        if (Playback is { IsPaused: true })
        {
            Playback.IsPaused = false;
            return;
        }

        Stop();
        if (Clip != null && Enabled && !IsDying && Node.ActiveInTree)
        {
            Playback = new(Clip);
            Sounding.Add(this);
        }
    }

    public void Pause() => Playback?.IsPaused = true;

    public void Stop()
    {
        if (Playback != null)
        {
            Playback = null;
            Sounding.Remove(this);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnWake)
        {
            Play();
        }
    }

    protected internal override void OnAnimate()
    {
        if (Playback is { IsPaused: false } playback && !AudioListener.Paused)
        {
            playback.Advance(Time.Step * Math.Max(Pitch, 0), Loop);
            if (playback.SecondsLeft <= 0)
            {
                Stop();
            }
        }
    }

    protected internal override void OnDisable() => Stop();
}
