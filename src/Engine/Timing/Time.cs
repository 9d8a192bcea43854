namespace Lampkeeper.Engine;

/// <summary>The run's clock. It moves only when the host steps.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame in unscaled seconds.</summary>
    public const float Step = 1f / FramesPerSecond;

    /// <summary>How fast game time runs; a change counts from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers, in seconds.</summary>
    public static float Delta { get; private set; } = Step;

    /// <summary>Game time since the start, in seconds.</summary>
    public static double Now { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Seconds since the start, whatever the scale.</summary>
    public static double Unscaled => (double)Frame / FramesPerSecond;

    internal static void Advance()
    {
        Frame++;
        Delta = Step * Scale;
        Now += (double)Scale / FramesPerSecond;
    }
}
