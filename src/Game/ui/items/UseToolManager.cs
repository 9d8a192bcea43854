namespace Lampkeeper.Game;

/// <summary>The use-item chooser that a stage opens to ask for a tool: the usable tools, and a use and a details button that rise over the one chosen.</summary>
public sealed class UseToolManager : Component
{
    private const float RiseHeight = 190;
    private const float RiseSeconds = 0.5f;

    public static UseToolManager? _instance;

    public Template? ToolProfad;

    /// <summary>The tile parent, a row that slides by whole pages.</summary>
    public Node? ToolcanUse;

    public ToolModle? curTool;

    /// <summary>The use and details buttons, risen over the chosen tile.</summary>
    public Node? Buttons;

    public Button? UseBut;
    public Button? AcquireBut;
    public Button? OFFSelectBut;
    public Button? LeftTool;
    public Button? RightTool;

    /// <summary>Tiles per page.</summary>
    public int ShowIndex = 5;

    public int Page = 1;
    public int MaxPage = 1;
    public float EveryLenght;

    /// <summary>The stage that opened the chooser, and where it stood: the only one that a choice hands back to.</summary>
    private (InteractiveModle? Stage, int Script, int Command) opener;

    public static UseToolManager? instance() => _instance.IfAlive();

    public void UseToolInit()
    {
        var stage = StageManager.instance;
        opener = (stage.stage, stage.cmdIndex, stage.playIndex);
        InsTools();
        Run(DelayChange());
    }

    /// <summary>A tile for each usable tool held, newest first; files and special items are never offered.</summary>
    public void InsTools()
    {
        ToolcanUse?.DestroyChildren();
        if (ToolProfad == null || ToolcanUse == null || !Current.HasSave)
        {
            return;
        }

        var held = Current.Player.hasTools;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (DataManager.Instance.tools.TryGetValue(held[i], out var tool) && tool.type == ConstPara.ToolType.canUse)
            {
                ToolProfad.Instantiate(ToolcanUse).TryGet<UseTool>()?.ToolInit(tool);
            }
        }
    }

    /// <summary>One frame after the rebuild, when the old tiles are gone.</summary>
    public IEnumerator<Wait> DelayChange()
    {
        yield return Wait.Frame;
        ChangeInit();
        OffButtons();
    }

    /// <summary>Counts the pages, clamps the page, moves the strip to it and sets the arrows.</summary>
    public void ChangeInit()
    {
        var tiles = ToolcanUse?.Children ?? [];
        EveryLenght = Pager.PageLength(ToolcanUse, ShowIndex, tiles.Count > 0 ? tiles[0].Size.X : 0);
        MaxPage = Pager.Pages(tiles.Count, ShowIndex);
        Page = Pager.Settle(Page, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Place(ToolcanUse, Page, EveryLenght);
    }

    public void SelectTool(Node tool)
    {
        OffButtons();
        curTool = tool.TryGet<UseTool>()?.tool;
        tool.TryGet<UseTool>()?.Fram?.SetActive(true);
        if (Buttons == null)
        {
            return;
        }

        var x = Buttons.Parent?.ToLocal(tool.Position).X ?? 0;
        Buttons.LocalPosition = new Vector3(x, 0, Buttons.LocalPosition.Z);
        Buttons.SetActive(true);
        SetButtons(false);
        Buttons.LocalMoveYTo(RiseHeight, RiseSeconds).OnComplete(() => SetButtons(true));
    }

    public void OffButtons()
    {
        if (Buttons is { Active: true })
        {
            Buttons.KillTweens();
            Buttons.SetActive(false);
            Buttons.LocalPosition = Buttons.LocalPosition with { Y = 0 };
        }

        foreach (var tile in ToolcanUse?.Children ?? [])
        {
            tile.TryGet<UseTool>()?.Fram?.SetActive(false);
        }
    }

    public void DownAcquire()
    {
        if (curTool != null)
        {
            Canvas_Main.instance.OpenAcquire(curTool);
        }
    }

    /// <summary>
    /// Uses the chosen tool on the point whose stage plays. The use may itself start another stage; only the
    /// stage that opened the chooser is handed back.
    /// </summary>
    public void DownUse()
    {
        if (curTool == null)
        {
            return;
        }

        var canvas = Canvas_Main.instance;
        canvas.UseToolPanel?.SetActive(false);
        MainManager.instance.UseItem(curTool.id);
        var stage = StageManager.instance;
        if (stage.stage != null && (stage.stage, stage.cmdIndex, stage.playIndex) == opener)
        {
            stage.PlayNextCmd();
        }
    }

    /// <summary>Closes the chooser with no tool chosen; the stage goes on.</summary>
    public void Return()
    {
        Node.SetActive(false);
        if (StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }
    }

    public void LeftDown() => Turn(Page - 1);

    public void RightDown() => Turn(Page + 1);

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        AcquireBut?.Click.Add(DownAcquire);
        UseBut?.Click.Add(DownUse);
        OFFSelectBut?.Click.Add(Return);
        LeftTool?.Click.Add(LeftDown);
        RightTool?.Click.Add(RightDown);
    }

    protected override void OnDisable() => OffButtons();

    private void Turn(int page)
    {
        Acquire.Sound(Node, "click_addtive");
        OffButtons();
        Page = Pager.Settle(page, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Turn(ToolcanUse, Page, EveryLenght);
    }

    private void SetButtons(bool on)
    {
        foreach (var button in Buttons?.FindAllBelow<Button>(includeInactive: true) ?? [])
        {
            button.Interactable = on;
        }
    }
}
