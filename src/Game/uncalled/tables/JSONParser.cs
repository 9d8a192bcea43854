namespace Lampkeeper.Game;

/// <summary>The parser as a component of the scene, which no shipped scene carries; reading needs no instance.</summary>
public sealed partial class JSONParser
{
    public static JSONParser instance = null!;

    protected override void OnWake() => instance = this;
}
