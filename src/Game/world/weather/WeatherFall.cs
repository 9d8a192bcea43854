namespace Lampkeeper.Game;

/// <summary>
/// One kind of precipitation of the weather object: its particle children, how hard it falls and its looping
/// sound. The falling intensity scales every particle child that falls; mist and drifts keep their own rate.
/// </summary>
public sealed class WeatherFall : Component
{
    /// <summary>The child that falls; its rate follows <see cref="fallIntensity"/>.</summary>
    public Particles? fall;

    /// <summary>How hard it falls, 0 to 1.</summary>
    public float fallIntensity;

    /// <summary>The looping sound, when this kind has one.</summary>
    public AudioSource? sound;

    /// <summary>The loudness the sound settles at, set by the kind of scene.</summary>
    public float targetVolume = 1;

    private const float VolumeSeconds = 1.5f;

    /// <summary>Sets how hard it falls, and lets the sound follow.</summary>
    public void SetIntensity(float intensity)
    {
        fallIntensity = intensity;
        if (fall != null)
        {
            fall.Intensity = intensity;

            // A fall switched on before its intensity was set started empty: start it again already falling.
            if (intensity > 0 && fall.IsRunning && fall.Count == 0)
            {
                fall.Stop();
                fall.Play();
            }
        }

        FollowSound();
    }

    /// <summary>Sets the loudness the sound settles at.</summary>
    public void SetTargetVolume(float volume)
    {
        targetVolume = volume;
        FollowSound();
    }

    protected override void OnEnable()
    {
        SetIntensity(fallIntensity);
        if (sound != null && !sound.IsPlaying)
        {
            sound.Volume = 0;
            sound.Play();
            FollowSound();
        }
    }

    private void FollowSound()
    {
        if (sound.IfAlive() is not { } source || !IsRunning)
        {
            return;
        }

        source.KillTweens();
        source.FadeTo(targetVolume * Math.Clamp(fallIntensity * 1.4f, 0, 1), VolumeSeconds);
    }
}
