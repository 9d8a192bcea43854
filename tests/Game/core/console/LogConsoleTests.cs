/*
 * Checks the in-game log console: how lines are sorted into lists, how the window shows, trims,
 * collapses and clears them, and which files are left at the end. Lines go in through Log and are
 * read either from the console's lists or, through ConsoleHost, from the words drawn in the last
 * frame. The lists are stored oldest first but drawn newest first. Every test starts its own game,
 * and the list files are read only after the console has ended.
 */
using System.Text;
using Lampkeeper.Game.Util;

namespace Lampkeeper.Tests.Core;

public sealed class LogConsoleTests
{
    /// <summary>
    /// The bytes that each list file begins with, even when no line follows them.
    /// </summary>
    private static readonly byte[] Mark = [0xEF, 0xBB, 0xBF];

    [Theory]
    [InlineData("M:", "M")]
    [InlineData("L:", "L")]
    [InlineData("K:", "K")]
    [InlineData("X:", "")]
    [InlineData("m:", "")]
    public void AChannelLineIsFiledUnderItsDevelopersList(string prefix, string channel)
    {
        using var game = new ConsoleHost();
        // The text is split at the vertical tabs: the first piece is the channel, the second the
        // message, and the third is lost. Channels match exactly, so "m:" is filed in none of the
        // three developers' lists.
        Log.Info(prefix + "\v灯油\vdropped");
        var expected = new LogConsole.Log(prefix, prefix + "灯油", "", LogKind.Info);
        Assert.Equal(expected, game.Console.all_logs[^1]);
        Assert.Equal(
            [channel == "M", channel == "L", channel == "K"],
            new[] { game.Console.m_logs, game.Console.l_logs, game.Console.k_logs }.Select(list => list.Contains(expected)));
    }

    [Fact]
    public void PlainLinesAndExceptionsAreShownNewestFirstAndFiledWhenTheConsoleEnds()
    {
        using var game = new ConsoleHost();
        Log.Warning("w1");
        Log.Info("plain");
        Log.Error("e1");
        // The trace is stored before its message and in reverse, so that the newest-first window
        // reads "boom", "first", "second". The line break at the end of the trace adds no entry.
        game.ExceptionsDuring(() => Log.Write(new("boom", "first\nsecond\n", LogKind.Exception)));
        Log.Warning("w2");
        Assert.Equal(
            ["System: w1", "System: plain", "System: e1", "stackTrace:second", "stackTrace:first", "Exception: boom", "System: w2"],
            game.Console.all_logs[^7..].Select(line => line.message));

        game.Show("All");
        var shown = game.Shown;
        var newest = shown.IndexOf("System: w2");
        Assert.Equal(["System: w2", "Exception: boom", "stackTrace:first", "stackTrace:second", "System: e1"], shown[newest..(newest + 5)]);
        // The lists are written out only when the console ends, so there is no file during the
        // run.
        Assert.False(File.Exists(game["warning.txt"]));

        game.End();
        Assert.Equal([.. Mark, .. "System: w1\nSystem: w2\n"u8], File.ReadAllBytes(game["warning.txt"]));
        Assert.Equal([.. Mark, .. "System: e1\n"u8], File.ReadAllBytes(game["error.txt"]));
        Assert.Equal(
            [.. Mark, .. Encoding.UTF8.GetBytes("stackTrace:second\nstackTrace:first\nException: boom\n")],
            File.ReadAllBytes(game["exception.txt"]));
    }

    [Fact]
    public void OnlyTheShownListIsTrimmedToItsNewestThousand()
    {
        using var game = new ConsoleHost();
        for (var i = 0; i < 1001; i++)
        {
            Log.Info("M:\vbefore " + i);
        }

        // No list has been chosen yet, so the shown list is empty and nothing is trimmed: all 1001
        // lines stay.
        Assert.Empty(game.Console.logs);
        Assert.Equal(1001, game.Console.m_logs.Count);

        game.Show("All");
        for (var i = 0; i < 1001; i++)
        {
            Log.Info("after " + i);
        }

        var all = game.Console.all_logs;
        // Of "after 0" to "after 1000" the oldest falls out, along with everything logged before,
        // which leaves exactly 1000.
        Assert.Equal((1000, "System: after 1", "System: after 1000"), (all.Count, all[0].message, all[^1].message));
        Assert.Equal(all, game.Console.logs);
        Assert.Equal(1001, game.Console.m_logs.Count);
    }

