namespace Lampkeeper.Game;

/// <summary>Where each tutorial puts its pointer.</summary>
public partial class TutorialsManager
{
    private const string FirstCloseUpPoint = "5";
    private const string DoorPoint = "6";
    private const string CabinetPoint = "217";
    private const string KeyTool = "2";
    private const string DetailTool = "1";
    private const string FileTool = "0";
    private const string TowerScene = "Scene_1_1";
    private const string TowerName = "LightingTower";

    private bool notebookWired;

    private static Canvas_Main? Canvas => Canvas_Main.Existing;

    private static bool OnPhone => App.Platform is Platform.Android or Platform.IPhone;

    private static bool OnDesktop => App.Platform is Platform.Windows or Platform.Editor;

    private void RunStep(ConstPara.teachContent step)
    {
        switch (step)
        {
            case ConstPara.teachContent.horMove:
                MoveStep();
                break;
            case ConstPara.teachContent.horInterract when OnPhone && Canvas?.PlayerInteractive is { } button:
                InsProfab(button.Node);
                break;
            case ConstPara.teachContent.firstPersonInterract:
                CloseUpStep();
                break;
            case ConstPara.teachContent.useItem or ConstPara.teachContent.itemDetail or ConstPara.teachContent.fileDetail:
                BackpackStep(step);
                break;
            case ConstPara.teachContent.notebook:
                NotebookStep();
                break;
            case ConstPara.teachContent.run when OnPhone && Canvas?.PlayerStatus is { } status:
                status.SetActive(true);
                InsProfab(status);
                break;
            case ConstPara.teachContent.mask when OnPhone && Canvas?.MaskBut is { } mask:
                mask.SetActive(true);
                InsProfab(mask);
                break;
            case ConstPara.teachContent.accessCabinet:
                CabinetStep();
                break;
            case ConstPara.teachContent.stele:
                SteleStep();
                break;
        }
    }

    /// <summary>Phones: a hand that swipes; the desktop: a hand and dot beside her, as a click to walk.</summary>
    private void MoveStep()
    {
        if (!(OnPhone || OnDesktop))
        {
            return;
        }

        hand = AtRoot(hand, Hand);
        dot = OnDesktop ? AtRoot(dot, Dot) : dot;
        KeepBesideCamera();
        Animate(OnPhone ? "move" : "click");
    }

    /// <summary>The move pointer stays where the view shows it, also while the camera settles after a scene opens.</summary>
    private void KeepBesideCamera()
    {
        if (Camera.MainOrNull is not { } camera)
        {
            return;
        }

        var at = camera.Node.Position + (OnPhone ? new Vector3(-3, -4, 10) : new Vector3(5, 0, 10));
        hand?.Position = at;
        if (OnDesktop)
        {
            dot?.Position = at;
        }
    }

    /// <summary>Points at the glinting thing of the first close-up; once touched, the pointer leaves it for the item panel.</summary>
    private void CloseUpStep()
    {
        if (!Current.HasSave || Current.Save.sceneType != ConstPara.GameMode.firstPerson
            || MainManager.instance.IfAlive()?.interactPoints.GetValueOrDefault(FirstCloseUpPoint) is not { } point || !point.IsAlive())
        {
            return;
        }

        if (isfirst)
        {
            // The gained-item panel is open now; its close ends the tutorial, and the strip says so.
            ClearPointer();
            return;
        }

        SceneInsProfab(point.Node);
    }

    /// <summary>The backpack button while the backpack is closed, then the open backpack.</summary>
    private void BackpackStep(ConstPara.teachContent step)
    {
        var tool = step switch
        {
            ConstPara.teachContent.useItem => KeyTool,
            ConstPara.teachContent.itemDetail => DetailTool,
            _ => FileTool,
        };
        tween?.Kill();
        tween = null;
        if (!Current.Player.hasTools.Contains(tool))
        {
            ClearPointer();
            Log.Info(MissingTool);
            return;
        }

        if (Canvas is not { BackPack: { } backpack } canvas)
        {
            return;
        }

        if (!canvas.isDown)
        {
            InsProfab(backpack.Node);
            if (isAddListener)
            {
                backpack.Click.Add(Restart);
                isAddListener = false;
            }

            return;
        }

        // Until the backpack has its own panel, the pointer stays on its button.
        var panel = canvas.BackPackPanle ?? backpack.Node;
        if (step == ConstPara.teachContent.useItem)
        {
            UseItemMove(panel);
        }
        else if (BackPackManager.Instance is { } pack)
        {
            DetailStep(step, tool, canvas, backpack, pack);
        }
        else
        {
            InsProfab(panel);
        }
    }

