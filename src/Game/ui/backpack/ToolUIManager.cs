namespace Lampkeeper.Game;

/// <summary>
/// Dragging a tool out of the backpack: dropped on an interact point it is used there, dropped on another tool
/// the two are composed. While it is dragged a copy follows the pointer, bright over what would take it.
/// </summary>
public partial class ToolUIManager : Component
{
    public const string ToolTag = "Tool";
    private const float PickDistance = 2000;

    private static readonly Color Dim = new(0.3f, 0.3f, 0.3f, 1);
    private static readonly Vector3 MouseScale = new(0.8f, 0.8f, 1);
    private static readonly Vector3 TouchScale = new(1.2f, 1.2f, 1);

    public static ToolUIManager? instance;

    /// <summary>The dragged copy; none while nothing is dragged.</summary>
    public Node? tempObj;

    public bool isCanCtr = true;

    /// <summary>The mouse position of the previous frame.</summary>
    public Vector2 lastDeltaV;

    /// <summary>The move in pixels between two frames, in x or in y, that starts a mouse drag.</summary>
    public float Mindelta = 5;

    /// <summary>What the mouse button went down on.</summary>
    public Node? hitObj;

    /// <summary>A mouse drag has started.</summary>
    public bool isCanMove;

    /// <summary>The finger that drags on phones; -1 none.</summary>
    public int moveTocID = -1;

    public static ToolUIManager? Instance() => instance.IfAlive();

