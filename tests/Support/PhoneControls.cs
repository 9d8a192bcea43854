using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// A phone's play controls in place of the desktop's keys: A and D a finger laid on the open view and drawn that way
/// for as long as the key would be held, Z the interact button, Left Shift the run button and X the mask button.
/// Other keys are pressed as they are.
/// </summary>
public static class PhoneControls
{
    /// <summary>A spot of the play view that no control covers.</summary>
    private static readonly Vector2 OpenView = new(1280, 500);

    private const float Stroke = 240;

    private const double StrokeSeconds = 2 * Time.Step;

    /// <summary>From now on the player's keys are played on the phone's controls.</summary>
    public static void UseTouchControls(this TestHost game) => game.Player.KeyControls = (key, seconds) => Play(game, key, seconds);

    private static bool Play(TestHost game, Key key, double seconds)
    {
        var canvas = Canvas_Main.instance;
        switch (key)
        {
            case Key.A or Key.D:
                game.Player.Hold(OpenView);
                game.Player.MoveTo(OpenView + new Vector2(key == Key.D ? Stroke : -Stroke, 0), StrokeSeconds);
                game.Wait(Math.Max(seconds - StrokeSeconds, 0));
                game.Player.Release();
                return true;
            case Key.Z:
                game.Player.Click(canvas.PlayerInteractive!);
                return true;
            case Key.LeftShift:
                game.Player.Click(canvas.PlayerStatus!);
                return true;
            case Key.X:
                game.Player.Click(canvas.MaskBut!);
                return true;
            default:
                return false;
        }
    }
}
