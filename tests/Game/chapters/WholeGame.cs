using Lampkeeper.Game;
using Xunit.Abstractions;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The whole story in one run, from launch to the title after the ending video, with no continue, meeting every
/// mini-game on the way, the optional ones too, by pointer and keys with nothing skipped; and on an Android phone by
/// touch, its on-screen controls in place of the keys, from launch to the ending and back to the title, each game
/// that offers Skip skipped through the reward service.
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

    [Fact]
    public void On_an_android_phone_by_touch_from_launch_to_the_ending_and_back_to_the_title_skipping_where_offered()
    {
        run = new(Platform.Android, output);
        run.Game.UseTouchControls();
        run.Opening = () =>
        {
            run.Game.ReachTitle();
            run.Game.Shot("whole-phone-title");
            run.Game.Player.ClickText("新的故事");
            run.FromThePoem();
        };
        run.Play();
    }
}
