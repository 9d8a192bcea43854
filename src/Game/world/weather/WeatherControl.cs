namespace Lampkeeper.Game;

/// <summary>The weather object's switches: rain, snow and wind, and how hard it comes down.</summary>
public sealed class WeatherControl : Component
{
    public required WeatherEffects effects;

    /// <summary>The sideways pull of the wind on the snow, in units a second.</summary>
    public Vector2 windForce = new(-1.2f, 0);

    /// <summary>The wind's own sound.</summary>
    public AudioSource? windSound;

    public bool isRain;

    public bool isSnow;

    public bool isWind;

    public float precipitationIntensity;

    public void EnableRain(bool on)
    {
        isRain = on;
        effects.rain.Node.SetActive(on);
    }

    public void EnableSnow(bool on)
    {
        isSnow = on;
        effects.snow.Node.SetActive(on);
    }

    public void EnableWind(bool on)
    {
        isWind = on;
        foreach (var particles in effects.snow.Node.FindAllBelow<Particles>(includeInactive: true))
        {
            particles.Wind = on ? windForce : Vector2.Zero;
        }

        if (windSound.IfAlive() is { } sound)
        {
            sound.Node.SetActive(on);
        }
    }

    /// <summary>How hard the rain or the snow that is on comes down.</summary>
    public void SetIntensity(float intensity)
    {
        precipitationIntensity = intensity;
        effects.intensity = intensity;
        if (isRain)
        {
            effects.rain.SetIntensity(intensity);
        }

        if (isSnow)
        {
            effects.snow.SetIntensity(intensity);
        }
    }
}
