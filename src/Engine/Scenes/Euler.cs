namespace Lampkeeper.Engine;

/// <summary>Angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each in [0, 360), with x within a quarter turn of 0.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var sinPitch = 2 * ((w * x) - (y * z));

        // Looking straight up or down, yaw and roll are one turn; it is reported as yaw.
        return Math.Abs(sinPitch) > 0.999999
            ? new(Degrees(Math.CopySign(Math.PI / 2, sinPitch)), Degrees(2 * Math.Atan2(y, w)), 0)
            : new(
                Degrees(Math.Asin(sinPitch)),
                Degrees(Math.Atan2(2 * ((w * y) + (x * z)), 1 - (2 * ((x * x) + (y * y))))),
                Degrees(Math.Atan2(2 * ((w * z) + (x * y)), 1 - (2 * ((x * x) + (z * z))))));
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360;
        wrapped += wrapped < 0 ? 360 : 0;
        return wrapped >= 360 ? 0 : wrapped;
    }

    /// <summary>The shorter turn from one angle to another, in (-180, 180].</summary>
    public static float Difference(float from, float to)
    {
        var turn = Wrap(to - from);
        return turn > 180 ? turn - 360 : turn;
    }

    internal static Vector3 Normalise(Vector3 angles) => Wrap(angles.X) is > 90 and < 270
        ? new(Wrap(180 - angles.X), Wrap(angles.Y + 180), Wrap(angles.Z + 180))
        : new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

    // Rounded so that a quarter turn reads 90 and no turn reads 0 rather than 359.99999.
    private static float Degrees(double radians) => Wrap((float)Math.Round(double.RadiansToDegrees(radians), 4));
}
