namespace Lampkeeper.Game;

/// <summary>The grain scale's pointer: a weight is picked up, dragged and dropped; a press on the scale weighs.</summary>
public sealed partial class WeighGameManager
{
    private const string WeightTag = "weight";
    private const float TouchRaise = 100;

    private static readonly Color Dim = Color.Grey(0.3f);

    /// <summary>Pointer pixels a mouse must move in a frame before a picked-up weight follows it.</summary>
    public float Mindelta = 5;

    public bool isCanMove;

    public Vector3 lastDeltaV;

    /// <summary>The weight being dragged.</summary>
    public Node? tempObj;

    /// <summary>The box opens: nothing more is taken.</summary>
    private bool opening;

    private static bool Released() => App.IsPhone ? Input.Touches is [{ Phase: TouchPhase.Ended }, ..] : Input.Released();

    /// <summary>Where a drag is: the pointer, or a little above the finger so that it can be seen.</summary>
    private static Vector2 DragPoint => App.IsPhone ? PrimaryPosition + new Vector2(0, TouchRaise) : PrimaryPosition;

    /// <summary>The input step, once a frame: press, drag and release.</summary>
    public void WeightGameManager()
    {
        if (!(App.IsWindows || App.IsPhone))
        {
            return;
        }

        if (PointerOverUi())
        {
            // A weight let go over a panel goes home, as if dropped on nothing, rather than hang there with its collider off.
            if (tempObj != null && Released())
            {
                TypeToWeighPos(tempObj.Get<Weight>());
                LevelWhenEmpty();
                EndDrag();
            }

            return;
        }

        if (PressedThisFrame())
        {
            Press();
            return;
        }

        if (tempObj == null)
        {
            return;
        }

        if (Released())
        {
            Drop();
        }
        else if (PrimaryHeld())
        {
            Drag();
        }
    }

    private void Press()
    {
        lastDeltaV = new(PrimaryPosition, 0);
        var at = Camera.Main.ScreenToWorld(PrimaryPosition);
        if (Physics.PickAll(at.XY()).Find(collider => collider.Node.Tag == WeightTag) is { } picked && picked.Node.TryGet<Weight>() is { } weight)
        {
            tempObj = weight.Node;
            tempObj.SetParent(Node);
            Tint(Dim);
            picked.Enabled = false;
        }

        var hit = Physics.Pick(at);
        if (hit?.Node.Name == "Balance")
        {
            isDecide = true;
            BalanceDecide();
        }

        if (isDecide && hit?.Node.Name is "BalanceLeft" or "BalanceRight")
        {
            var pan = hit.Node.Name == "BalanceLeft" ? BalanceLeft : BalanceRight;
            Weights(pan).ForEach(TypeToWeighPos);
            LevelWhenEmpty();
        }
    }

    private void Drag()
    {
        var moved = PrimaryPosition - lastDeltaV.XY();
        lastDeltaV = new(PrimaryPosition, 0);
        if (!App.IsPhone && !isCanMove && MathF.Abs(moved.X) < Mindelta && MathF.Abs(moved.Y) < Mindelta)
        {
            return;
        }

        isCanMove = true;
        tempObj!.Position = Camera.Main.ScreenToWorld(DragPoint) with { Z = 0 };
        Tint(DropTarget() != null ? Color.White : Dim);
    }

    /// <summary>The drop, by what lies under the drag point: nothing, a pan, the box, or anything else.</summary>
    private void Drop()
    {
        var weight = tempObj!.Get<Weight>();
        var target = DropTarget()?.Node;
        switch (target?.Name)
        {
            case null:
                TypeToWeighPos(weight);
                LevelWhenEmpty();
                break;
            case "BalanceLeft" or "BalanceRight":
                var pan = target.Name == "BalanceLeft" ? BalanceLeft! : BalanceRight!;
                if (Weights(pan).Count < BalanceMaxIndex)
                {
                    weight.Node.SetParent(pan);
                    PlayOnce(Node, "DownTray");
                    BalancePos(pan);
                }
                else
                {
                    Fail("641");
                    TypeToWeighPos(weight);
                }

                break;
            case "EndWeight":
                GameDecide(weight);
                break;
            default:
                TypeToWeighPos(weight);
                break;
        }

        EndDrag();
    }

    /// <summary>Lets go of a dragged weight: it can be picked up again, in its own colour.</summary>
    private void EndDrag()
    {
        if (tempObj != null)
        {
            tempObj.TryGet<Collider>()?.Enabled = true;
            Tint(Color.White);
        }

        isCanMove = false;
        tempObj = null;
    }

    /// <summary>What a dropped weight would land on: the front-most collider there that is no other weight.</summary>
    private Collider? DropTarget() =>
        Physics.PickAll(Camera.Main.ScreenToWorld(DragPoint).XY()).Find(collider => collider.Node.Tag != WeightTag);

    private void LevelWhenEmpty()
    {
        if (isDecide && Weights(BalanceLeft).Count == 0 && Weights(BalanceRight).Count == 0)
        {
            Level();
        }
    }

    private void Tint(Color color) => tempObj?.TryGet<Sprite>()?.Color = color;
}
