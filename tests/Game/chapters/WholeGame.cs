using Lampkeeper.Game;
using Xunit.Abstractions;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The whole story in one run, from launch to the title after the ending video, with no continue, meeting every
/// mini-game on the way, the optional ones too: on the desktop by pointer and keys with nothing skipped.
/// </summary>
public sealed class WholeGame(ITestOutputHelper output) : IDisposable
{
    private WholeGameRun? run;

    public void Dispose() => run?.Dispose();

    [Fact]
    public void On_the_desktop_from_launch_to_the_ending_and_back_to_the_title()
    {
        run = new(Platform.Windows, output);
        run.Play();
    }
}
