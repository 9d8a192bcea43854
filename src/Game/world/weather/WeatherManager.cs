namespace Lampkeeper.Game;

/// <summary>Rain, snow, wind and mist over the scene, with their sound.</summary>
public partial class WeatherManager : Component
{
    /// <summary>The weather kind that stands for none.</summary>
    public const int None = 3;

    public static WeatherManager? instance;

    /// <summary>The weather that shows now, and how strong it is.</summary>
    public (int Type, float Strength) current = (None, 0);

    public void changeWeather(int type, float strength) => current = (type, strength);

    /// <summary>Shows the weather as the scene that just opened lets it show: outdoors, half outdoors or indoors.</summary>
    public void changeShowWhenChangeScene(SceneObj sceneObj)
    {
    }

    protected override void OnWake() => instance = this;
}
