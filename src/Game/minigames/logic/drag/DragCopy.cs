namespace Lampkeeper.Game;

/// <summary>
/// Pick, drag and drop by a copy. A press picks a piece; once the pointer has moved far enough in one frame the drag is
/// armed, and a hold over the picked piece makes a grey copy of it that follows the pointer, white over anything that
/// can be hit and grey elsewhere. Letting go resolves the drop with whatever lies under the pointer. On a phone the
/// copy is carried above the finger, so that the finger does not hide where it will land, and the drop is judged there.
/// The games that move pieces this way give what may be picked, how the copy is made and what a drop does.
/// </summary>
public sealed class DragCopy(DragCopy.Rules rules)
{
    /// <summary>What a game decides of a drag.</summary>
    public interface Rules
    {
        /// <summary>The piece a press picks, from what lies under it; none leaves the picked piece as it was.</summary>
        Node? Pick(Collider? hit);

        /// <summary>Makes the copy of the picked piece; on a phone it is carried at the raised point.</summary>
        Node MakeCopy(Node picked, bool touch);

        /// <summary>Resolves the drop of the picked piece, with what lies under the drop point.</summary>
        void Drop(Node picked, Node copy, Collider? hit);
    }

    private static readonly Color Dim = Color.Grey(0.3f);

    /// <summary>The copy being dragged; none while no drag runs.</summary>
    public Node? tempObj;

    /// <summary>The picked piece, until another is picked or a drag ends.</summary>
    public Node? oldObj;

    /// <summary>The pointer of the previous frame.</summary>
    public Vector2 lastDeltaV;

    /// <summary>The pixels, along x or along y, that the pointer must move within one frame to arm a drag.</summary>
    public float Mindelta = 5;

    /// <summary>The mouse drag is armed; cleared only when a drag ends.</summary>
    public bool isCanMove;

    /// <summary>The finger that carries the copy; -1 for none.</summary>
    public int moveTocID = -1;

    /// <summary>The pointer input of one frame, with the copy carried at the given depth.</summary>
    public void Update(float depth)
    {
        if (App.IsPhone)
        {
            foreach (var touch in Input.Touches.ToList())
            {
                if (moveTocID == -1 || touch.FingerId == moveTocID)
                {
                    OnTouch(touch, depth);
                }
            }
        }
        else if (App.IsWindows)
        {
            OnMouse(depth);
        }
    }

    /// <summary>Puts the picked piece back and forgets the drag, for a board laid out again.</summary>
    public void Cancel()
    {
        tempObj?.Destroy();
        (tempObj, oldObj, isCanMove, moveTocID) = (null, null, false, -1);
    }

    /// <summary>The screen point a finger carries the copy at: a fifth of the screen above it (the screen's y grows upwards).</summary>
    public static Vector2 Raised(Vector2 finger) => finger + new Vector2(0, ConstPara.instance().TouchSkewingSpeed * Screen.Height);

    private static Collider? HitAt(Vector2 screen) => Physics.PickOnScreen(screen);

    private static Vector3 WorldAt(Vector2 screen, float depth) => Camera.Main.ScreenToWorld(screen) with { Z = depth };

    private void OnMouse(float depth)
    {
        var pointer = Input.Pointer;
        if (Input.Pressed())
        {
            lastDeltaV = pointer;
            oldObj = rules.Pick(HitAt(pointer)) ?? oldObj;
        }
        else if (Input.Held() && oldObj != null)
        {
            var moved = pointer - lastDeltaV;
            if (MathF.Abs(moved.X) >= Mindelta || MathF.Abs(moved.Y) >= Mindelta)
            {
                isCanMove = true;
            }

            lastDeltaV = pointer;
            if (!isCanMove)
            {
                return;
            }

            if (tempObj == null && HitAt(pointer)?.Node == oldObj)
            {
                tempObj = rules.MakeCopy(oldObj, touch: false);
            }

            Carry(pointer, depth);
        }
        else if (Input.Released() && tempObj != null)
        {
            End(pointer);
        }
    }

    private void OnTouch(Touch touch, float depth)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                oldObj = rules.Pick(HitAt(touch.Position)) ?? oldObj;
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when oldObj != null:
                if (tempObj == null)
                {
                    if (HitAt(touch.Position)?.Node == oldObj)
                    {
                        tempObj = rules.MakeCopy(oldObj, touch: true);
                        tempObj.Position = WorldAt(Raised(touch.Position), depth);
                        moveTocID = touch.FingerId;
                    }
                }
                else
                {
                    Carry(Raised(touch.Position), depth);
                }

                break;

            // A touch the system takes away drops nothing: the piece goes back.
            case TouchPhase.Cancelled when tempObj != null:
                rules.Drop(oldObj!, tempObj, null);
                Cancel();
                break;
            case TouchPhase.Ended when tempObj != null:
                End(Raised(touch.Position));
                break;
        }
    }

    private void Carry(Vector2 screen, float depth)
    {
        if (tempObj == null)
        {
            return;
        }

        tempObj.Position = WorldAt(screen, depth);
        tempObj.TryGet<Sprite>()?.Color = HitAt(screen) != null ? Color.White : Dim;
    }

    private void End(Vector2 at)
    {
        rules.Drop(oldObj!, tempObj!, HitAt(at));
        Cancel();
    }
}
