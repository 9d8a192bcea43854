/*
 * Feeds key and pointer input to the running hub and checks what a frame makes of it, together
 * with the hub's small float helpers. Press and PressAt set the input state, step a frame so the
 * loop sees it, then release and step again, so that each call counts as a separate press. Input
 * tests run on a HubHost of their own, while the float helpers are called directly.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public class LoopTests
{
    private static MainManager Hub => HubHost.Hub;

    [Theory]
    [InlineData(Platform.Windows, new[] { Key.Y }, 20000f)]
    [InlineData(Platform.Android, new[] { Key.Y }, 20000f)]
    [InlineData(Platform.Windows, new[] { Key.T, Key.Y }, 0f)]
    [InlineData(Platform.Editor, new[] { Key.T, Key.Y }, 100000000f)]
    [InlineData(Platform.Windows, new[] { Key.LeftShift, Key.S, Key.Y }, 0f)]
    public void One_key_acts_in_a_frame_and_the_first_ends_the_check(Platform platform, Key[] keys, float dao)
    {
        // T is looked at before Y. On Windows T gives nothing yet still uses up the frame, so T
        // with Y yields 0, while in the editor it gives 100000000. Left shift with S likewise
        // keeps Y from acting.
        using var game = new HubHost(platform);
        game.Continue();
        // Compared at the end to show that none of these rows rewrites the slot.
        var written = File.GetLastWriteTimeUtc(SaveSlots.PathOf(HubHost.Slot));

        Press(game, keys);

        Assert.Equal(dao, Current.Save.daoCurrency.getValue());
        Assert.Equal(dao > 0 ? [Numbers.Text(dao)] : [], game.Hints);
        Assert.Equal(written, File.GetLastWriteTimeUtc(SaveSlots.PathOf(HubHost.Slot)));
    }

    [Fact]
    public void Keys_with_no_save_do_nothing_harmful_and_the_editor_autosaves_only_on_both_keys_at_once()
    {
        using var game = new HubHost(Platform.Editor);
        Press(game, Key.Y);
        Press(game, Key.T);
        Press(game, Key.Escape);
        Assert.False(HubHost.Canvas.SetPanle!.Active);

        game.Continue();
        // Shift goes down a frame before S here, which is not enough; the later press puts both
        // down in the same frame.
        game.Host.Input.SetKey(Key.LeftShift, true);
        game.Step();
        Press(game, Key.S);
        Assert.False(HubHost.Canvas.commonPanle!["SaveTips"].Active);
        game.Host.Input.SetKey(Key.LeftShift, false);
        game.Step();

        Press(game, Key.LeftShift, Key.S);
        Assert.True(HubHost.Canvas.commonPanle["SaveTips"].Active);
    }

    [Fact]
    public void Escape_opens_and_closes_settings_in_play_and_Tab_and_F4_flip_the_cursor_and_full_screen()
    {
        using var game = new HubHost();
        game.Continue();

        Press(game, Key.Escape);
        Assert.True(HubHost.Canvas.SetPanle!.Active);
        Assert.False(HubHost.Canvas.isHome);
        Press(game, Key.Escape);
        Assert.False(HubHost.Canvas.SetPanle.Active);

        Press(game, Key.Tab);
        Press(game, Key.F4);
        Assert.Equal((false, false), (game.Window.CursorVisible, game.Window.FullScreen));
        Assert.Equal((false, false), (Hub.cursorState, Hub.fullScreenMode));
    }

    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.IPhone)]
    public void A_press_on_a_close_up_point_plays_its_stage_unless_the_interface_covers_it(Platform platform)
    {
        using var game = new HubHost(platform);
        game.Continue(""" "sceneID":"0_3","sceneType":1 """);
        var ledger = Hub.Scene!["Ledger"];

        HubHost.Canvas.SetPanle!.SetActive(true);
        // PressAt aims at a screen position whatever lies there, so the open settings panel takes
        // the press. Once it is closed, a click on the same point starts the stage.
        PressAt(game, Camera.Main.WorldToScreen(ledger.Position).XY());
        Assert.Null(StageManager.instance.stage);

        HubHost.Canvas.SetPanle.SetActive(false);
        game.Player.Click(ledger);
        Assert.Equal("31", StageManager.instance.stage?.id);
    }

    /// <summary>
    /// Rounding goes to the nearest step: 2.46 becomes 2.5 at one decimal, and -1.005 becomes -1.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, 2, 3.14f)]
    [InlineData(2.46f, 1, 2.5f)]
    [InlineData(-1.005f, 1, -1f)]
    public void FloatOfIndex_rounds_to_so_many_decimals(float value, int decimals, float rounded) =>
        Assert.Equal(rounded, MainManager.FloatOfIndex(value, decimals));

    [Theory]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(0.0000005f, 0f, true)]
    [InlineData(1f, 1.00001f, false)]
    public void Numbers_within_a_millionth_count_as_equal(float a, float b, bool equal)
    {
        Assert.Equal(equal, MainManager.FloatEquality(a, b));
        // EqualityZero gives 0 inside the tolerance and the difference unchanged outside it, so 1
        // against 1.00001 keeps its roughly -0.00001.
        Assert.Equal(equal ? 0 : a - b, MainManager.EqualityZero(a - b));
    }

    private static void Press(HubHost game, params Key[] keys)
    {
        // The keys change state before a single step, so the loop sees them go down together.
        Array.ForEach(keys, key => game.Host.Input.SetKey(key, true));
        game.Step();
        Array.ForEach(keys, key => game.Host.Input.SetKey(key, false));
        game.Step();
    }

    private static void PressAt(HubHost game, Vector2 point)
    {
        // The pointer moves a frame ahead of the button, so the press finds it already in place.
        game.Host.Input.MovePointer(point);
        game.Step();
        game.Host.Input.SetButton(MouseButton.Left, true);
        game.Step();
        game.Host.Input.SetButton(MouseButton.Left, false);
        game.Step();
    }
}
