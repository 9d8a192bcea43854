namespace Lampkeeper.Desktop;

/// <summary>Deals real time out in fixed steps.</summary>
public sealed class FrameClock
{
    /// <summary>After a longer stall the game slips behind, rather than racing on unseen.</summary>
    public const int MostStepsAtOnce = 6;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1) / Time.FramesPerSecond;

    private TimeSpan nextStep;

    /// <summary>How many steps have come due since the last call.</summary>
    public int TakeSteps(TimeSpan now)
    {
        var steps = 0;
        for (; nextStep <= now && steps < MostStepsAtOnce; steps++)
        {
            nextStep += Step;
        }

        if (nextStep <= now)
        {
            nextStep = now + Step;
        }

        return steps;
    }

    public TimeSpan UntilNextStep(TimeSpan now) => nextStep > now ? nextStep - now : TimeSpan.Zero;
}
