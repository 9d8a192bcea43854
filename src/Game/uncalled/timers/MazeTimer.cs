namespace Lampkeeper.Game;

public sealed partial class MazeTimer
{
    /// <summary>A trace of the timer's steps, silent in every build.</summary>
    public void log(string s)
    {
    }

    public void restart()
    {
        stop();
        startTimer();
    }
}
