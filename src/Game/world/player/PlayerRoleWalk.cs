namespace Lampkeeper.Game;

/// <summary>On a floor trigger tagged "RoleWalk": the kind of floor, which picks the footstep sound.</summary>
public class PlayerRoleWalk : Component
{
    public ConstPara.RoleWalk roleWalk;
}
