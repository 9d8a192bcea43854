using System.Collections.Concurrent;

namespace Lampkeeper.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

/// <summary>One logged line. Only exceptions carry a stack trace, each of its lines ending in a line feed.</summary>
public readonly record struct LogEntry(string Text, string StackTrace, LogKind Kind);

/// <summary>The run's log. It may be written from any thread.</summary>
public static class Log
{
    private static ConcurrentQueue<LogEntry> fromOtherThreads = new();
    private static int mainThread;

    /// <summary>Raised on whichever thread logged the line.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Raised on the game's thread; lines from other threads arrive with the next frame.</summary>
    public static event Action<LogEntry>? WrittenOnMainThread;

    public static bool Enabled { get; set; } = true;

    public static void Info(string text) => Write(new(text, "", LogKind.Info));

    public static void Warning(string text) => Write(new(text, "", LogKind.Warning));

    public static void Error(string text) => Write(new(text, "", LogKind.Error));

    public static void Exception(Exception error) => Write(new(
        $"{error.GetType().Name}: {error.Message}",
        error.StackTrace is { } trace ? trace.ReplaceLineEndings("\n") + "\n" : "",
        LogKind.Exception));

    public static void Write(LogEntry entry)
    {
        Host.Running?.Options.OnLog?.Invoke(entry);
        if (!Enabled)
        {
            return;
        }

        Written?.Invoke(entry);
        if (Environment.CurrentManagedThreadId == mainThread || mainThread == 0)
        {
            WrittenOnMainThread?.Invoke(entry);
        }
        else
        {
            fromOtherThreads.Enqueue(entry);
        }
    }

    internal static void DeliverQueued()
    {
        mainThread = Environment.CurrentManagedThreadId;
        while (fromOtherThreads.TryDequeue(out var entry))
        {
            WrittenOnMainThread?.Invoke(entry);
        }
    }
}
