namespace Lampkeeper.Game;

/// <summary>
/// A lock's window as the room shows it, before the lock is opened close: a strip of digits that shows the digit
/// its wheel shows, so that a wheel turned close up and put down reads the same from the room.
/// </summary>
public sealed class WheelWindow : Component
{
    /// <summary>The wheel of the lock seen close that this window looks onto.</summary>
    public DigitWheel? wheel;

    private Sprite? strip;

    protected override void OnWake() => strip = Node.TryGet<Sprite>();

    protected override void OnLateUpdate()
    {
        if (wheel != null && strip != null)
        {
            strip.Offset = strip.Offset with { X = wheel.Offset };
        }
    }
}
