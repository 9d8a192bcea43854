/*
 * Holds one tile's tool and hands a click on as the tile's node, from which UseToolManager reads
 * the tool back and lights the frame.
 */
namespace Lampkeeper.Game;

/// <summary>One tile of the use-item chooser.</summary>
public sealed class UseTool : Component
{
    public ToolModle? tool;
    public Image? ToolImage;

    /// <summary>The selection frame.</summary>
    public Node? Fram;

    public void ToolInit(ToolModle usetool)
    {
        tool = usetool;
        ToolImage?.Picture = MainManager.instance.getToolsImageByName(usetool.imageName);
        Fram?.SetActive(false);
    }

    public void ButDown() => UseToolManager.instance()?.SelectTool(Node);

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(ButDown);
}
