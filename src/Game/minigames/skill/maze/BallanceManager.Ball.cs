/*
 * Input and motion meet only in the box's rotation: each frame the drag code writes Maze's angles,
 * and each fixed step of 0.02 s BallStep reads them back as the direction of gravity. BallStep
 * then runs Roll or Fall, chosen by the falling flag. Roll sets that flag over a crack or a hole;
 * landing in Fall, or ResetGame through PutBallAt, clears it.
 */
namespace Lampkeeper.Game;

/// <summary>The tilt maze's input and its ball: dragging tilts the box; the ball rolls, drops and falls.</summary>
public sealed partial class BallanceManager
{
    private const float PhoneZStep = -0.03f;
    private const float PhoneXStep = 0.05f;
    private const float DeskZGain = -0.00001f;
    private const float DeskXGain = 0.00002f;

    /// <summary>Turns drags into tilt, a step each frame, never more than the limits either side of level.</summary>
    public void MazeManager()
    {
        if (Maze == null)
        {
            return;
        }

        if (App.IsPhone)
        {
            PhoneTilt();
        }
        else if (App.IsWindows)
        {
            DeskTilt();
        }
    }

    /// <summary>An angle of 0 to 360 kept within the limits either side of level.</summary>
    public float Clamp(float angle)
    {
        angle = Euler.Wrap(angle);
        // Tilt the other way reads as just under 360, so each half of the circle has its own
        // limit: 20 becomes 15, 340 becomes 345.
        return angle < 180 ? MathF.Min(angle, MinIndex) : MathF.Max(angle, MaxIndex);
    }

    private void PhoneTilt()
    {
        if (Input.Touches is not [var touch])
        {
            return;
        }

        if (touch.Phase != TouchPhase.Moved)
        {
            RotSpeed = touch.Phase == TouchPhase.Ended ? 0 : RotSpeed;
            return;
        }

        var angles = Maze!.LocalAngles;
        // Only the sign of the movement counts: 5 or 50 pixels both turn the box 0.3 degrees at
        // the default RotIndex of 10.
        if (MathF.Abs(touch.Delta.X) > 1)
        {
            RotSpeed = MathF.Sign(touch.Delta.X) * RotIndex;
            angles.Z = Clamp(angles.Z + (RotSpeed * PhoneZStep));
        }

        if (MathF.Abs(touch.Delta.Y) > 1)
        {
            RotSpeed = MathF.Sign(touch.Delta.Y) * RotIndex;
            angles.X = Clamp(angles.X + (RotSpeed * PhoneXStep));
        }

        Maze.LocalAngles = angles;
    }

    // Like a joystick: the farther the pointer is held from where it went down, the faster the box tilts.
    private void DeskTilt()
    {
        if (Input.Pressed())
        {
            InputStartPOS = new(Input.Pointer, 0);
        }

        if (!Input.Held())
        {
            return;
        }

        var offset = Input.Pointer - InputStartPOS.XY();
        var dead = ConstPara.instance().TouchSpeed;
        var angles = Maze!.LocalAngles;
        if (MathF.Abs(offset.X) > dead)
        {
            angles.Z = Clamp(angles.Z + (offset.X * RotIndex * DeskZGain));
        }

        if (MathF.Abs(offset.Y) > dead)
        {
            angles.X = Clamp(angles.X + (offset.Y * RotIndex * DeskXGain));
        }

        Maze.LocalAngles = angles;
    }

    /// <summary>One physics step of the ball in the box's frame, under its own gravity turned by the tilt.</summary>
    private void BallStep()
    {
        if (Ballance == null || Maze == null || !Ballance.Active || layers.Count == 0 || isEnd)
        {
            return;
        }

        // The conjugate carries world down into the box's frame. Level, that is (0, -19.6, 0) with
        // the defaults, so nothing pushes the ball sideways.
        var gravity = Vector3.Transform(new Vector3(0, -WorldGravity * PhysicsIndex, 0), Quaternion.Conjugate(Maze.Rotation));
        var at = Ballance.LocalPosition;
        if (falling)
        {
            Fall(ref at, gravity.Y);
        }
        else
        {
            Roll(ref at, gravity);
        }

        Ballance.LocalPosition = at;
        Ballance.Rotation = CameraRotation;
        // The lowest floor is at 0, so only a ball out of the box gets this far down. The check
        // follows the write of the position, which would otherwise undo the respawn.
        if (at.Y <= -0.1f)
        {
            ResetGame();
        }
    }

    private void Roll(ref Vector3 at, Vector3 gravity)
    {
        var layer = layers[Tier];
        var flat = new Vector2(at.X, at.Z);
        var speed = new Vector2(Speed.X, Speed.Z) + (new Vector2(gravity.X, gravity.Z) * PhysicsStep);
        // The default damping keeps 0.984 of the speed each step; the floor of 0 stops a large
        // damping from reversing the ball.
        speed *= MathF.Max(0, 1 - (Damping * PhysicsStep));
        flat += speed * PhysicsStep;
        layer.KeepOutOfWalls(ref flat, ref speed, BallRadius, Bounce);
        Speed = new(speed.X, 0, speed.Y);
        at = new(flat.X, FloorY(Tier) + BallRadius, flat.Y);

        var (column, row) = layer.CellAt(flat.X, flat.Y);
        var under = layer.At(column, row);
        var nearCentre = Vector2.Distance(flat, layer.Centre(column, row)) < HoleReach;
        if (under == MazeLayer.Crack)
        {
            (falling, outOfBox) = (true, true);
        }
        else if (under == MazeLayer.Next && nearCentre && Tier + 1 < layers.Count)
        {
            // Tier moves on first so that Fall aims for the lower floor, while EnterNext needs the
            // tier just left.
            var hole = Tier;
            (falling, Tier) = (true, Tier + 1);
            EnterNext(hole);
        }
        else if (under == MazeLayer.End && nearCentre)
        {
            GameEnd();
        }
    }

    /// <summary>
    /// The ball drops straight down. With three tiers and the defaults, a drop from the top one
    /// lands at 0.5 + 0.28 = 0.78; outOfBox skips the landing.
    /// </summary>
    private void Fall(ref Vector3 at, float gravity)
    {
        Speed = Speed with { X = 0, Z = 0, Y = Speed.Y + (gravity * PhysicsStep) };
        at.Y += Speed.Y * PhysicsStep;
        var floor = FloorY(Tier) + BallRadius;
        if (!outOfBox && at.Y <= floor)
        {
            (at.Y, falling, Speed) = (floor, false, Vector3.Zero);
        }
    }
}