    /// <summary>The tile with <paramref name="tag"/> under a screen point, on the physics layer <paramref name="layer"/>.</summary>
    public Node? getContentnPointTag(string tag, string layer, float x, float y, float z)
    {
        try
        {
            var hit = Physics.PickOnScreen(new Vector2(x, y), layer);
            if (hit == null)
            {
                return null;
            }

            if (hit.Node.Tag == tag)
            {
                return hit.Node;
            }

            Log.Info("碰撞到了其他物体:" + hit.Node.Tag);
            return null;
        }
        catch (InvalidOperationException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>The per-frame watcher, after all other per-frame work.</summary>
    public void InputUpdate()
    {
        if (!isCanCtr)
        {
            return;
        }

        if (App.IsPhone)
        {
            foreach (var touch in Input.Touches)
            {
                if (moveTocID == -1 || touch.FingerId == moveTocID)
                {
                    moblieInputUpdate(TileAt(touch.Position), touch);
                }
            }

            return;
        }

        MouseUpdate();
    }

    /// <summary>One touch on phones: sliding onto a tile lifts it, the copy rides above the finger.</summary>
    public void moblieInputUpdate(Node? tar, Touch touch)
    {
        var raised = touch.Position + new Vector2(0, ConstPara.instance().TouchSkewingSpeed * Screen.Height);
        if (touch.Phase == TouchPhase.Moved)
        {
            if (tar != null && tempObj == null)
            {
                Lift(tar, TouchScale);
                Backpack()?.SetActive(false);
                moveTocID = touch.FingerId;
            }

            if (tempObj == null)
            {
                return;
            }

            Follow(raised);
            Tint(TargetAt(raised), hideBackpack: false);
        }
        else if (touch.Phase == TouchPhase.Ended && tempObj != null)
        {
            Drop(TargetAt(raised));
            moveTocID = -1;
        }
    }

    /// <summary>Cancels a drag in progress.</summary>
    public void desBagUI()
    {
        if (tempObj == null)
        {
            return;
        }

        tempObj.Destroy();
        tempObj = null;
        if (StageManager.instance.stage == null && MainManager.instance.IfAlive()?.Player != null)
        {
            PlayerBack();
        }

        Backpack()?.SetActive(true);
        moveTocID = -1;
        isCanMove = false;
        hitObj = null;
    }

    /// <summary>Gives the player back after a panel that stopped it.</summary>
    public void PlayerChange()
    {
        if (StageManager.instance.stage == null)
        {
            PlayerBack();
        }

        Backpack()?.SetActive(true);
        moveTocID = -1;
    }

    protected override void OnWake() => instance = this;

    protected override void OnLateUpdate() => InputUpdate();

    private static Node? Backpack() => BackPackManager.Instance?.backpack;

    private static void PlayerBack() => MainManager.instance.IfAlive()?.Player?.TryGet<PlayerManager>()?.playerStopCtl(true);

    private static Node? TargetAt(Vector2 screenPoint) => Physics.PickOnScreen(screenPoint)?.Node;

    private Node? TileAt(Vector2 screenPoint) => getContentnPointTag(ToolTag, ToolTag, screenPoint.X, screenPoint.Y, 0);

    private void MouseUpdate()
    {
        var pointer = Input.Pointer;
        var tool = TileAt(pointer);
        if (Input.Pressed())
        {
            lastDeltaV = pointer;
            hitObj = TargetAt(pointer) ?? hitObj;
            return;
        }

        if (Input.Held())
        {
            if (hitObj == null)
            {
                return;
            }

            var moved = pointer - lastDeltaV;
            lastDeltaV = pointer;
            if (MathF.Abs(moved.X) >= Mindelta || MathF.Abs(moved.Y) >= Mindelta)
            {
                isCanMove = true;
            }
            else if (!isCanMove)
            {
                return;
            }

            if (tool != null && tempObj == null && TargetAt(pointer) == hitObj)
            {
                Lift(tool, MouseScale);
            }

            if (tempObj == null)
            {
                return;
            }

            Follow(pointer);
            Tint(TargetAt(pointer), hideBackpack: true);
        }
        else if (Input.Released())
        {
            if (tempObj != null)
            {
                Drop(TargetAt(pointer));
            }

            // Also after a press that lifted nothing: the next press must begin on a tile to lift it.
            isCanMove = false;
            hitObj = null;
        }
    }

    /// <summary>Makes the dragged copy of a tile, under the canvas, and stops the player meanwhile.</summary>
    private void Lift(Node tile, Vector3 scale)
    {
        var canvas = Canvas_Main.instance.Node;
        tempObj = tile.Clone(canvas);
        tempObj.Name = "DraggedTool";

        // The copy is the tool's picture alone, without the tile's slot.
        if (tile.Find("Icon")?.TryGet<Image>() is { } icon && tempObj.TryGet<Image>() is { } image)
        {
            image.Picture = icon.Picture;
            tempObj.Size = icon.Node.Size;
        }

        tempObj.DestroyChildren();
        tempObj.LocalScale = scale;
        MainManager.instance.Player?.TryGet<PlayerManager>()?.playerStopCtl(false);
        tempObj.TryGet<Image>()?.Color = Dim;
        tempObj.TryGet<BoxCollider>()?.Enabled = false;
        tempObj.TryGet<Tool>()?.tool = tile.TryGet<Tool>()?.tool;
        tempObj.TryGet<Button>()?.Enabled = false;
    }

    private void Follow(Vector2 screenPoint)
    {
        if (tempObj != null && Camera.MainOrNull is { } camera)
        {
            tempObj.Position = camera.ScreenToWorld(screenPoint);
        }
    }

    /// <summary>White over what would take the tool, dim elsewhere; over the open scene the backpack steps aside.</summary>
    private void Tint(Node? target, bool hideBackpack)
    {
        if (tempObj?.TryGet<Image>() is not { } image)
        {
            return;
        }

        if (target == null)
        {
            image.Color = Dim;
            if (hideBackpack)
            {
                Backpack()?.SetActive(false);
            }

            return;
        }

        image.Color = target.Tag switch
        {
            InteractPoint.PointTag => Color.White,
            ToolTag when target.TryGet<Tool>()?.tool?.id != DraggedId() => Color.White,
            ToolTag => Dim,
            _ when hideBackpack => Dim,
            _ => image.Color,
        };
    }

    private string? DraggedId() => tempObj?.TryGet<Tool>()?.tool?.id;

    /// <summary>Uses or composes on release, then puts the tile back.</summary>
    private void Drop(Node? target)
    {
        var tid = DraggedId();
        if (target != null && tid != null)
        {
            if (target.Tag == InteractPoint.PointTag && target.TryGet<InteractPoint>() is { } point)
            {
                MainManager.instance.UseItem(tid, point.iid, target);
            }
            else if (target.Tag == ToolTag && target.TryGet<Tool>()?.tool?.id is { } other && other != tid)
            {
                MainManager.instance.ComposeItem(tid, other);
            }
        }

        tempObj?.Destroy();
        tempObj = null;
        if (StageManager.instance.stage == null)
        {
            PlayerBack();
        }

        Backpack()?.SetActive(true);
    }
}
