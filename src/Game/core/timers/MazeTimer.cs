namespace Lampkeeper.Game;

/// <summary>One timer of a <see cref="TimerManager"/>. Times are in seconds.</summary>
public sealed partial class MazeTimer
{
    public const int Timer_State_Stop = 0;
    public const int Timer_State_Timing = 1;
    public const int Timer_State_Pause = 2;

    // Sixty frames add up to a hair under one second in floats; without this every second would take sixty-one.
    private const float Rounding = 1e-5f;

    public float totalTime;
    public float passTime;
    public bool isRepeate;
    public int state;
    public bool isUsing;
    public int id = ConstPara.Invalid;

    /// <summary>Taken during the pass now running, which therefore skips it.</summary>
    public bool isGetInPassTime;

    private int tempNum;
    private int psecond = 1;

    public event Action? complete;

    /// <summary>Every advance: the time passed and the total.</summary>
    public event Action<float, float>? update;

    /// <summary>Each new whole second: the seconds passed and the total.</summary>
    public event Action<int, float>? updateInt;

    public event Action? start;

    /// <summary>Each whole second of the first cycle after a start.</summary>
    public event Action? second;

    /// <summary>Back to a free, stopped timer with no handlers.</summary>
    public void renew()
    {
        isGetInPassTime = isRepeate = isUsing = false;
        passTime = tempNum = 0;
        complete = start = second = null;
        update = null;
        updateInt = null;
        id = ConstPara.Invalid;
        state = Timer_State_Stop;
    }

    public void initTimer(float t, Action? com, Action<float, float>? upt = null, Action? sta = null, bool rep = false, Action? scd = null)
    {
        totalTime = t;
        complete = com;
        update = upt;
        start = sta;
        isRepeate = rep;
        second = scd;
    }

    public void startTimer()
    {
        if (state != Timer_State_Stop)
        {
            return;
        }

        passTime = tempNum = 0;
        psecond = 1;
        state = Timer_State_Timing;
        start?.Invoke();
    }

    public void stop() => state = Timer_State_Stop;

    public void pause() => state = Timer_State_Pause;

    public void continueTiming()
    {
        if (state == Timer_State_Pause)
        {
            state = Timer_State_Timing;
        }
    }

    public void updateTime(float p)
    {
        if (state != Timer_State_Timing)
        {
            return;
        }

        var before = passTime;
        passTime += p;
        if (passTime < totalTime - Rounding)
        {
            ReportProgress(before);
        }
        else
        {
            EndCycle();
        }
    }

    private void ReportProgress(float before)
    {
        if (updateInt != null)
        {
            tempNum = (int)passTime;
            if (tempNum > (int)before)
            {
                updateInt(tempNum, totalTime);
            }
        }

        update?.Invoke(passTime, totalTime);
        if (second != null && passTime >= psecond)
        {
            psecond++;
            second();
        }
    }

    private void EndCycle()
    {
        if (updateInt != null && tempNum != (int)totalTime)
        {
            tempNum = (int)totalTime;
            updateInt(tempNum, totalTime);
        }

        update?.Invoke(totalTime, totalTime);

        // The overshoot is dropped, not carried into the next cycle.
        passTime = 0;
        if (!isRepeate)
        {
            stop();
        }

        complete?.Invoke();
    }
}
