namespace Lampkeeper.Game;

/// <summary>
/// The weather object: the rain and the snow, kept over the camera, with a collision switch that lets the drops
/// end on the ground and splash, and the precipitation intensity now falling.
/// </summary>
public sealed class WeatherEffects : Component
{
    public required WeatherFall rain;

    public required WeatherFall snow;

    /// <summary>Drops and flakes stop at the ground and splash there; off, they fall past as seen through a window.</summary>
    public bool collisions = true;

    /// <summary>The precipitation intensity now falling, 0 to 1.</summary>
    public float intensity;

    /// <summary>Where the ground lies below the camera's centre, for the falls that stop on it.</summary>
    public float ground = -4.6f;

    private const string Splash = "Splash";

    public void SetCollisions(bool on)
    {
        collisions = on;
        foreach (var fall in new[] { rain, snow })
        {
            if (fall.fall is { } particles)
            {
                particles.Floor = on ? ground - fall.Node.LocalPosition.Y - particles.Node.LocalPosition.Y : null;
            }

            fall.Node.Find(Splash)?.SetActive(on);
        }
    }

    protected override void OnEnable() => SetCollisions(collisions);

    // The weather hangs round the camera wherever a stage or the player takes it.
    protected override void OnLateUpdate()
    {
        if (Camera.MainOrNull is { } camera)
        {
            Node.Position = new(camera.Node.Position.X, camera.Node.Position.Y, 0);
        }
    }
}
