using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// The soul lamp carried onto a point of a dark view: on the desktop the pointer goes there and the lamp follows it;
/// on a phone a finger is laid on the open view away from the lamp, where the joystick shows, and pushed the lamp's
/// way until the lamp is on the point, then lifted.
/// </summary>
public static partial class PhoneControls
{
    /// <summary>The longest a thumb keeps pushing for one point.</summary>
    private const double SteerSeconds = 8;

    /// <summary>The lamp closes a quarter of what is left in a frame once it is that near, and no faster than full push.</summary>
    private const float EaseFrames = 4;

    /// <summary>How near the lamp comes, in world units.</summary>
    private const float SteerTolerance = 0.03f;

    /// <summary>Room kept between the thumb's ring and the lamp's reach, in world units.</summary>
    private const float ThumbClearance = 0.4f;

    /// <summary>A path too long for one thumb's place is carried in halves, at most this many times over.</summary>
    private const int MostLegs = 3;

    /// <summary>Carries the lamp of the open dark view onto <paramref name="onto"/>, as a player on this platform does.</summary>
    public static void SteerLampOnto(this TestHost game, Target onto, double seconds = 0.4)
    {
        if (!App.IsPhone)
        {
            game.Player.MoveTo(onto, seconds);
            return;
        }

        var goal = Camera.Main.ScreenToWorld(onto.Point).XY();
        SteerLeg(game, goal, MostLegs);
    }

    private static void SteerLeg(TestHost game, Vector2 goal, int splits)
    {
        var lamp = MainManager.instance.ControlObject!;
        var joystick = MainManager.instance.Scene!.FindAllBelow<TouchJoystick>()[0];
        if (Vector2.Distance(lamp.Position.XY(), goal) <= SteerTolerance)
        {
            return;
        }

        if (ThumbPlaceFor(joystick, lamp.Position.XY(), goal) is not { } thumb)
        {
            Assert.True(splits > 0, $"No spot of the open view lets a thumb steer the lamp from {lamp.Position.XY()} to {goal}.");
            SteerLeg(game, (lamp.Position.XY() + goal) / 2, splits - 1);
            SteerLeg(game, goal, splits - 1);
            return;
        }

        game.Player.Hold(thumb);
        Assert.True(joystick.Joystick!.Active, $"The joystick did not show under a thumb at {thumb}.");
        var speed = MainManager.instance.JoystickSpeed;
        for (var frame = 0; frame < SteerSeconds * Time.FramesPerSecond; frame++)
        {
            var left = goal - lamp.Position.XY();
            if (left.Length() <= SteerTolerance || StageManager.instance.stage != null)
            {
                break;
            }

            var push = left / (speed * EaseFrames);
            push = push.Length() > 1 ? Vector2.Normalize(push) : push;
            game.Player.MoveTo(thumb + (push * joystick.radius), Time.Step);
            if (frame == Time.FramesPerSecond / 4)
            {
                game.Shot("phone-lamp-joystick");
            }
        }

        game.Player.Release();
        Assert.True(StageManager.instance.stage != null || Vector2.Distance(lamp.Position.XY(), goal) <= SteerTolerance * 2,
            $"The joystick left the lamp at {lamp.Position.XY()}, short of {goal}.");
    }

    /// <summary>
    /// The spot of the open view where a thumb, and its ring, stays clear of the lamp's reach all the way from
    /// <paramref name="from"/> to <paramref name="to"/>, of the controls, and of any point it could press; the
    /// clearest such spot, or null.
    /// </summary>
    private static Vector2? ThumbPlaceFor(TouchJoystick joystick, Vector2 from, Vector2 to)
    {
        var camera = Camera.Main;
        var unit = Vector2.Distance(camera.WorldToScreen(Vector3.UnitX).XY(), camera.WorldToScreen(Vector3.Zero).XY());
        var reach = (0.8f * (joystick.ControlObject.TryGet<Light>()?.Range ?? 0) * joystick.ControlObject.WorldScale.X)
            + (joystick.radius / unit) + ThumbClearance;
        var ring = Enumerable.Range(0, 8).Select(step => step * MathF.PI / 4)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * joystick.radius).Prepend(Vector2.Zero).ToArray();
        var path = Enumerable.Range(0, 21).Select(step => Vector2.Lerp(from, to, step / 20f)).ToArray();
        Vector2? best = null;
        var clearest = reach;
        for (var x = Screen.Width * 0.08f; x < Screen.Width * 0.93f; x += Screen.Width / 16f)
        {
            for (var y = Screen.Height * 0.12f; y < Screen.Height * 0.9f; y += Screen.Height / 10f)
            {
                var spot = new Vector2(x, y);
                var at = camera.ScreenToWorld(spot).XY();
                var clearance = path.Min(lamp => Math.Max(Math.Abs(lamp.X - at.X), Math.Abs(lamp.Y - at.Y)));
                if (clearance > clearest && ring.All(edge => !Pointer.IsOverWidget(spot + edge))
                    && Physics.PickOnScreen(spot) is not { Node.Tag: InteractPoint.PointTag })
                {
                    (best, clearest) = (spot, clearance);
                }
            }
        }

        return best;
    }
}
