namespace Lampkeeper.Game;

public partial class StageManager
{
    /// <summary>A hook for content events on a point's stage; it does nothing.</summary>
    public void spEventTrigger(string iid, string index)
    {
    }
}
