using Lampkeeper.Bench;

namespace Lampkeeper.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    // The title's Quit button is at (480, 330) of the screen. In the last two windows, a pointer that was
    // merely scaled would miss it.
    [Theory]
    [InlineData("1280x720", null, "240 555")]
    [InlineData("640x1000", null, "120 598")]
    [InlineData("640x360", "1800 360", "700 278")]
    public void AnInstantClickOnQuitEndsTheProgram(string size, string? resizedTo, string point)
    {
        using var game = new RealProgram(display, $"--size {size}");
        var window = game.WaitForWindow();
        if (resizedTo != null)
        {
            game.XDoTool($"windowmove {window} 0 0 windowsize {window} {resizedTo}");
        }

        // Nothing outside tells when the title has finished loading, so the click is repeated until then.
        game.WaitUntil(() =>
        {
            game.XDoTool($"mousemove --window {window} {point} click 1");
            return game.EndsWithin(TimeSpan.FromSeconds(5));
        });

        AssertEndsCleanly(game);
        Assert.True(Directory.Exists(game.Home["Lampkeeper"]));
    }

    [Fact]
    public void BeingTerminatedEndsCleanlyAndRemovesAThrowawaySave()
    {
        using var temp = new TempFolder();
        using var game = new RealProgram(display, "--scene 0_1", start => start.Environment["TMPDIR"] = temp.Path);
        game.WaitForWindow();
        Assert.Single(Directory.GetDirectories(temp.Path, "lampkeeper-*"));

        game.Terminate();

        AssertEndsCleanly(game);
        Assert.Empty(Directory.GetDirectories(temp.Path, "lampkeeper-*"));
        Assert.False(Directory.Exists(game.Home["Lampkeeper"]));
    }

    public void Dispose() => display.Dispose();

    private static void AssertEndsCleanly(RealProgram game)
    {
        var (code, errors) = game.WaitForEnd();
        Assert.DoesNotContain(errors, line => line.StartsWith("exception", StringComparison.Ordinal));
        Assert.True(code == 0, $"The program ended with {code}: {string.Join('\n', errors)}");
    }
}
