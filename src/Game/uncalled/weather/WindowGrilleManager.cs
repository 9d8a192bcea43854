namespace Lampkeeper.Game;

/// <summary>A window whose lattice glows while a flash of lightning is at its brightest.</summary>
public sealed class WindowGrilleManager : Component
{
    public static WindowGrilleManager? _instance;

    /// <summary>The component is enabled and the glow follows the lightning.</summary>
    public bool isplay;

    /// <summary>The glow.</summary>
    public Node? Flame;

    public static WindowGrilleManager? instance() => _instance.IfAlive();

    protected override void OnWake() => _instance = this;

    protected override void OnEnable() => isplay = true;

    protected override void OnDisable() => isplay = false;

    protected override void OnDestroy() => isplay = false;

    protected override void OnUpdate()
    {
        if (isplay && Flame.IfAlive() is { } flame)
        {
            flame.SetActive(WeatherManager.instance.IfAlive()?.isFlame == true);
        }
    }
}
