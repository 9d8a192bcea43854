namespace Lampkeeper.Game;

/// <summary>A pool of timers, advanced once a frame by its owner.</summary>
public sealed partial class TimerManager
{
    private readonly List<MazeTimer> timers = [];
    private bool isInPassTime;

    public void passTime(float p)
    {
        foreach (var timer in timers)
        {
            timer.isGetInPassTime = false;
        }

        isInPassTime = true;
        try
        {
            // By index: a handler may take a timer, and so grow the list.
            for (var i = 0; i < timers.Count; i++)
            {
                if (timers[i] is { isUsing: true, isGetInPassTime: false } timer)
                {
                    timer.updateTime(p);
                }
            }
        }
        finally
        {
            isInPassTime = false;
        }
    }

    /// <summary>The first free timer. One taken during a pass does not advance until the next.</summary>
    public MazeTimer getTimer(int tid)
    {
        var timer = timers.Find(timer => !timer.isUsing);
        if (timer == null)
        {
            timers.Add(timer = new());
        }

        timer.isUsing = true;
        timer.id = tid;
        timer.isGetInPassTime = isInPassTime;
        return timer;
    }

    /// <summary>Stops and frees a timer; false when it is not one of this pool's.</summary>
    public bool returnTimer(MazeTimer? mt)
    {
        if (mt == null || !timers.Contains(mt))
        {
            return false;
        }

        mt.renew();
        return true;
    }
}
