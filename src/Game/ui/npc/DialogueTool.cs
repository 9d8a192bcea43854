namespace Lampkeeper.Game;

/// <summary>One tool button of the NPC panel's item picker.</summary>
public sealed class DialogueTool : Component
{
    public ToolModle? tool;

    public Image? Icon;

    /// <summary>The mark of the tool chosen.</summary>
    public Node? Frame;

    private DialogueShow? picker;

    public void ToolInit(ToolModle shown, DialogueShow owner)
    {
        (tool, picker) = (shown, owner);
        Icon?.Picture = MainManager.instance.getToolsImageByName(shown.imageName);
        Frame?.SetActive(false);
    }

    /// <summary>Chooses this tool in the picker.</summary>
    public void ButDown()
    {
        if (tool == null || picker == null)
        {
            return;
        }

        picker.Choose(tool);
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
    }

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(ButDown);
}
