/*
 * Checks that the log file is replaced at each start, begins with a line naming its own path, and
 * gets each entry followed by its trace.
 */
namespace Lampkeeper.Tests.Core;

public sealed class DebugLogFileTests
{
    [Fact]
    public void EachRunStartsTheFileAfreshAndAppendsEveryLineWithItsTrace()
    {
        using var game = new ConsoleHost(before: folder => File.WriteAllText(Path.Combine(folder, "debugLog.txt"), "old run\n"));
        Log.Write(new("找不到场景", "at here", LogKind.Error));
        Log.Info("plain");
        game.Step();

        var lines = File.ReadAllLines(game["debugLog.txt"]);
        Assert.Equal("[log]" + game["debugLog.txt"].Replace('\\', '/'), lines[0].Replace('\\', '/'));
        Assert.DoesNotContain("old run", lines);
        // An entry without a trace still writes an empty line after it. Only the error is tagged
        // "[Err]"; the warning below gets "[log]".
        Assert.Equal(["[Err]找不到场景", "at here", "[log]plain", ""], lines[^4..]);

        Log.Warning("last words");
        game.End();
        Assert.Equal(["[log]last words", ""], File.ReadAllLines(game["debugLog.txt"])[^2..]);
    }
}
