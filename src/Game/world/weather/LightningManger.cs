namespace Lampkeeper.Game;

/// <summary>One flash of lightning: its light, its thunder and its removal once the thunder has rolled away.</summary>
public sealed class LightningManger : Component
{
    /// <summary>The culling mask of the flash's light.</summary>
    public int layer = -1;

    /// <summary>For the flash's animation: the thunder, after which the flash goes.</summary>
    public void Thunder()
    {
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, WeatherManager.ThunderName(), false, 1);
        if (Node.FindBelow<AudioSource>() is { Clip: { } clip })
        {
            Run(RemoveAfter(clip.Length));
        }
    }

    /// <summary>For the flash's animation: the bright part begins, which lit windows show.</summary>
    public void FlameStart() => SetFlame(true);

    public void FlameEnd() => SetFlame(false);

    protected override void OnStart()
    {
        if (TryGet<Light>() is { } light)
        {
            light.CullingMask = layer;
        }
    }

    private static void SetFlame(bool on)
    {
        if (WeatherManager.instance.IfAlive() is { } weather)
        {
            weather.isFlame = on;
        }
    }

    private IEnumerator<Wait> RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.Destroy();
    }
}
