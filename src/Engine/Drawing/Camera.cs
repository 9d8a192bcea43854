namespace Lampkeeper.Engine;

/// <summary>A half-line in the world; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

/// <summary>
/// The perspective camera, looking along its node's z axis. At z -12.47 with the default field of view
/// it shows 25.6 x 14.4 units of the plane z = 0, which is one picture pixel to a screen pixel.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultDistance = 12.47f;

    private static Camera? main;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView = 60;

    public Color Background = Color.Black;

    /// <summary>The camera that woke last.</summary>
    public static Camera Main => MainOrNull ?? throw new InvalidOperationException("There is no camera.");

    public static Camera? MainOrNull => main.IfAlive();

    /// <summary>From the pixels of a screen canvas, centre (0, 0), to the world at the camera's distance.</summary>
    internal static Matrix4x4 ScreenPlane => MainOrNull is { } camera
        ? Matrix4x4.CreateScale(UnitsPerScreenPixel) * Matrix4x4.CreateTranslation(0, 0, camera.Distance) * camera.Pose
        : Matrix4x4.CreateScale(UnitsPerScreenPixel);

    internal static float UnitsPerScreenPixel =>
        MainOrNull is { } camera ? camera.Distance / camera.FocalLength : 1 / Picture.PixelsPerUnit;

    internal static Quaternion MainRotation => MainOrNull?.Node.Rotation ?? Quaternion.Identity;

    /// <summary>From the world to the camera's own space, in which z is depth.</summary>
    internal Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>Whether the world is shown through a <see cref="ScreenFilter"/> on the camera's node.</summary>
    public bool IsFiltered => ScreenFilter.RunningOn(Node) != null;

    /// <summary>Screen pixels covered by one unit at depth 1.</summary>
    internal float FocalLength => Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    // Never less than 1, so that screen canvases stay in view of a camera that has flown into a scene.
    private float Distance => Math.Max(Math.Abs(Node.Position.Z), 1);

    // A parent's scale must not stretch the view.
    private Matrix4x4 Pose => Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);

    /// <summary>The world point under a screen point, at the camera's distance from the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) => ScreenToWorld(screenPoint, Distance);

    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth) =>
        Vector3.Transform(new Vector3((screenPoint - Screen.Centre) / FocalLength, 1) * depth, Pose);

    /// <summary>The screen point of a world point, with its depth as z.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint, View);
        return new(Screen.Centre + (seen.XY() * FocalLength / seen.Z), seen.Z);
    }

    public Ray RayThrough(Vector2 screenPoint) =>
        new(Node.Position, Vector3.Normalize(ScreenToWorld(screenPoint, 1) - Node.Position));

    protected internal override void OnWake() => main = this;
}
