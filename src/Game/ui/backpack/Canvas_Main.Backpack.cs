namespace Lampkeeper.Game;

/// <summary>The canvas's side of the backpack, the item panels and the use-item chooser.</summary>
public partial class Canvas_Main
{
    /// <summary>The backpack is open.</summary>
    public bool isDown;

    /// <summary>The item panel: one tool with its description.</summary>
    public Node? AcquirePanle;

    /// <summary>The details text of a tool.</summary>
    public Node? DetailsPanle;

    /// <summary>The use-item chooser that a stage opens to ask for a tool.</summary>
    public Node? UseToolPanel;

    /// <summary>The gained-item panel.</summary>
    public Node? ExplainPanle;

    /// <summary>Opens or closes the backpack panel; the button is bright while it is open.</summary>
    public void BackPackDown(bool isdown)
    {
        BackPack?.TryGet<Image>()?.Color = new Color(1, 1, 1, isdown ? 1 : 0.6f);
        if (BackPackPanle == null)
        {
            return;
        }

        if (BackPackPanle.Active != isdown && BackPack != null)
        {
            Click(BackPack.Node, opening: isdown);
        }

        BackPackPanle.SetActive(isdown);
    }

    /// <summary>Opens the use-item chooser, or closes it and hands the stage back.</summary>
    public void OpenUseTool(bool isopen)
    {
        UseToolPanel?.SetActive(isopen);
        if (isopen)
        {
            UseToolPanel?.TryGet<UseToolManager>()?.UseToolInit();
            return;
        }

        if (StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }
    }

    /// <summary>Shows the gained-item panel for a tool. An id the tool table lacks hands the stage straight back.</summary>
    public void OpenGainToolPanle(string tid)
    {
        if (!DataManager.Instance.tools.TryGetValue(tid, out var tool) || ExplainPanle?.TryGet<Explain>() is not { } explain)
        {
            Log.Warning("查无此道具" + tid);
            if (StageManager.instance.stage != null)
            {
                StageManager.instance.PlayNextCmd();
            }

            return;
        }

        explain.ReadExplain(tool);
        ExplainPanle.SetActive(true);
    }

    /// <summary>Shows the item panel for one tool.</summary>
    public void OpenAcquire(ToolModle tool)
    {
        AcquirePanle?.SetActive(true);
        UpdateGameUI_Moblie(false);
        AcquirePanle?.TryGet<Acquire>()?.ReadTool(tool);
    }
}
