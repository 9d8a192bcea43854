namespace Lampkeeper.Game;

/// <summary>Rain, snow, wind, mist and lightning over the scenes of a chapter.</summary>
public partial class WeatherManager : Component
{
    private static WeatherManager? _instance;

    public static WeatherManager? instance() => _instance.IfAlive();

    /// <summary>Shows the weather as the scene that just opened lets it show: outdoors, half outdoors or indoors.</summary>
    public void changeShowWhenChangeScene(SceneObj sceneObj)
    {
    }

    protected override void OnWake() => _instance = this;
}
