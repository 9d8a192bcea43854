namespace Lampkeeper.Game;

/// <summary>The item panel: one tool's picture, name and description, with its details and use-prompt buttons.</summary>
public sealed class Acquire : Component
{
    public Text? Tname;
    public Text? Tintroduce;
    public Image? Timage;

    /// <summary>Opens the details text; shown only for a tool that has one.</summary>
    public Button? Details;

    /// <summary>Shows the tool's use prompt.</summary>
    public Button? UseBut;

    /// <summary>The tool whose use prompt the button shows.</summary>
    public ToolModle? Etool;

    public void ReadTool(ToolModle tool)
    {
        Tname?.Value = tool.name ?? "";
        Tintroduce?.Value = tool.des ?? "";
        Timage?.Picture = MainManager.instance.getToolsImageByName(tool.imageName);
        UseChange(tool);
        var details = Canvas_Main.instance.DetailsPanle?.TryGet<Details>();
        var hasDetails = tool.detailsDes != null && details != null;
        if (hasDetails)
        {
            details!.Body()?.Value = tool.detailsDes!;
            details.tid = tool.id;
        }

        Details?.Node.SetActive(hasDetails);
    }

    /// <summary>Only a usable tool offers its use prompt, and on the desktop not in the harder difficulty.</summary>
    public void UseChange(ToolModle tool)
    {
        if (tool.type != ConstPara.ToolType.canUse)
        {
            UseBut?.Node.SetActive(false);
            return;
        }

        Etool = tool;
        var harder = App.IsWindows && Current.HasSave && Current.Save.difficulty == ConstPara.difficultyMode.chenjin;
        UseBut?.Node.SetActive(!harder);
    }

    public void UseDown()
    {
        Sound(Node, "click_addtive");
        var story = Current.HasSave && Current.Save.difficulty == ConstPara.difficultyMode.juqing;
        if (Etool != null && ((App.IsWindows && story) || App.IsPhone))
        {
            AdvertisingManager.instance?.OnHint(Etool);
        }
    }

    public void DetailDown()
    {
        Canvas_Main.instance.DetailsPanle?.SetActive(true);
        Sound(Node, "click_addtive");
    }

    public void DownBut()
    {
        Canvas_Main.instance.UpdateGameUI_Moblie(true);
        Sound(Node.Parent ?? Node, "click_passive");
        Node.SetActive(false);
    }

    internal static void Sound(Node at, string name) => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, name, false, 1);

    protected override void OnStart()
    {
        Node.TryGet<Button>()?.Click.Add(DownBut);
        Details?.Click.Add(DetailDown);
        UseBut?.Click.Add(UseDown);
    }

    protected override void OnDisable()
    {
        Tname?.Value = "";
        Tintroduce?.Value = "";
        Timage?.Picture = null;
        Canvas_Main.Existing?.DetailsPanle?.TryGet<Details>()?.Body()?.Value = "";
        Etool = null;
    }
}
