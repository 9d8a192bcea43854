namespace Lampkeeper.Game;

/// <summary>What the mini-game managers share at the board: the pointer, pieces under it, failure lines, sounds that do
/// not overlap, and calling off the moves still under way when the board is reset or skipped.</summary>
public abstract partial class MiniGame
{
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
