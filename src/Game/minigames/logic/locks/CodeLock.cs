namespace Lampkeeper.Game;

/// <summary>
/// What the locks and the code panel share: their wheels and buttons are colliders tagged "Lock", taken by a press on
/// any platform, over the interface or not; an opened lock sounds "openLock" and says so.
/// </summary>
public abstract class CodeLock : MiniGame
{
    public const string PieceTag = "Lock";

    /// <summary>The row of the line an opened lock says.</summary>
    protected const string OpenedLine = "640";

    /// <summary>The piece tagged "Lock" under this frame's press, or none.</summary>
    protected static Collider? PressedPiece() => PressedNow() ? PieceUnderPointer(PieceTag) : null;

    /// <summary>The press of this frame, on a phone exactly one touch that has just begun.</summary>
    protected static bool PressedNow() => App.IsPhone ? Input.Touches is [{ Phase: TouchPhase.Began }] : Input.Pressed();

    /// <summary>The collider under this frame's press, whatever its tag.</summary>
    protected static Collider? PressedCollider() => PressedNow() ? Physics.PickOnScreen(Input.Pointer) : null;

    /// <summary>The lock's sound of opening, at the manager.</summary>
    protected void SoundOpen() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "openLock", false, 1);

    /// <summary>The pieces tagged "Lock" among a node's children, in order: only they count, not a sound hung there.</summary>
    protected static List<Node> PiecesOf(Node? parent) =>
        parent?.Children.Where(child => child.Tag == PieceTag).ToList() ?? [];

    /// <summary>Switches the colliders of the pieces on or off.</summary>
    protected static void Turnable(IEnumerable<Node> pieces, bool on)
    {
        foreach (var piece in pieces)
        {
            if (piece.TryGet<Collider>() is { } collider)
            {
                collider.Enabled = on;
            }
        }
    }
}
