namespace Lampkeeper.Game;

/// <summary>Rain, snow, wind, mist and lightning over the scene, with their sound.</summary>
public partial class WeatherManager : Component
{
    public static WeatherManager? instance;

    /// <summary>The current weather.</summary>
    public weatherType wType = weatherType.none;

    public float intensity;

    /// <summary>The kinds of weather; none has no precipitation.</summary>
    public enum weatherType { rainDrop, snow, lightRain, none }

    public void changeWeather(weatherType type, float intensity) => (wType, this.intensity) = (type, intensity);

    /// <summary>One strike of lightning: a flash on that layer when shown, else only its thunder.</summary>
    public void LightningPlay(int layer, bool isShow)
    {
    }

    /// <summary>Shows the weather as the scene that just opened lets it show: outdoors, half outdoors or indoors.</summary>
    public void changeShowWhenChangeScene(SceneObj sceneObj)
    {
    }

    protected override void OnWake() => instance = this;
}
