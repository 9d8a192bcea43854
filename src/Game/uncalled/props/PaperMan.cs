/*
 * Gives callers the stored PaperMan only while it is alive.
 */
namespace Lampkeeper.Game;

public partial class PaperMan
{
    /// <summary>
    /// Can be null, so check each result.
    /// </summary>
    public static PaperMan? instance() => _instance.IfAlive();
}
