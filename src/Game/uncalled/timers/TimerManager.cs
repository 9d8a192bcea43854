namespace Lampkeeper.Game;

public sealed partial class TimerManager
{
    /// <summary>Advances every timer in use, even one just taken.</summary>
    public void accelerate(float s)
    {
        foreach (var timer in timers.FindAll(timer => timer.isUsing))
        {
            timer.updateTime(s);
        }
    }
}
