namespace Lampkeeper.Game;

/// <summary>What the mini-game managers share at the board: the pointer, pieces under it, failure lines, sounds that do
/// not overlap, and calling off the moves still under way when the board is reset or skipped.</summary>
public abstract partial class MiniGame
{
    /// <summary>The pixels a swipe must go along one axis before it steps.</summary>
    protected const float SwipeThreshold = 50;

    private bool pressedOverUi;

    /// <summary>Games that ignore a frame's pointer over the interface say so.</summary>
    protected virtual bool IgnoresPointerOverUi => false;

    /// <summary>
    /// The primary press of this frame: on a phone one touch that has just begun, elsewhere the left button going
    /// down. Games that ignore the pointer over the interface see no press there.
    /// </summary>
    protected bool PressedThisFrame()
    {
        var pressed = App.IsPhone
            ? Input.Touches is [{ Phase: TouchPhase.Began }]
            : Input.Pressed();
        return pressed && !PointerOverUi();
    }

    /// <summary>The primary button or a finger is down.</summary>
    protected static bool PrimaryHeld() => App.IsPhone
        ? Input.Touches is [{ Phase: not TouchPhase.Ended }, ..]
        : Input.Held();

    /// <summary>Where the primary pointer is: the first finger on a phone.</summary>
    protected static Vector2 PrimaryPosition => App.IsPhone && Input.Touches.Count > 0 ? Input.Touches[0].Position : Input.Pointer;

    /// <summary>
    /// The swipe of the games walked a cell at a time, once a frame: a press keeps its point; while it is held, a
    /// stroke of more than 50 pixels along one axis (along x when both are equal) is given, signed, on that axis
    /// alone. The press point stays, so a stroke held past the threshold is given again each frame it is asked.
    /// </summary>
    protected Vector2? Swipe(ref Vector3 pressPoint, ref bool pressed)
    {
        if (PressedThisFrame())
        {
            (pressPoint, pressed) = (new(PrimaryPosition, 0), true);
            return null;
        }

        if (!pressed || !PrimaryHeld())
        {
            pressed = false;
            return null;
        }

        var moved = PrimaryPosition - pressPoint.XY();
        var (dx, dy) = (MathF.Abs(moved.X), MathF.Abs(moved.Y));
        return dx > SwipeThreshold && dx >= dy ? new(moved.X, 0)
            : dy > SwipeThreshold && dx < dy ? new(0, moved.Y)
            : null;
    }

    /// <summary>
    /// A press that went down over the interface and is still held, asked once a frame: a game that ignores the
    /// interface ignores the whole of such a drag, also once it has left the interface.
    /// </summary>
    protected bool DragStartedOverUi()
    {
        if (App.IsPhone ? Input.Touches is [{ Phase: TouchPhase.Began }] : Input.Pressed())
        {
            pressedOverUi = MainManager.UITest(PrimaryPosition);
        }
        else if (!PrimaryHeld())
        {
            pressedOverUi = false;
        }

        return pressedOverUi;
    }

    /// <summary>The pointer is over the interface, for a game that cares.</summary>
    protected bool PointerOverUi() => IgnoresPointerOverUi && MainManager.UITest(PrimaryPosition);

    /// <summary>The front-most collider under the pointer when it is tagged so, or none.</summary>
    protected static Collider? PieceUnderPointer(string tag) =>
        Physics.PickOnScreen(Input.Pointer) is { } hit && hit.Node.Tag == tag ? hit : null;

    /// <summary>A wrong move or answer, shown as a hint line with the text of its row.</summary>
    protected static void Fail(string row) =>
        Canvas_Main.Existing?.OpenHintLine(DataManager.Instance.getTextByLanguage(row), "");

    /// <summary>Plays an effect at a node unless the same clip still sounds there, so that one never overlaps itself.</summary>
    protected static void PlayOnce(Node at, string clip)
    {
        if (at.Find(clip) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, clip, false, 1);
        }
    }

    /// <summary>
    /// Stops every tween and delayed step of the board's pieces and of the manager, so that nothing started before a
    /// reset or a skip moves a piece, marks a cell or changes the picture afterwards.
    /// </summary>
    protected void CancelMoves()
    {
        Node.KillTweensBelow();
        foreach (var component in Node.FindAllBelow<Component>(includeInactive: true))
        {
            if (component is not SceneObj)
            {
                component.StopRoutines();
            }
        }
    }
}
