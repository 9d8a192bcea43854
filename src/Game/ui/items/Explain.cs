namespace Lampkeeper.Game;

/// <summary>The gained-item panel: the tool just received. One press closes it and hands the stage back.</summary>
public sealed class Explain : Component
{
    /// <summary>Buying this tool outside a stage starts the point that follows the purchase.</summary>
    private const string BoughtTool = "138";
    private const string AfterPurchase = "568";

    public Text? Ename;
    public Text? Eintroduce;
    public Image? Eimage;
    public string gainedTid = "";

    public void ReadExplain(ToolModle tool)
    {
        Ename?.Value = tool.name ?? "";
        Eintroduce?.Value = tool.des ?? "";
        Eimage?.Picture = MainManager.instance.getToolsImageByName(tool.imageName);
        gainedTid = tool.id;
    }

    /// <summary>
    /// The panel hides before the stage goes on, so that a stage whose next command gains another tool shows
    /// this panel again rather than having it hidden under it.
    /// </summary>
    public void DownBut()
    {
        Acquire.Sound(Node.Parent ?? Node, "click_passive");
        Node.SetActive(false);
        var stage = StageManager.instance;
        if (stage.stage != null)
        {
            stage.PlayNextCmd();
        }
        else if (gainedTid == BoughtTool)
        {
            MainManager.instance.additiveTriggerInteractivePoint(AfterPurchase);
            DialogueManager.instance?.NPCbk?.SetActive(false);
        }

        if (TutorialsManager.instance.IfAlive() is { TeachContent: ConstPara.teachContent.firstPersonInterract } tutorials)
        {
            tutorials.TutorialsEnd();
        }
    }

    protected override void OnWake() => Node.TryGet<Button>()?.Click.Add(DownBut);

    protected override void OnDisable()
    {
        Ename?.Value = "";
        Eintroduce?.Value = "";
        Eimage?.Picture = null;
    }
}
