namespace Lampkeeper.Game;

/// <summary>A preset point on the drum: where a trigger zone of its name puts the ball, and the drum angle to turn to.</summary>
public sealed class RollerGunTonRot : Component
{
    public float GunTonRot;

    /// <summary>The point's cell on the drum's face: its column along the axis, its row round the drum.</summary>
    public Vector2 cell;
}
