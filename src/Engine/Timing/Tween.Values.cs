/*
 * Builds tweens that carry a value from what a getter returns to a fixed end, handing each step to
 * a setter. The To overloads differ only in value type and blend function, and each creates a
 * ValueTween, whose base constructor registers it with the host. Seek then calls Begin once and
 * Show for each step.
 */
namespace Lampkeeper.Engine;

public abstract partial class Tween
{
    public static Tween To(SceneObject target, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(target, get, set, end, seconds, float.Lerp);

    public static Tween To(SceneObject target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(target, get, set, end, seconds, Vector2.Lerp);

    public static Tween To(SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(target, get, set, end, seconds, Vector3.Lerp);

    public static Tween To(SceneObject target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(target, get, set, end, seconds, Color.Lerp);

    /// <summary>Hands <paramref name="set"/> a number that runs from one value to another.</summary>
    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> set) =>
        To(target, () => from, set, to, seconds);

    /// <summary>An empty sequence; fill it in the same frame.</summary>
    public static Sequence Sequence(SceneObject owner) => new(owner);

    internal static Tween To<T>(
        SceneObject target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new ValueTween<T>(target, get, set, end, seconds, blend);

    private sealed class ValueTween<T>(
        SceneObject target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
        : Tween(target, seconds)
    {
        private T start = default!;

        /// <summary>
        /// Runs once, after any delay and the OnStart callbacks, so it reads the value as it stands
        /// then; later passes reuse it.
        /// </summary>
        private protected override void Begin() => start = get();

        /// <summary>
        /// Both ends bypass curve and blend, so rounding cannot shift them. Between them, going
        /// from 2 to 10 at a curve value of 0.25 sets 4.
        /// </summary>
        private protected override void Show(float progress) =>
            set(progress >= 1 ? end : progress <= 0 ? start : blend(start, end, Curve.At(progress)));
    }
}
