namespace Lampkeeper.Game;

/// <summary>The play controls that stages hide and show, the full-screen flash, and moving a UI object.</summary>
public partial class Canvas_Main
{
    public Node? MaskBut;

    public Node? PlayerStatus;

    /// <summary>The full-screen flash of flashbacks and light towers.</summary>
    public Node? MaskFlash;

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
