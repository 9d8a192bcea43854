namespace Lampkeeper.Game;

/// <summary>
/// A lock of digit wheels: a tap turns a wheel one step, and the lock opens as soon as every digit of the answer
/// shows on some wheel, in any order; one wheel may meet two equal digits, and spare wheels are free.
/// </summary>
public abstract class DigitLock : CodeLock
{
    /// <summary>The step a tap adds to a wheel's offset.</summary>
    public float index = -0.1f;

    /// <summary>The answer, a digit to a wheel in wheel order.</summary>
    public List<float> CylinderIndex = [];

    /// <summary>What the wheels showed at the last judgement, in wheel order.</summary>
    public List<float> PlayerIndex = [];

    /// <summary>The parent of the wheels.</summary>
    protected abstract Node? WheelRoot { get; }

    /// <summary>The wheels, in order.</summary>
    public List<DigitWheel> Wheels() =>
        [.. PiecesOf(WheelRoot).Select(piece => piece.TryGet<DigitWheel>()).OfType<DigitWheel>()];

    /// <summary>Every digit of the answer is among the read-outs.</summary>
    public bool ContainsAll() => CylinderIndex.All(PlayerIndex.Contains);

    /// <summary>Reads every wheel and tells whether the answer shows.</summary>
    protected bool Judge()
    {
        PlayerIndex.Clear();
        PlayerIndex.AddRange(Wheels().Select(wheel => wheel.Digit(index)));
        return ContainsAll();
    }

    /// <summary>The solved look: wheel i shows answer digit i.</summary>
    protected void ShowAnswer()
    {
        var wheels = Wheels();
        for (var i = 0; i < wheels.Count && i < CylinderIndex.Count; i++)
        {
            wheels[i].Show(CylinderIndex[i], index);
        }
    }

    /// <summary>The wheels take taps, or not.</summary>
    protected void WheelsTurnable(bool on) => Turnable(PiecesOf(WheelRoot), on);
}
