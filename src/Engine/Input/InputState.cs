/*
 * Holds the input that the game sees during one frame. InputQueue first calls NextFrame, which
 * turns the present state into the past, then applies its waiting events on top, and Input only
 * reads the result. Each key or button is one bit in two masks, so presses and releases come from
 * comparing them.
 */
namespace Lampkeeper.Engine;

/// <summary>Up to 64 keys or buttons: which are down now, and which were in the frame before.</summary>
internal struct Switches
{
    private ulong now;
    private ulong before;

    public readonly bool AnyHeld => now != 0;

    public readonly bool AnyChanged => now != before;

    public readonly bool Held(int index) => Has(now, index);

    /// <summary>
    /// With now 0b101 and before 0b100, bit 0 counts as pressed, while bit 2 is merely held.
    /// </summary>
    public readonly bool Pressed(int index) => Has(now & ~before, index);

    public readonly bool Released(int index) => Has(before & ~now, index);

    public readonly bool Changed(int index) => Has(now ^ before, index);

    public void Set(int index, bool down) => now = down ? now | (1UL << index) : now & ~(1UL << index);

    public void ReleaseAll() => now = 0;

    public void NextFrame() => before = now;

    private static bool Has(ulong bits, int index) => (bits & (1UL << index)) != 0;
}

/// <summary>What <see cref="Input"/> reports.</summary>
internal sealed class InputState
{
    /// <summary>
    /// The switches are fields because Switches is a mutable struct: through a property, Set would
    /// change a copy.
    /// </summary>
    public Switches Keys;
    public Switches Buttons;
    public Vector2 Pointer;
    public Vector2 PointerDelta;
    public float Wheel;
    public Vector3 Acceleration;

    public List<Touch> Touches { get; } = [];

    public void NextFrame()
    {
        Keys.NextFrame();
        Buttons.NextFrame();
        (PointerDelta, Wheel) = (Vector2.Zero, 0);
        // Lifted fingers go only here, so that the game can see Ended during the frame of the
        // lift.
        Touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    public void SetFinger(int id, bool down, Vector2 position)
    {
        var index = IndexOfFinger(id);
        if (index < 0)
        {
            if (down)
            {
                Touches.Add(new(id, TouchPhase.Began, position, Vector2.Zero));
            }

            return;
        }

        var touch = Touches[index];
        var phase = !down ? TouchPhase.Ended : position != touch.Position ? TouchPhase.Moved : touch.Phase;
        // The delta adds up over several moves in a frame: from x 10 to 14 gives 4, and on to 15
        // gives 5.
        Touches[index] = new(id, phase, position, touch.Delta + position - touch.Position);
    }

    public int IndexOfFinger(int id)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].FingerId == id)
            {
                return i;
            }
        }

        return -1;
    }

    public void ReleaseAll()
    {
        Keys.ReleaseAll();
        Buttons.ReleaseAll();
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Ended };
        }
    }
}
