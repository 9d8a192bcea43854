namespace Lampkeeper.Game;

/// <summary>A place in a scene bound to a row of the interact table; touching it plays one of its stages.</summary>
public partial class InteractPoint : Component
{
    /// <summary>The id of the interact table's row.</summary>
    public string iid = "";
}
