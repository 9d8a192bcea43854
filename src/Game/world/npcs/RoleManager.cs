namespace Lampkeeper.Game;

/// <summary>The scripted walks and looks of a story character.</summary>
public partial class RoleManager : Component
{
    /// <summary>A scripted order, its fields separated by '$'.</summary>
    public void PlayCmd(string cmd)
    {
    }
}
