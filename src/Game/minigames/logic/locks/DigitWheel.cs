namespace Lampkeeper.Game;

/// <summary>
/// One wheel of a digit lock: its first child is a strip of digits that slides round inside the wheel's window, and
/// how far it has slid is the wheel's offset. With the step s, position k is the offset k × s and reads k + 2; ten
/// positions go round once the step is -0.1, read 2 to 9, then 0 and 1.
/// </summary>
public sealed class DigitWheel : Component
{
    /// <summary>Where an offset goes back round to 0.</summary>
    private const float WrapAt = -0.95f;

    private Sprite? Strip => Node.Children.FirstOrDefault()?.TryGet<Sprite>();

    /// <summary>How far the strip has slid, in widths of the strip, to two decimals.</summary>
    public float Offset
    {
        get => Strip?.Offset.X ?? 0;
        set => Strip?.Offset = new(value, Strip.Offset.Y);
    }

    /// <summary>The digit an offset shows: its position plus 2, whole; 10 is 0 and past it 1.</summary>
    public static float ReadOut(float offset, float step)
    {
        var value = MathF.Round((offset / step) + 2);
        return value == 10 ? 0 : value > 10 ? 1 : value;
    }

    /// <summary>The offset at which a digit shows: position (d + 8) mod 10.</summary>
    public static float OffsetOf(float digit, float step) =>
        MainManager.FloatOfIndex((((int)MathF.Round(digit) + 8) % 10) * step, 2);

    /// <summary>The digit the wheel shows.</summary>
    public float Digit(float step) => ReadOut(Offset, step);

    /// <summary>One tap: the strip slides one step on, and back to 0 from the last position, with its click.</summary>
    public void Turn(float step)
    {
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "turnOnLock", false, 1);
        var next = MainManager.FloatOfIndex(Offset + step, 2);
        Offset = next <= WrapAt ? 0 : next;
    }

    /// <summary>Sets the wheel to show a digit, as a solved lock does.</summary>
    public void Show(float digit, float step) => Offset = OffsetOf(digit, step);
}
