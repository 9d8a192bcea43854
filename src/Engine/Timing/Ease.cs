namespace Lampkeeper.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    InOutSine,
    OutBack,
    InOutBack,

    /// <summary>Holds the old value and jumps at the end.</summary>
    Step,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the change made after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutBack => 1 - Back(1 - t, Overshoot),
        Ease.InOutBack => t < 0.5f ? Back(2 * t, Overshoot * 1.525f) / 2 : 1 - (Back(2 - (2 * t), Overshoot * 1.525f) / 2),
        Ease.Step => 0,
        _ => t,
    };

    private static float Back(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);
}
