namespace Lampkeeper.Engine;

/// <summary>
/// Compiles one track's access to a component ahead of time. The first compilation costs the most, so a program that
/// has a thread to spare while its content loads can spend it here rather than in the first frame.
/// </summary>
public static class TrackWarmUp
{
    public static void Run() => Property.Of(typeof(CanvasGroup), nameof(CanvasGroup.Alpha));
}
