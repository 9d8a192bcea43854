namespace Lampkeeper.Tests;

/// <summary>
/// Plays through the real input queue, stepping the host as it goes. It fails where a person would: on a
/// target that is hidden, transparent, off screen, not interactable or covered.
/// </summary>
public sealed partial class Player(TestHost host)
{
    private const int ReachFrames = 3;
    private const double DragSeconds = 0.3;

    private InputQueue Queue => host.Host.Input;

    public void Click(Target target, MouseButton button = MouseButton.Left, bool evenIfTransparent = false)
    {
        Hold(target, button, evenIfTransparent);
        Release(button);
    }

    /// <summary>Presses on a target and keeps the button down until <see cref="Release"/>.</summary>
    public void Hold(Target target, MouseButton button = MouseButton.Left, bool evenIfTransparent = false)
    {
        Approach(target);
        if (target.Node is { } node && Reach.Obstacle(node, Input.Pointer, evenIfTransparent) is { } obstacle)
        {
            Assert.Fail($"{node} {obstacle}.");
        }

        Queue.SetButton(button, true);
        Deliver();
    }

    /// <summary>Lets go, and steps once more so that whatever this opened has started.</summary>
    public void Release(MouseButton button = MouseButton.Left)
    {
        Queue.SetButton(button, false);
        Deliver();
        host.Step();
    }

    /// <summary>Carries something to a place, and comes to rest there before letting go.</summary>
    public void Drag(Target from, Target to, double seconds = DragSeconds, bool evenIfTransparent = false)
    {
        Hold(from, evenIfTransparent: evenIfTransparent);
        MoveTo(to, seconds);
        host.Step(8);
        Release();
    }

    /// <summary>A quick stroke of so many screen pixels, let go while still moving.</summary>
    public void Swipe(Target from, Vector2 by, double seconds = 0.15)
    {
        Hold(from);
        MoveTo(Input.Pointer + by, seconds);
        Release();
    }

    /// <summary>Moves the pointer in a straight line, with the button as it is.</summary>
    public void MoveTo(Target target, double seconds = DragSeconds)
    {
        var (from, to) = (Input.Pointer, PointOf(target));
        var frames = Math.Max((int)Math.Round(seconds * Time.FramesPerSecond), 1);
        for (var frame = 1; frame <= frames; frame++)
        {
            Queue.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Deliver();
        }
    }

    /// <summary>Turns the wheel over a target, a notch a frame; positive is away from the player, which scrolls up.</summary>
    public void Scroll(Target over, int notches)
    {
        Approach(over);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Queue.TurnWheel(Math.Sign(notches));
            Deliver();
        }
    }

    public void Press(Key key) => HoldKey(key, 0);

    /// <summary>
    /// Plays a key on the control that stands in for it on this platform, as the on-screen buttons do on a phone,
    /// holding it while the action runs; it answers false for a key it has no control for, which is then pressed as
    /// it is.
    /// </summary>
    public Func<Key, Action, bool>? KeyControls { get; set; }

    public void HoldKey(Key key, double seconds)
    {
        if (KeyControls?.Invoke(key, () => host.Wait(Math.Max(seconds - Time.Step, 0))) == true)
        {
            return;
        }

        Queue.SetKey(key, true);
        Deliver();
        host.Wait(Math.Max(seconds - Time.Step, 0));
        Queue.SetKey(key, false);
        Deliver();
    }

    /// <summary>Holds a key down, from the next frame, while the action runs, and lets it go after.</summary>
    public void HoldKeyDuring(Key key, Action meanwhile)
    {
        if (KeyControls?.Invoke(key, meanwhile) == true)
        {
            return;
        }

        Queue.SetKey(key, true);
        meanwhile();
        Queue.SetKey(key, false);
    }

    private static Vector2 PointOf(Target target)
    {
        Assert.True(target.Node?.ActiveInTree != false, $"{target} is hidden.");
        Assert.True(Screen.Bounds.Contains(target.Point), $"{target} is off screen, at {target.Point}.");
        return target.Point;
    }

    private void Approach(Target target)
    {
        // Something made in this frame has not been laid out yet.
        host.Step();
        MoveTo(target, ReachFrames * Time.Step);

        // The hand follows a target that moved in the meantime.
        if (target.Node?.ActiveInTree == true && Vector2.Distance(target.Point, Input.Pointer) > 1)
        {
            MoveTo(target, 0);
        }
    }

    private void Deliver()
    {
        do
        {
            host.Step();
        }
        while (!Queue.IsEmpty);
    }
}
