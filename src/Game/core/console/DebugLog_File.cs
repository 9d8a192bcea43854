using System.Text;

namespace Lampkeeper.Game;

/// <summary>Writes every line the game logs, with its stack trace, to "debugLog.txt", which each run starts afresh.</summary>
public sealed class DebugLog_File : Component
{
    public static DebugLog_File? instance;

    private static readonly UTF8Encoding WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public string filePath = "";

    /// <summary>Lines waiting for the end of the frame, when they are written together.</summary>
    public List<string> writeTxt = [];

    public void HandleLog(string logString, string stackTrace, LogKind type)
    {
        writeTxt.Add((type == LogKind.Error ? "[Err]" : "[log]") + logString);
        writeTxt.Add(stackTrace);
    }

    protected override void OnWake()
    {
        filePath = App.DataPath + "/debugLog.txt";
        try
        {
            File.Delete(filePath);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The old log {filePath} cannot be deleted: {error.Message}");
        }

        instance = this;
        Log.WrittenOnMainThread += Hear;
        Log.Info(filePath);
    }

    protected override void OnLateUpdate() => Flush();

    protected override void OnDestroy()
    {
        // What came in this last frame would be lost otherwise.
        Flush();
        instance = null;
        Log.WrittenOnMainThread -= Hear;
    }

    private void Hear(LogEntry entry) => HandleLog(entry.Text, entry.StackTrace, entry.Kind);

    private void Flush()
    {
        if (writeTxt.Count == 0)
        {
            return;
        }

        var lines = writeTxt;
        writeTxt = [];
        try
        {
            File.AppendAllLines(filePath, lines, WithoutMark);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // These lines are lost; logging that would only queue more lines for a file that cannot be written.
        }
    }
}
