namespace Lampkeeper.Game;

/// <summary>The canvas's panels that stage commands open and that hand the stage back when they close.</summary>
public partial class Canvas_Main
{
    /// <summary>The talk board.</summary>
    public Node? talkingPanle;

    public Node? MaskBut;

    public Node? PlayerStatus;

    /// <summary>The full-screen flash of flashbacks and light towers.</summary>
    public Node? MaskFlash;

    /// <summary>Shows one talk row on the talk board; its close hands the stage back.</summary>
    public void OpenTalkingBoard(string tid) => talkingPanle?.SetActive(true);

    /// <summary>Closes the talk board and hands the stage back.</summary>
    public void PlayTalkingNext()
    {
        talkingPanle?.SetActive(false);
        if (StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }
    }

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
