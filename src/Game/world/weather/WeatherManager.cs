namespace Lampkeeper.Game;

/// <summary>
/// Rain, snow, rain with lightning, or none, at an intensity, shown as the scene on screen lets it show; and the
/// lightning that strikes at random while it rains so.
/// </summary>
public partial class WeatherManager : Component
{
    public static WeatherManager? instance;

    private const int ThunderKinds = 3;
    private const int StrikeLeast = 15;
    private const int StrikeMost = 25;

    /// <summary>The weather object's switches; without them the weather is remembered but not shown.</summary>
    public WeatherControl? weatherCtr;

    public WeatherEffects? weatherEffects;

    /// <summary>The current weather.</summary>
    public weatherType wType = weatherType.none;

    /// <summary>One flash of lightning, with a <see cref="LightningManger"/> and a light.</summary>
    public Template? Lightning;

    /// <summary>The lightning timer runs.</summary>
    public bool isLightning;

    /// <summary>Seconds counted towards the next strike.</summary>
    public float mtime;

    /// <summary>The culling mask of the next flash's light; -1 lights everything.</summary>
    public int Lightninglayer = -1;

    /// <summary>A strike shows a flash; otherwise only its thunder is heard.</summary>
    public bool isShow = true;

    /// <summary>A flash is in its flame phase, which lit windows show.</summary>
    public bool isFlame;

    /// <summary>The interact points during whose stages the lightning waits.</summary>
    public List<string> stageID = [];

    /// <summary>The kinds of weather; none has no precipitation.</summary>
    public enum weatherType { rainDrop, snow, lightRain, none }

    public void changeWeather(weatherType type, float intensity)
    {
        wType = type;
        switch (type)
        {
            case weatherType.rainDrop:
                RainDrop(intensity);
                LightningEnd();
                break;
            case weatherType.snow:
                SnowDrop(intensity);
                LightningEnd();
                break;
            case weatherType.none:
                changeToNor();
                LightningEnd();
                break;
            case weatherType.lightRain:
                RainDrop(intensity);
                isLightning = true;
                LightningPlay(Lightninglayer, isShow);
                break;
        }
    }

    /// <summary>One strike of lightning: a flash on that layer when shown, else only its thunder.</summary>
    public void LightningPlay(int layer, bool isShow)
    {
        if (isShow)
        {
            if (Lightning == null)
            {
                return;
            }

            var flash = Lightning.Instantiate(Node);
            if (flash.TryGet<LightningManger>() is { } lightning)
            {
                lightning.layer = layer;
            }
        }
        else
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, weatherEffects?.Node ?? Node, ThunderName(), false, 1);
        }
    }

    public void RainDrop(float intensity)
    {
        if (weatherCtr == null)
        {
            return;
        }

        weatherCtr.EnableSnow(false);
        weatherCtr.EnableRain(true);
        weatherCtr.SetIntensity(intensity);
        weatherCtr.EnableWind(false);
    }

    public void SnowDrop(float intensity)
    {
        if (weatherCtr == null)
        {
            return;
        }

        weatherCtr.EnableRain(false);
        weatherCtr.EnableSnow(true);
        weatherCtr.SetIntensity(intensity);
        weatherCtr.EnableWind(true);

        // Snow may be called for while no main scene is open, as when a game is being torn down.
        if (MainManager.instance.IfAlive()?.Scene.IfAlive()?.TryGet<SceneObj>() is { } scene)
        {
            changeShowWhenChangeScene(scene);
        }
    }

    public void changeToNor()
    {
        if (weatherCtr == null)
        {
            return;
        }

        weatherCtr.SetIntensity(0);
        weatherCtr.EnableWind(false);
        if (wType == weatherType.none)
        {
            weatherCtr.EnableRain(false);
            weatherCtr.EnableSnow(false);
            weatherCtr.effects.snow.SetIntensity(0);
            weatherCtr.effects.rain.SetIntensity(0);
        }
    }

    /// <summary>For scene events: the lightning stops and forgets its settings.</summary>
    public void LightningEnd() => (isLightning, mtime, Lightninglayer, isShow) = (false, 0, -1, true);

    /// <summary>The name of one of the thunder sounds, drawn at random.</summary>
    internal static string ThunderName() => "lightning_" + Numbers.Text(Rng.Range(1, ThunderKinds + 1));

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (!isLightning)
        {
            return;
        }

        // A fresh draw each frame: a strike grows likelier with every second past the least wait.
        var threshold = Rng.Range(StrikeLeast, StrikeMost);
        if (StageManager.instance.IfAlive()?.stage is not { } stage || !stageID.Contains(stage.id))
        {
            mtime += Time.Delta;
        }

        if (mtime >= threshold)
        {
            LightningPlay(Lightninglayer, isShow);
            mtime = 0;
        }
    }
}