    [Fact]
    public void ClearEmptiesTheShownListAndCollapseHidesRepeats()
    {
        using var game = new ConsoleHost();
        // This button shows the list of channel M.
        game.Show("Mirt");
        foreach (var text in new[] { "a", "a", "b", "a" })
        {
            Log.Info("M:\v" + text);
        }

        game.ClickWords("Collapse");
        Assert.True(game.Console.collapse);
        // Newest first the lines are a, b, a, a. Only neighbours that repeat are merged, so a, b,
        // a remains, followed by the first list button.
        Assert.Equal(["Console", "M:a", "M:b", "M:a", "All"], game.Shown[..5]);

        game.ClickWords("Clear");
        Assert.Empty(game.Console.m_logs);
        // Clearing empties the shown list only; the same lines stay in the list of all.
        Assert.Contains(game.Console.all_logs, line => line.message == "M:b");
        Assert.DoesNotContain("M:b", game.Shown);
    }

    [Fact]
    public void TheBackQuoteShowsTheWindowWhichTheTitleDrags()
    {
        using var game = new ConsoleHost();
        Assert.Empty(game.Shown);
        // Enough lines to overflow the window, so that there is something to scroll, and one long
        // enough to fill its width.
        for (var i = 0; i < 30; i++)
        {
            Log.Info($"第{i}盏灯已点亮");
        }

        Log.Info(string.Concat(Enumerable.Repeat("一行很长的日志，写满了窗口的宽度。", 6)));
        Log.Warning("灯塔的油快干了");
        Log.Error("找不到场景");
        game.Show("All");
        Assert.Equal("Console", game.Shown[0]);
        var window = game.Console.windowRect;
        Assert.True(window.Height > 500 && window.Y + window.Height <= Screen.Height, $"The window is {window}.");
        game.Shot("console-open");

        // The title is drawn first and the newest line right after it.
        var newest = game.Surface.DrawnWords[1].Rect.Centre;
        game.Player.Scroll(newest, -3);
        Assert.True(game.Console.scrollPosition.Y > 0);
        game.Shot("console-scrolled");

        var title = game.Surface.DrawnWords[0].Rect.Centre;
        game.Player.Drag(title, title + new Vector2(300, -200));
        // The pointer's y runs against the window's: dragging by -200 moves the window's Y by
        // +200.
        Assert.Equal(new Vector2(window.X + 300, window.Y + 200), game.Console.windowRect.Min);

        game.Player.Press(Key.BackQuote);
        game.Step();
        Assert.Empty(game.Shown);
    }

    [Theory]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1080)]
    [InlineData(1440, 2560)]
    [InlineData(1080, 1080)]
    public void TheWindowFitsWideAndTallScreens(int width, int height)
    {
        // For 1440 by 2560 this is 96, so the tall window below is 2560 - 16 * 96 = 1024 high. The
        // square screen does not count as tall.
        var margin = (int)Math.Round(width * 0.067, MidpointRounding.ToEven);
        var window = LogConsole.WindowRectFor(new(width, height), margin);
        Assert.InRange(window.Height, height / 3f, height - margin);
        Assert.InRange(window.Width, width / 2f, width);
        if (height > width)
        {
            Assert.Equal(height - (16 * margin), window.Height);
        }
    }

    [Fact]
    public void WithTheSwitchOffTheConsoleGoesAndNothingIsLogged()
    {
        // The switch is turned off before the shell wakes, because the console reads it then and
        // removes itself.
        using var game = new ConsoleHost(setUp: shell => shell["LogConsole"].Get<LogConsole>().isOpenDebug = false);
        Assert.Null(World.Find<LogConsole>());
        Assert.False(Log.Enabled);
        Log.Error("unheard");
        game.Step();
        Assert.DoesNotContain("unheard", File.ReadAllText(game["debugLog.txt"]));
        // The console has already ended, so its file is there, with no lines in it.
        Assert.Equal(Mark, File.ReadAllBytes(game["warning.txt"]));
    }

    [Fact]
    public void LinesFromOtherThreadsAreAllCollected()
    {
        using var game = new ConsoleHost();
        game.Show("All");
        // Four writers of 200 lines each make 800, which stays below the limit of 1000 that
        // applies to the open list.
        var writers = Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                Log.Info($"K:\v{thread}-{i}");
            }
        })).ToArray();
        game.WaitForBackground(() => writers.All(writer => writer.IsCompleted));
        // Lets the game take in what the other threads logged before the lists and the file are
        // counted.
        game.Step();

        Assert.Equal(800, game.Console.k_logs.Count);
        Assert.Equal(800, game.Console.all_logs.Count(line => line.userName == "K:"));
        var file = File.ReadAllLines(game["debugLog.txt"]);
        Assert.Equal(800, file.Count(line => line.StartsWith("[log]K:", StringComparison.Ordinal)));
    }
}
