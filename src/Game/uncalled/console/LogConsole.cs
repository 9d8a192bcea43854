/*
 * Holds an empty method of the console; calling it does nothing.
 */
namespace Lampkeeper.Game.Util;

public sealed partial class LogConsole
{
    public void MathPowerTest()
    {
    }
}
