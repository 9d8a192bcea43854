namespace Lampkeeper.Game;

/// <summary>The steelyard's pointer: coins moved between the desk and the tray, and herbs dragged between the pan, the packet and the basket.</summary>
public sealed partial class PickZhongYaoManager
{
    private const float CopyScale = 0.8f;
    private const float TouchCopyScale = 1.2f;
    private const int CopyOrder = 5;

    private static readonly Color Dim = Color.Grey(0.3f);

    /// <summary>The copy being dragged, and the holder it came from.</summary>
    public Node? tempObj;

    public Node? oldObj;

    protected override bool IgnoresPointerOverUi => true;

    private static bool Released() => App.IsPhone ? Input.Touches is [{ Phase: TouchPhase.Ended }, ..] : Input.Released();

    /// <summary>Where the copy is carried and dropped: the pointer, or on a phone a fifth of the screen above the finger, so that it shows.</summary>
    private static Vector2 DropScreenPoint => App.IsPhone ? DragCopy.Raised(PrimaryPosition) : PrimaryPosition;

    private static Vector3 DropPoint => Camera.Main.ScreenToWorld(DropScreenPoint) with { Z = 0 };

    private static Collider? HitAtPointer() => Physics.PickOnScreen(PrimaryPosition);

    private static Collider? HitAtDropPoint() => Physics.PickOnScreen(DropScreenPoint);

    /// <summary>The input step: a press picks a holder or moves a coin; a hold drags a copy; a release drops it.</summary>
    public void ZhongYaoMove()
    {
        if (PointerOverUi())
        {
            // A herb let go over a panel goes back where it came from, rather than hang there until the next drag.
            if (tempObj != null && Released())
            {
                oldObj?.SetActive(true);
                EndDrag();
            }

            return;
        }

        if (PressedThisFrame())
        {
            var hit = HitAtPointer();
            switch (hit?.Node.Tag)
            {
                case "yaocai" or "yaobao":
                    oldObj = hit.Node;
                    break;
                case "qian":
                    MoveCoin(hit.Node);
                    break;
            }

            return;
        }

        if (tempObj != null && Released())
        {
            Drop();
            return;
        }

        if (oldObj == null || !PrimaryHeld())
        {
            if (Released())
            {
                oldObj = null;
            }

            return;
        }

        if (tempObj == null)
        {
            if (HitAtPointer()?.Node == oldObj)
            {
                StartDrag(oldObj);
            }

            return;
        }

        tempObj.Position = DropPoint;
        tempObj.TryGet<Sprite>()?.Color = HitAtDropPoint() != null ? Color.White : Dim;
    }

    /// <summary>A coin from the desk goes onto the tray, or from the tray back onto the desk, and the beam weighs again.</summary>
    private void MoveCoin(Node coin)
    {
        var toTray = coin.Parent == QianChuan_Z;
        coin.SetActive(false);
        QianChuanWeight += toTray ? CoinWeight : -CoinWeight;
        WeightToWeight();
        if ((toTray ? QianChuan_C : QianChuan_Z)?.Children.FirstOrDefault(place => !place.Active) is { } place)
        {
            place.SetActive(true);
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, place, toTray ? "DownTray" : "DownDesk", false, 1);
        }
    }

    private void StartDrag(Node from)
    {
        var copy = from.Clone(Node);
        copy.Name = "DraggedHerb";
        copy.Position = DropPoint;
        copy.LocalScale = from.WorldScale * (App.IsPhone ? TouchCopyScale : CopyScale);
        if (copy.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = Dim;
            sprite.Order = CopyOrder;
        }

        if (copy.TryGet<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        from.SetActive(false);
        tempObj = copy;
    }

    /// <summary>The drop, by what lies under the pointer: the basket, the packet, or the pan.</summary>
    private void Drop()
    {
        var source = oldObj!.Get<YaoCaiData>();
        var herb = tempObj!.Get<YaoCaiData>();
        var hit = HitAtDropPoint()?.Node;
        switch (hit)
        {
            case { Name: "Flotsam" }:
                Empty(source);
                Fail("971");
                WeightToWeight();
                break;
            case { Name: "CartridgeBag" }:
                Pack(source, herb);
                break;
            case { Tag: "InteractPoint" or "yaocai" } when source.Node != YaoCai:
                Empty(source);
                Fill(Pan!, herb.Tid!, herb.Weight);
                WeightToWeight();
                break;
            default:
                oldObj.SetActive(true);
                break;
        }

        PlayOnce(Node, "dropYaoCai");
        EndDrag();
    }

    /// <summary>Into the first empty slot, unless the packet holds this herb already; a full packet is judged at once.</summary>
    private void Pack(YaoCaiData source, YaoCaiData herb)
    {
        if (Record.ContainsKey(herb.Tid!) || Slots.Find(slot => slot.Weight == 0 && slot.IsEmpty) is not { } slot)
        {
            if (source.Node.Tag != "yaobao")
            {
                Fail("1008");
            }

            source.Node.SetActive(true);
            return;
        }

        source.Clear();
        Fill(slot, herb.Tid!, herb.Weight);
        Fail("972");
        Record[herb.Tid!] = Numbers.Text(herb.Weight);
        WeightToWeight();
        GameDecide();
    }

    /// <summary>Empties a holder: a packed herb also leaves the save's packet.</summary>
    private static void Empty(YaoCaiData holder)
    {
        if (holder.Node.Tag == "yaobao" && holder.Tid != null)
        {
            Record.Remove(holder.Tid);
        }

        holder.Clear();
        holder.Node.SetActive(false);
    }

    private void EndDrag()
    {
        tempObj?.Destroy();
        (tempObj, oldObj) = (null, null);
    }
}
