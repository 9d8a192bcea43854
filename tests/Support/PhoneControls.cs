using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// A phone's play controls in place of the desktop's keys: A and D a finger laid on the open view and drawn that way
/// for as long as the key would be held, Z the interact button, Left Shift the run button and X the mask button.
/// Other keys are pressed as they are.
/// </summary>
public static partial class PhoneControls
{
    /// <summary>A spot of the play view that no control covers.</summary>
    private static readonly Vector2 OpenView = new(1280, 500);

    private const float Stroke = 240;

    private const double StrokeSeconds = 2 * Time.Step;

    /// <summary>
    /// Where a finger lets go of a dragged copy that is to land on <paramref name="on"/>: on a phone the copy rides
    /// above the finger, so the finger stops that far below; elsewhere on the point itself.
    /// </summary>
    public static Vector2 DropFor(Target on) => DropFor(on, ConstPara.instance().TouchSkewingSpeed * Screen.Height);

    /// <summary>The same for a game whose copy rides <paramref name="raise"/> pixels above the finger.</summary>
    public static Vector2 DropFor(Target on, float raise) => App.IsPhone ? on.Point - new Vector2(0, raise) : on.Point;

    /// <summary>
    /// A room's tower is at hand: on the desktop its own board shows; on a phone she stands at it, and the interact
    /// button winds it up.
    /// </summary>
    public static bool AtHand(LightingTower tower) => App.IsPhone
        ? MainManager.instance.Player is { ActiveInTree: true } her && Canvas_Main.instance.PlayerInteractive!.Interactable
            && tower.Node.Get<BoxCollider>().Contains((her.Position + new Vector3(0, 0.5f, 0)).XY())
        : tower.HUD!.ActiveInTree;

    /// <summary>What winds a tower up on this platform: its board's button, or on a phone the interact button.</summary>
    public static Node WindUp(LightingTower tower) => App.IsPhone ? Canvas_Main.instance.PlayerInteractive!.Node : tower.hangUpBtn!.Node;

    /// <summary>From now on the player's keys are played on the phone's controls.</summary>
    public static void UseTouchControls(this TestHost game) => game.Player.KeyControls = (key, meanwhile) => Play(game, key, meanwhile);

    private static bool Play(TestHost game, Key key, Action meanwhile)
    {
        var canvas = Canvas_Main.instance;
        switch (key)
        {
            case Key.A or Key.D:
                game.Player.Hold(OpenView);
                game.Player.MoveTo(OpenView + new Vector2(key == Key.D ? Stroke : -Stroke, 0), StrokeSeconds);
                meanwhile();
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
