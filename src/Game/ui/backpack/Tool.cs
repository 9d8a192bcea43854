namespace Lampkeeper.Game;

/// <summary>One tile of the backpack: a held tool, shown by its picture; a press opens its item panel.</summary>
public sealed class Tool : Component
{
    public ToolModle? tool;

    public void ToolInit()
    {
        if (tool == null)
        {
            return;
        }

        // The tile keeps its full size to the touch on phones too: it is drawn large enough to be held.
        Icon()?.Picture = MainManager.instance.getToolsImageByName(tool.imageName);
    }

    public void ButDown()
    {
        if (tool != null)
        {
            Canvas_Main.instance.OpenAcquire(tool);
        }
    }

    protected override void OnStart()
    {
        ToolInit();
        Node.TryGet<Button>()?.Click.Add(ButDown);
    }

    /// <summary>The tile's picture: its child "Icon", or its own image.</summary>
    private Image? Icon() => Node.Find("Icon")?.TryGet<Image>() ?? Node.TryGet<Image>();
}
