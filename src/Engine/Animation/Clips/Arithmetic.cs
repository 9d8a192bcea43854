/*
 * Finds the lerp, sum and product for a value type, so that generic tracks can compute without
 * knowing it. `Arithmetic<T>.Known` picks its entry from `All` by exact type; a type with no
 * entry, such as bool or string, gets null, and its tracks then jump and refuse to be relative.
 */
namespace Lampkeeper.Engine;

/// <summary>The sums that tracks do on a type of value.</summary>
internal sealed record Arithmetic<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, T> Multiply)
{
    /// <summary>Null for a type whose values jump from key to key.</summary>
    public static readonly Arithmetic<T>? Known = Arithmetic.All.OfType<Arithmetic<T>>().FirstOrDefault();
}

internal static class Arithmetic
{
    /// <summary>
    /// Tracks pass the rest value first and the key second, so a colour sum keeps the rest's alpha.
    /// </summary>
    public static readonly object[] All =
    [
        .. AndNullable<float>(new(float.Lerp, (a, b) => a + b, (a, b) => a * b)),
        .. AndNullable<double>(new((a, b, t) => double.Lerp(a, b, t), (a, b) => a + b, (a, b) => a * b)),
        .. AndNullable<int>(new((a, b, t) => (int)MathF.Round(float.Lerp(a, b, t)), (a, b) => a + b, (a, b) => a * b)),
        .. AndNullable<Vector2>(new(Vector2.Lerp, Vector2.Add, Vector2.Multiply)),
        .. AndNullable<Vector3>(new(Vector3.Lerp, Vector3.Add, Vector3.Multiply)),
        .. AndNullable<Vector4>(new(Vector4.Lerp, Vector4.Add, Vector4.Multiply)),
        .. AndNullable<Color>(new(Color.Lerp, (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A), (a, b) => a * b)),
    ];

    /// <summary>
    /// A missing value cannot be blended: `a` holds until `t` reaches 1, then `b` takes over. In
    /// sums and products the key wins, so a null rest gives the key alone and a null key gives
    /// null.
    /// </summary>
    private static object[] AndNullable<T>(Arithmetic<T> plain)
        where T : struct =>
    [
        plain,
        new Arithmetic<T?>(
            (a, b, t) => a is { } x && b is { } y ? plain.Lerp(x, y, t) : t < 1 ? a : b,
            (a, b) => a is { } x && b is { } y ? plain.Add(x, y) : b,
            (a, b) => a is { } x && b is { } y ? plain.Multiply(x, y) : b),
    ];
}
