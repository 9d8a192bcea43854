namespace Lampkeeper.Game;

/// <summary>
/// The model viewer's camera. A drag orbits the camera round the model, or turns the model while the camera is at
/// one of its parts; touching a part flies to that part's viewpoint and a double tap or click flies home. Pinching
/// or the wheel zooms. The camera is given back as it was found when the viewer closes.
/// </summary>
public sealed partial class CamerasManager : Component
{
    private const float FlySeconds = 2.5f;
    private const float TouchThreshold = 10;
    private const float TouchFactor = 0.01f;

    // The mouse's axes are a tenth of the pixels it moved.
    private const float MouseAxis = 0.1f;
    private const int DoubleTapFrames = 20;
    private const float DoubleTapReach = 40;

    public float StartfieldOfView;
    public float MaxfieldOfView = 60;
    public float MinfieldOfView = 20;
    public int yMinLimit = -20;
    public int yMaxLimit = 80;
    public float xSpeed = 2;
    public float ySpeed = 1;
    public float x;
    public float y;
    public float RotateSpeed = 1;
    public Touch oldTouch1;
    public Touch oldTouch2;

    /// <summary>The camera is at a part's viewpoint: drags turn the model instead.</summary>
    public bool isObject;

    private (Vector3 Position, Quaternion Rotation, float FieldOfView)? found;
    private int lastPressFrame = int.MinValue;
    private Vector2 lastPressAt;

    private static Camera? Main => Camera.MainOrNull;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360)
        {
            angle += 360;
        }

        if (angle > 360)
        {
            angle -= 360;
        }

        return Math.Clamp(angle, min, max);
    }

    /// <summary>The part of the model under a screen point, nearest the camera first.</summary>
    public static Node? PartAt(Vector2 screenPoint)
    {
        if (JMManger.instance?.LookObject is not { } model || Main is not { } camera)
        {
            return null;
        }

        Node? nearest = null;
        var depth = float.MaxValue;
        foreach (var box in model.FindAllBelow<BoxCollider>())
        {
            var local = box.Node.ScreenToLocal(screenPoint);
            var seen = camera.WorldToScreen(box.Node.ToWorld(local.WithZ())).Z;
            if (!float.IsNaN(local.X) && seen > 0 && seen < depth && Offset(box.Bounds, box.Offset).Contains(local))
            {
                (nearest, depth) = (box.Node, seen);
            }
        }

        return nearest;
    }

    /// <summary>Flies the camera to the viewpoint named like a part, or to home.</summary>
    public void FlyTo(string viewpoint)
    {
        if (JMManger.instance?.CamerasManager?.Find(viewpoint) is { } point)
        {
            Fly(point);
        }
        else
        {
            Log.Error($"The model viewer has no viewpoint \"{viewpoint}\".");
        }
    }

    public void FlyHome()
    {
        if (JMManger.instance?.CamerasManager?.Children.FirstOrDefault() is { } home)
        {
            Fly(home);
        }
    }

    public void CameraChange()
    {
        if (App.IsPhone)
        {
            ByTouch();
        }
        else if (App.IsWindows)
        {
            ByMouse();
        }
    }

    protected override void OnStart()
    {
        if (Main is { } camera)
        {
            StartfieldOfView = camera.FieldOfView;
            found = (camera.Node.Position, camera.Node.Rotation, camera.FieldOfView);
        }
    }

    protected override void OnUpdate() => CameraChange();

    protected override void OnDestroy()
    {
        if (Main is { } camera && found is { } pose)
        {
            (camera.Node.Position, camera.Node.Rotation, camera.FieldOfView) = pose;
        }
    }

    private static Rect Offset(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    private void Fly(Node point)
    {
        if (Main is not { } camera)
        {
            return;
        }

        var eye = camera.Node;
        eye.MoveTo(point.Position, FlySeconds).OwnedBy(this);
        var (from, to) = (eye.Rotation, point.Rotation);
        Tween.Value(this, 0, 1, FlySeconds, share => eye.Rotation = Quaternion.Slerp(from, to, share));
    }

    private void ZoomBack()
    {
        if (Main is { } camera)
        {
            Tween.To(this, () => camera.FieldOfView, value => camera.FieldOfView = value, StartfieldOfView, FlySeconds);
        }
    }

    // Round the model's position, about the world's up and then the camera's right, in degrees.
    private void Orbit(float across, float up)
    {
        if (Main is not { } camera || JMManger.instance?.LookObject is not { } model)
        {
            return;
        }

        var eye = camera.Node;
        var centre = model.Position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(across));
        (eye.Position, eye.Rotation) = (centre + Vector3.Transform(eye.Position - centre, turn), turn * eye.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, eye.Rotation);
        turn = Quaternion.CreateFromAxisAngle(right, float.DegreesToRadians(up));
        (eye.Position, eye.Rotation) = (centre + Vector3.Transform(eye.Position - centre, turn), turn * eye.Rotation);
    }

    private void TurnModel()
    {
        JMManger.instance?.LookObject?.Rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(x), float.DegreesToRadians(y), 0);
    }

    private bool IsDoubleTap(Vector2 at)
    {
        var isDouble = Time.Frame - lastPressFrame <= DoubleTapFrames && Vector2.Distance(at, lastPressAt) <= DoubleTapReach;
        (lastPressFrame, lastPressAt) = (isDouble ? int.MinValue : Time.Frame, at);
        return isDouble;
    }
}
