namespace Lampkeeper.Game;

/// <summary>The root of a scene template: a side view or a first-person view.</summary>
public partial class SceneObj : Component
{
    public ConstPara.GameMode mode;
}
