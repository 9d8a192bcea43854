/*
 * Steers the lamp by touch on phones, where OnUpdate calls JoystickManager while no stage plays.
 * The first touch alone counts, and Steer turns its drag into a push that moves the lamp one step
 * per call, so a thumb held still keeps it going. Nothing happens until OnEnable has made the
 * joystick.
 */
namespace Lampkeeper.Game;

public sealed partial class TouchJoystick
{
    private const int PixelsPerUnitOfReach = 150;

    /// <summary>The phone's joystick: a press away from the lamp shows it there, a drag steers the lamp, a release hides it.</summary>
    public void JoystickManager()
    {
        if (Joystick == null || target == null || Input.Touches.Count == 0)
        {
            return;
        }

        var touch = Input.Touches[0];
        var onLamp = MainManager.UITest(touch.Position) || IsonsheHun(Camera.Main.ScreenToWorld(touch.Position));
        switch (touch.Phase)
        {
            case TouchPhase.Began when !onLamp:
                Joystick.LocalPosition = new(touch.Position - Screen.Centre, 0);
                Joystick.SetActive(true);
                break;
            // A drag begun on the lamp or the UI steers nothing, as its press left the joystick
            // hidden.
            case TouchPhase.Moved or TouchPhase.Stationary when Joystick.Active && !onLamp:
                Steer(touch.Position);
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                position = Vector2.Zero;
                Joystick.SetActive(false);
                break;
        }
    }

    private void Steer(Vector2 pointer)
    {
        // The joystick sits where the press began, so the offset starts at zero.
        var offset = pointer - Screen.Centre - Joystick!.LocalPosition.XY();
        if (offset.Length() > radius)
        {
            offset = Vector2.Normalize(offset) * radius;
        }

        target!.LocalPosition = new(offset, 0);

        // A small joystick gives a weaker push, so that a thumb's width never jerks the lamp.
        var strength = radius >= 2 ? 1 : Math.Clamp((1 - radius) / (2 - radius), 0, 1);
        // With radius 100, a drag of 50 to the right gives (0.5, 0).
        position = radius > 0 ? offset / radius * strength : Vector2.Zero;
        var speed = MainManager.instance.JoystickSpeed;
        var (width, height) = (Screen.Width / PixelsPerUnitOfReach, Screen.Height / PixelsPerUnitOfReach);
        // Limits count from the parent's origin: 1500 pixels of width allow 10 units either way.
        ControlMoveX = Math.Clamp(ControlObject.LocalPosition.X + (position.X * speed), -width, width);
        ControlMoveY = Math.Clamp(ControlObject.LocalPosition.Y + (position.Y * speed), -height, height);
        ControlObject.LocalPosition = new(ControlMoveX, ControlMoveY, ControlObject.LocalPosition.Z);
    }
}
