namespace Lampkeeper.Engine;

/// <summary>Room kept free inside a rectangle's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    /// <summary>In content: one number, <c>[sides, top and bottom]</c> or <c>[left, top, right, bottom]</c>.</summary>
    public static Padding Read(Data data, Binder binder) => data.AsList().Select(item => item.AsFloat()).ToArray() switch
    {
        [var all] => new(all, all, all, all),
        [var x, var y] => new(x, y, x, y),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw data.Error("expected one, two or four numbers"),
    };
}
