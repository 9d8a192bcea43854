namespace Lampkeeper.Game;

/// <summary>The item picker of the NPC panel: the tools held, newest first, and the one chosen to show the NPC.</summary>
public sealed class DialogueShow : Component
{
    public Template? ToolProfad;

    /// <summary>The strip of tool buttons.</summary>
    public Node? ToolParten;

    public Image? Timage;
    public Text? Tname;
    public Text? Tintroduce;
    public Button? ReturnBut;
    public Button? ShowPropsBut;

    /// <summary>The tool chosen; kept between openings while it is held.</summary>
    public string Tid = "";

    /// <summary>Rebuilds the strip, then chooses the last shown tool, or the first while that is gone.</summary>
    public void InsTools()
    {
        var pager = Node.TryGet<DialogueToolChange>();
        ToolParten?.DestroyChildren();
        pager?.ToolCount = 0;
        if (!Current.HasSave || Current.Player.hasTools.Count == 0 || ToolProfad == null || ToolParten == null)
        {
            return;
        }

        var held = Current.Player.hasTools;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            // A held id the table lacks would be a button of nothing: it is left out.
            if (DataManager.Instance.tools.TryGetValue(held[i], out var tool))
            {
                ToolProfad.Instantiate(ToolParten).TryGet<DialogueTool>()?.ToolInit(tool, this);
                if (pager != null)
                {
                    pager.ToolCount++;
                }
            }
        }

        pager?.ChangeValue();
        After(0.1f, () =>
        {
            if (!ToolIsActive(Tid) && ToolParten.Children.FirstOrDefault()?.TryGet<DialogueTool>()?.tool is { } first)
            {
                Tid = first.id;
            }

            GetToolToTid();
        });
    }

    /// <summary>Whether the player holds the tool of that id.</summary>
    public bool ToolIsActive(string tid) =>
        Current.HasSave && Current.Player.hasTools.Any(id => DataManager.Instance.tools.TryGetValue(id, out var tool) && tool.id == tid);

    public void GetToolToTid()
    {
        foreach (var button in ToolParten?.Children.ToList() ?? [])
        {
            if (button.TryGet<DialogueTool>() is { tool.id: var id } tool && id == Tid)
            {
                tool.ButDown();
            }
        }
    }

    /// <summary>Shows the chosen tool: the NPC answers, and the picker comes back when the answer ends.</summary>
    public void ShowProps()
    {
        var panel = DialogueManager.instance;
        if (panel?.NPC is not { } npc)
        {
            return;
        }

        Node.SetActive(false);
        panel.ChatPanel?.SetActive(false);
        panel.DialoguePanel?.SetActive(false);
        StageManager.instance.endStage += panel.DialogueEnd;
        npc.showItemEffect(Tid);
    }

    public void ReturnDown()
    {
        Node.SetActive(false);
        DialogueManager.instance?.ButtonsDown();
        Click();
    }

    /// <summary>Fills the picker with a tool.</summary>
    public void Choose(ToolModle tool)
    {
        Tid = tool.id;
        Tname?.Value = tool.name ?? "";
        Tintroduce?.Value = tool.des ?? "";
        Timage?.Picture = MainManager.instance.getToolsImageByName(tool.imageName);
        foreach (var button in ToolParten?.Children ?? [])
        {
            button.TryGet<DialogueTool>()?.Frame?.SetActive(button.TryGet<DialogueTool>()?.tool?.id == tool.id);
        }
    }

    internal void Click() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node.Parent ?? Node, "click_addtive", false, 1);

    protected override void OnStart()
    {
        ReturnBut?.Click.Add(ReturnDown);
        ShowPropsBut?.Click.Add(ShowProps);
    }

    protected override void OnEnable()
    {
        InsTools();
        Node.TryGet<DialogueToolChange>()?.Reset(ToolIsActive(Tid));
    }
}
