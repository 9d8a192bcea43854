namespace Lampkeeper.Game;

/// <summary>The backpack panel: a tab each for usable tools, files, special items and money, with a tile for each held tool.</summary>
public partial class BackPackManager : Component
{
    private const int OnFontSize = 60;
    private const int OffFontSize = 50;

    public static BackPackManager? instance;

    /// <summary>The tile template: a <see cref="Tool"/> with an image, a button and a box collider, tagged and layered "Tool".</summary>
    public Template? BackPrefab;

    /// <summary>Hidden while a tile is dragged over the scene.</summary>
    public Node? backpack;

    public Toggle? CanUse;
    public Toggle? File;
    public Toggle? Special;
    public Toggle? MoneyBag;

    public Node? ToolCanUse;
    public Node? ToolFile;
    public Node? ToolSpecial;
    public Node? ToolMoney;

    /// <summary>The tile parents of the pages.</summary>
    public Node? ToolcanUse;
    public Node? Toolfile;
    public Node? Toolspecial;
    public Node? Toolmoney;

    public Button? ReturnBut;

    public static BackPackManager? Instance => instance.IfAlive();

    /// <summary>Builds the tiles afresh from the held tools, newest first.</summary>
    public void InsProfab()
    {
        foreach (var parent in new[] { ToolcanUse, Toolfile, Toolspecial })
        {
            parent?.DestroyChildren();
        }

        if (BackPrefab == null || !Current.HasSave)
        {
            return;
        }

        var tools = DataManager.Instance.tools;
        var held = Current.Player.hasTools;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!tools.TryGetValue(held[i], out var tool))
            {
                Log.Warning("查无此道具" + held[i]);
                continue;
            }

            var parent = tool.type switch
            {
                ConstPara.ToolType.canUse => ToolcanUse,
                ConstPara.ToolType.file => Toolfile,
                ConstPara.ToolType.special => Toolspecial,
                _ => null,
            };
            if (parent != null)
            {
                BackPrefab.Instantiate(parent, node => node.TryGet<Tool>()?.tool = tool);
            }
        }
    }

    /// <summary>The money tab shows from the save's first change of money on.</summary>
    public void InsMoney() => MoneyBag?.Node.SetActive(Current.HasSave && Current.Save.isShowCashBag);

    /// <summary>Closes the backpack.</summary>
    public void Return()
    {
        var canvas = Canvas_Main.instance;
        canvas.isDown = false;
        canvas.BackPackDown(false);
    }

    public void OnInit()
    {
        InsProfab();
        foreach (var (tab, page) in new[] { (CanUse, ToolCanUse), (File, ToolFile), (Special, ToolSpecial), (MoneyBag, ToolMoney) })
        {
            tab?.SetSilently(tab == CanUse);
            Switch(tab, page, tab == CanUse);
        }

        InsMoney();
    }

    public void OnToggleCanUse(bool ison) => Switch(CanUse, ToolCanUse, ison);

    public void OnToggleFile(bool ison) => Switch(File, ToolFile, ison);

    public void OnToggleSpecial(bool ison) => Switch(Special, ToolSpecial, ison);

    public void OnToggleMoney(bool ison) => Switch(MoneyBag, ToolMoney, ison);

    /// <summary>After one frame, a running tutorial starts its step again so that its pointer follows the new page.</summary>
    public IEnumerator<Wait> PlayToggle()
    {
        yield return Wait.Frame;
        if (TutorialsManager.instance.IfAlive() is { isTutorials: true } tutorials)
        {
            tutorials.TutorialsStart(tutorials.TeachContent);
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        CanUse?.Changed.Add(OnToggleCanUse);
        File?.Changed.Add(OnToggleFile);
        Special?.Changed.Add(OnToggleSpecial);
        MoneyBag?.Changed.Add(OnToggleMoney);
        ReturnBut?.Click.Add(Return);
    }

    protected override void OnEnable() => OnInit();

    private void Switch(Toggle? tab, Node? page, bool ison)
    {
        page?.SetActive(ison);
        if (tab?.Node.FindBelow<Text>(includeInactive: true) is { } label)
        {
            label.FontSize = ison ? OnFontSize : OffFontSize;
        }

        if (ison)
        {
            Run(PlayToggle());
        }
    }
}
