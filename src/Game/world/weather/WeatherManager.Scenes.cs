/*
 * Fits the weather that is falling to the kind of scene on screen: how deep the fall lies, whether
 * it ends on the ground, and whether mist, drifts and full sound go with it.
 * changeShowWhenChangeScene picks the rain or the snow path by wType. It reads the strength from
 * weatherEffects, so the intensity must be set before the call, as SnowDrop does. The node names
 * below must match the children of the weather object; a child that is not found is skipped.
 */
namespace Lampkeeper.Game;

public partial class WeatherManager
{
    /// <summary>
    /// From this intensity on, 0.7 itself included, a scene change switches the mist; below it the
    /// mist child is left as it stands.
    /// </summary>
    private const float MistFrom = 0.7f;
    private const float HalfOutdoorDepth = -6;

    // Behind the camera: the rain of an indoor scene is heard and not seen.
    private const float IndoorDepth = -100;

    private const string RainMist = "RainMistParticleSystem";
    private const string SnowFall = "SnowFallParticleSystem";
    private const string SnowExplosion = "SnowExplosionParticleSystem";
    private const string SnowMist = "SnowMistParticleSystem";
    private const int SnowFallOrder = 22;
    private const int SnowBehindOrder = -100;

    /// <summary>Shows the weather as the scene that just opened lets it show: outdoors, half outdoors or indoors.</summary>
    public void changeShowWhenChangeScene(SceneObj sceneObj)
    {
        if (weatherEffects == null)
        {
            return;
        }

        var strong = weatherEffects.intensity >= MistFrom;
        switch (wType)
        {
            case weatherType.rainDrop or weatherType.lightRain:
                ShowRain(weatherEffects, sceneObj._sceneVibe, strong);
                break;
            case weatherType.snow:
                ShowSnow(weatherEffects, sceneObj._sceneVibe, strong);
                break;
        }

        // Only rain with lightning carries these settings over to the next strike, which OnUpdate
        // reads; LightningEnd puts them back to the same mask and to shown.
        if (wType == weatherType.lightRain)
        {
            Lightninglayer = -1;
            isShow = sceneObj.isNeedLightShow;
        }
    }

    private static void Show(Node? particles, bool on)
    {
        if (particles == null)
        {
            return;
        }

        particles.SetActive(on);
        // Only a system that is not yet playing once its node is active is started; one already
        // playing is left to run on.
        if (on && particles.TryGet<Particles>() is { IsPlaying: false } system)
        {
            system.Play();
        }
    }

    /// <summary>
    /// The volume is a ceiling that the intensity scales: indoors at intensity 0.5 the sound
    /// settles at 0.3 * 0.7 = 0.21.
    /// </summary>
    private static void ShowRain(WeatherEffects weatherEffects, SceneObj.SceneVibe vibe, bool strong)
    {
        var rain = weatherEffects.rain;
        var (depth, mist, volume) = vibe switch
        {
            SceneObj.SceneVibe.absOutdoor => (0f, true, 1f),
            SceneObj.SceneVibe.halfOutdoor => (HalfOutdoorDepth, true, 0.7f),
            _ => (IndoorDepth, false, 0.3f),
        };

        weatherEffects.SetCollisions(vibe == SceneObj.SceneVibe.absOutdoor);
        rain.Node.LocalPosition = new(0, 0, depth);
        if (strong)
        {
            Show(rain.Node.Find(RainMist), mist);
        }

        if (rain.sound != null)
        {
            rain.SetTargetVolume(volume);
        }
    }

    private static void ShowSnow(WeatherEffects weatherEffects, SceneObj.SceneVibe vibe, bool strong)
    {
        var snow = weatherEffects.snow.Node;
        var fall = snow.Find(SnowFall)?.TryGet<Particles>();
        weatherEffects.SetCollisions(vibe == SceneObj.SceneVibe.absOutdoor);
        // Indoors the depth stays as it was: the flakes are put behind by sorting layer and order
        // further down.
        if (vibe != SceneObj.SceneVibe.inDoor)
        {
            snow.LocalPosition = new(0, 0, vibe == SceneObj.SceneVibe.absOutdoor ? 0 : HalfOutdoorDepth);
        }

        if (fall != null)
        {
            (fall.SortingLayer, fall.Order) = vibe == SceneObj.SceneVibe.inDoor
                ? (SortingLayer.Default, SnowBehindOrder)
                : (SortingLayer.Mid0, SnowFallOrder);
        }

        // Drifts belong to the open air alone. Ones already active are not shown again, so
        // reopening an outdoor scene leaves them undisturbed.
        if (snow.Find(SnowExplosion) is { } drifts)
        {
            if (vibe != SceneObj.SceneVibe.absOutdoor)
            {
                drifts.SetActive(false);
            }
            else if (!drifts.ActiveInTree)
            {
                Show(drifts, true);
            }
        }

        if (strong)
        {
            Show(snow.Find(SnowMist), vibe != SceneObj.SceneVibe.inDoor);
        }
    }
}
