namespace Lampkeeper.Engine;

/// <summary>
/// Input on its way into the game. Events wait here until a frame can show them: a press and its release
/// never share a frame, and a press is seen where it happened, so no click is lost however quick.
/// </summary>
public sealed class InputQueue
{
    // Each event applies itself, or returns false to wait for the next frame with all that follows it.
    private readonly Queue<Func<bool>> events = [];
    private readonly bool pointerIsFinger;

    internal InputQueue(bool pointerIsFinger) => this.pointerIsFinger = pointerIsFinger;

    /// <summary>Everything posted has reached the game.</summary>
    public bool IsEmpty => events.Count == 0;

    internal InputState State { get; } = new();

    public void MovePointer(Vector2 screenPoint) => Post(
        () => !State.Buttons.AnyChanged,
        () =>
        {
            State.PointerDelta += screenPoint - State.Pointer;
            State.Pointer = screenPoint;
            FollowWithFinger();
        });

    // A drag's last movement gets a frame with the button still held.
    public void SetButton(MouseButton button, bool down) => Post(
        () => !State.Buttons.Changed((int)button) && (!State.Buttons.AnyHeld || State.PointerDelta == Vector2.Zero),
        () =>
        {
            State.Buttons.Set((int)button, down);
            FollowWithFinger();
        });

    public void SetKey(Key key, bool down) =>
        Post(() => !State.Keys.Changed((int)key), () => State.Keys.Set((int)key, down));

    public void TurnWheel(float notches) => Post(() => true, () => State.Wheel += notches);

    /// <summary>Puts down, moves or lifts a further finger. Finger 0 is the pointer.</summary>
    public void SetFinger(int id, bool down, Vector2 screenPoint) => Post(
        () => State.IndexOfFinger(id) is var index && (index < 0 || State.Touches[index].Phase == TouchPhase.Stationary),
        () => State.SetFinger(id, down, screenPoint));

    public void SetAcceleration(Vector3 acceleration) => Post(() => true, () => State.Acceleration = acceleration);

    /// <summary>Lets go of every key, button and finger, as when the window loses the focus.</summary>
    public void ReleaseAll() => Post(() => !State.Keys.AnyChanged && !State.Buttons.AnyChanged, State.ReleaseAll);

    internal void BeginFrame()
    {
        State.NextFrame();
        while (events.TryPeek(out var apply) && apply())
        {
            events.Dequeue();
        }
    }

    private void Post(Func<bool> fitsThisFrame, Action apply) => events.Enqueue(() =>
    {
        var fits = fitsThisFrame();
        if (fits)
        {
            apply();
        }

        return fits;
    });

    private void FollowWithFinger()
    {
        if (pointerIsFinger)
        {
            State.SetFinger(0, State.Buttons.Held((int)MouseButton.Left), State.Pointer);
        }
    }
}
