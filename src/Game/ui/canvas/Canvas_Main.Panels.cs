namespace Lampkeeper.Game;

/// <summary>The canvas's panels that stage commands open and that hand the stage back when they close.</summary>
public partial class Canvas_Main
{
    /// <summary>The backpack is open.</summary>
    public bool isDown;

    public Node? MaskBut;

    public Node? PlayerStatus;

    /// <summary>The full-screen flash of flashbacks and light towers.</summary>
    public Node? MaskFlash;

    /// <summary>Opens the use-item chooser, or closes it and hands the stage back.</summary>
    public void OpenUseTool(bool isopen)
    {
        if (!isopen && StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }
    }

    /// <summary>Shows the gained-item panel for a tool.</summary>
    public void OpenGainToolPanle(string tid)
    {
    }

    /// <summary>Tells the player that a notebook page was gained.</summary>
    public void OpenGainNoteTips() => Current.Save.isHaveNewNote = true;

    /// <summary>Re-parents a UI object, last among its new siblings when <paramref name="layerIndex"/> is -1.</summary>
    public void MoveUIToTarget(Node? ui, Node? target, int layerIndex)
    {
        if (ui == null || target == null)
        {
            return;
        }

        ui.SetParent(target);
        if (layerIndex != -1)
        {
            ui.SiblingIndex = layerIndex;
        }
    }
}