    /// <summary>
    /// The open backpack of the two details tutorials: the tab of the page, then the tile of the tool, then the
    /// item panel. The item's tutorial ends as the backpack closes after its panel, by its button or its own close; the file's as its details open.
    /// </summary>
    private void DetailStep(ConstPara.teachContent step, string tool, Canvas_Main canvas, Button backpack, BackPackManager pack)
    {
        var file = step == ConstPara.teachContent.fileDetail;
        if (isOpen)
        {
            InsProfab(backpack.Node);
            if (!file)
            {
                // Closing the backpack by its own close button ends it as well: the item has been looked at.
                foreach (var close in new[] { backpack, pack.ReturnBut })
                {
                    close?.Click.Remove(EndDetails);
                    close?.Click.Add(EndDetails);
                }
            }

            return;
        }

        var (tab, page, tiles) = file ? (pack.File, pack.ToolFile, pack.Toolfile) : (pack.CanUse, pack.ToolCanUse, pack.ToolcanUse);
        if (page is not { ActiveInTree: true })
        {
            if (tab != null)
            {
                InsProfab(tab.Node);
            }

            return;
        }

        foreach (var tile in tiles?.Children ?? [])
        {
            if (tile.TryGet<Tool>()?.tool?.id == tool && tile.TryGet<Button>() is { } button)
            {
                InsProfab(tile);
                button.Click.Remove(OpenedDetails);
                button.Click.Add(OpenedDetails);
            }
        }

        if (canvas.AcquirePanle?.TryGet<Button>() is { } panel)
        {
            panel.Click.Remove(Restart);
            panel.Click.Add(Restart);
        }
    }

    /// <summary>The tile of a details tutorial was pressed: its item panel is up, and the pointer goes onto it.</summary>
    private void OpenedDetails()
    {
        if (!isTutorials || TeachContent is not (ConstPara.teachContent.itemDetail or ConstPara.teachContent.fileDetail)
            || Canvas_Main.Existing?.AcquirePanle is not { } item)
        {
            return;
        }

        isOpen = true;
        if (TeachContent == ConstPara.teachContent.itemDetail)
        {
            InsProfab(item);
        }
        else if (item.TryGet<Acquire>()?.Details is { } details)
        {
            InsProfab(details.Node);
            details.Click.Remove(EndDetails);
            details.Click.Add(EndDetails);
        }
    }

    private void EndDetails()
    {
        if (isTutorials && TeachContent is ConstPara.teachContent.itemDetail or ConstPara.teachContent.fileDetail)
        {
            TutorialsEnd();
        }
    }

    /// <summary>The hand goes from the open backpack towards the door the key opens, again and again.</summary>
    private void UseItemMove(Node panel)
    {
        InsProfab(panel);
        istool = true;
        if (MainManager.instance.IfAlive()?.interactPoints.GetValueOrDefault(DoorPoint) is not { } door || !door.IsAlive() || hand == null)
        {
            return;
        }

        InteractPos = door.Node.Position;
        if (hand.TryGet<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        var from = hand.Position;
        tween = Tween.Sequence(this)
            .Then(hand.MoveTo(InteractPos, 2).Linear())
            .Call(() => hand.Position = from)
            .Looped(Tween.Forever);
    }

    /// <summary>The notebook button; pressing it moves the pointer onto the open book's corner.</summary>
    private void NotebookStep()
    {
        if (Canvas is not { NoteBookBut: { } button })
        {
            return;
        }

        InsProfab(button.Node);
        if (notebookWired)
        {
            return;
        }

        notebookWired = true;
        button.Click.Add(() =>
        {
            if (isTutorials && TeachContent == ConstPara.teachContent.notebook)
            {
                // The book has opened: that is what this tutorial teaches.
                TutorialsEnd();
            }
        });
    }

    private void CabinetStep()
    {
        if (MainManager.instance.IfAlive()?.interactPoints.GetValueOrDefault(CabinetPoint) is not { } point || !point.IsAlive())
        {
            return;
        }

        if (OnPhone && Canvas?.PlayerInteractive is { } button)
        {
            hand = Place(hand, Hand, button.Node, scaled: true, resetRotation: false);
            Animate("click");
            hand?.Position = Vector3.Zero;
            dot = AtRoot(dot, Dot);
            dot?.LocalPosition = point.Node.Position;
        }
        else if (OnDesktop)
        {
            SceneInsProfab(point.Node);
        }
    }

    private void SteleStep()
    {
        if (MainManager.instance.IfAlive()?.Scene is not { } scene || scene.Name.Replace("(Clone)", "") != TowerScene)
        {
            return;
        }

        var tower = scene.Tree().FirstOrDefault(node => node.Name.StartsWith(TowerName, StringComparison.Ordinal));
        if (tower == null || !(OnPhone || OnDesktop))
        {
            return;
        }

        dot = AtRoot(dot, Dot);
        dot?.LocalPosition = tower.Position;
        var parent = OnPhone ? Canvas?.PlayerInteractive?.Node : tower.Find("hangUpBtn") ?? tower;
        if (parent != null)
        {
            hand = Place(hand, Hand, parent, scaled: true, resetRotation: false);
            Animate("click");
            hand?.Position = parent.Position;
        }
    }

    /// <summary>The restart listener: a step shown again after the press it waited for.</summary>
    private void Restart()
    {
        if (isTutorials)
        {
            TutorialsStart(TeachContent);
        }
    }
}
