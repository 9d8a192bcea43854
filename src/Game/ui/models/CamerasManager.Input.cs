/*
 * Turns each frame's touches or mouse state into flights, orbits, model turns and zoom, after
 * CameraChange has picked ByTouch or ByMouse by platform. On a phone isObject, set by taps,
 * decides whether a drag turns the model or orbits the camera; the mouse orbits with the left
 * button and turns with the right. Both ways add to the angles x and y, which TurnModel applies as
 * a whole rotation, not as a step.
 */
namespace Lampkeeper.Game;

/// <summary>How the model viewer reads fingers on phones and the mouse on the desktop.</summary>
public sealed partial class CamerasManager
{
    private const float WheelStep = 2;
    private const float WidestView = 100;
    private const float NarrowestView = 2;

    private void ByTouch()
    {
        var touches = Input.Touches;
        if (touches.Count == 1)
        {
            OneFinger(touches[0]);
        }
        else if (touches.Count >= 2)
        {
            Pinch(touches[0], touches[1]);
        }
    }

    private void OneFinger(Touch touch)
    {
        if (touch.Phase == TouchPhase.Moved)
        {
            var (dx, dy) = (touch.Delta.X, touch.Delta.Y);
            // A move of 10 pixels or less in a frame leaves the angle as it was; at the default
            // speed 50 pixels change x by 50 * 2 * -0.01 = -1 degree.
            if (Math.Abs(dx) > TouchThreshold)
            {
                x += dx * xSpeed * -TouchFactor;
            }

            if (Math.Abs(dy) > TouchThreshold)
            {
                y = ClampAngle(y + (dy * ySpeed * -TouchFactor), yMinLimit, yMaxLimit);
            }

            if (isObject)
            {
                TurnModel();
            }
            else
            {
                Orbit(dx * RotateSpeed * TouchFactor, dy * RotateSpeed * TouchFactor);
            }
        }

        if (touch.Phase == TouchPhase.Began && !Pointer.IsOverWidget(touch.Position))
        {
            if (PartAt(touch.Position) is { } part)
            {
                FlyTo(part.Name);
                ZoomBack();
                isObject = true;
            }

            // Tested after the part, so a double tap that lands on a part still ends with isObject
            // false and drags orbit again.
            if (IsDoubleTap(touch.Position))
            {
                FlyHome();
                ZoomBack();
                isObject = false;
            }
        }
    }

    private void Pinch(Touch first, Touch second)
    {
        // A new second finger only sets the starting distance, so the first zoom step is not
        // measured against an earlier pinch.
        if (second.Phase == TouchPhase.Began)
        {
            (oldTouch1, oldTouch2) = (first, second);
            return;
        }

        if (Main is { } camera)
        {
            // Fingers 200 pixels further apart than last time narrow the view by 2 degrees, which
            // brings the model closer.
            var spread = Vector2.Distance(first.Position, second.Position) - Vector2.Distance(oldTouch1.Position, oldTouch2.Position);
            camera.FieldOfView = Math.Max(Math.Min(camera.FieldOfView + (spread / -100), MaxfieldOfView), MinfieldOfView);
        }

        (oldTouch1, oldTouch2) = (first, second);
    }

    private void ByMouse()
    {
        var (mx, my) = (Input.PointerDelta.X * MouseAxis, Input.PointerDelta.Y * MouseAxis);
        if (Input.Held() && !Pointer.IsOverWidget(Input.Pointer))
        {
            if (PartAt(Input.Pointer) is { } part)
            {
                FlyTo(part.Name);
            }
            else
            {
                Orbit(mx * RotateSpeed, my * RotateSpeed);
            }
        }
        else if (Input.Held(MouseButton.Right))
        {
            x -= mx * xSpeed;
            y = ClampAngle(y - (my * ySpeed), yMinLimit, yMaxLimit);
            TurnModel();
        }
        else if (Input.Wheel != 0 && Main is { } camera)
        {
            // The limit is tested before the step: from 60 the view narrows by twos and stops at
            // 2.
            if (Input.Wheel < 0 && camera.FieldOfView <= WidestView)
            {
                camera.FieldOfView += WheelStep;
            }
            else if (Input.Wheel > 0 && camera.FieldOfView > NarrowestView)
            {
                camera.FieldOfView -= WheelStep;
            }
        }

        // After the rest, as a pass over the frame's events would be: a double click on a part ends at home.
        if (Input.Pressed() && !Pointer.IsOverWidget(Input.Pointer) && IsDoubleTap(Input.Pointer))
        {
            Log.Info("Double Click");
            FlyHome();
        }
    }
}
