namespace Lampkeeper.Game;

public partial class MainManager
{
    /// <summary>The game's general callback. Each hook says what its list holds; null is no arguments.</summary>
    public delegate void VoidFanction(List<object>? p);
}
