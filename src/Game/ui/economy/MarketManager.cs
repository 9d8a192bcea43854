namespace Lampkeeper.Game;

/// <summary>The market inside an NPC's panel, where tools are bought with dao.</summary>
public partial class MarketManager : Component
{
    private const string TooPoorRow = "1673";

    public static MarketManager? instance;

    public Template? GoodsProfad;
    public Node? Goodstransform;

    /// <summary>The dao the market shows.</summary>
    public float KnifeMoney;

    public Text? KnifeMoneyText;
    public Button? BuyBut;

    /// <summary>The tile chosen for its details, or none.</summary>
    public Goods? DownGoods;

    public Node? DetailsPanel;
    public Image? DetailsIcon;
    public Text? DetailsName;
    public Text? DetailsText;
    public Text? DetailsKnifeMoney;
    public Button? ReturnDetailsBut;
    public Button? ReturnBut;

    /// <summary>The coin advert button, with its amount in its text.</summary>
    public Button? LookAddMoneyBut;

    private bool coinButtonDecided;

    /// <summary>A tile for each good on show, marked when bought; once all are bought the save records it.</summary>
    public void InsGoods()
    {
        Goodstransform?.DestroyChildren();
        if (GoodsProfad == null || Goodstransform == null || DataManager.Instance.shopItems.Count == 0)
        {
            return;
        }

        foreach (var row in DataManager.Instance.shopItems.Values.Where(row => row.isShow()))
        {
            if (GoodsProfad.Instantiate(Goodstransform).TryGet<Goods>() is { } goods)
            {
                goods.Init(row.id, row.tModle, row.cost, row.isBuyItem());
            }
        }

        After(1, () =>
        {
            if (Current.HasSave && AllBuy())
            {
                Current.Save.isBuyAllMes = true;
            }
        });
    }

    public bool AllBuy() => (Goodstransform?.Children ?? []).All(tile => tile.TryGet<Goods>() is not { isBuy: false });

    /// <summary>The details of the tile chosen.</summary>
    public void LookDown()
    {
        if (DownGoods?.shopItem is not { } tool)
        {
            return;
        }

        Canvas_Main.instance.UpdateGameUI_Moblie(false);
        DetailsName?.Value = tool.name ?? "";
        DetailsText?.Value = tool.des ?? "";
        DetailsIcon?.Picture = MainManager.instance.getToolsImageByName(tool.imageName);
        DetailsKnifeMoney?.Value = Numbers.Text((int)DownGoods.Money);
        DetailsPanel?.SetActive(true);
    }

    /// <summary>
    /// Buys the chosen good with the dao the save holds now, which a grant or a stage may have changed since
    /// the market opened.
    /// </summary>
    public void BuyDown()
    {
        if (DownGoods is not { shopItem: { } tool } goods || !Current.HasSave)
        {
            return;
        }

        Click(Node);
        var dao = Current.Save.daoCurrency;
        if (dao.getValue() >= goods.Money)
        {
            MainManager.instance.GainTool(tool.id);
            Canvas_Main.instance.OpenGainToolPanle(tool.id);
            dao.setValue(dao.getValue() - goods.Money, true);
            ShowBalance();
            InsGoods();
        }
        else
        {
            ShowBalance();
            Canvas_Main.instance.OpenHintLine(Current.Text(TooPoorRow), "");
        }

        ReturnDetails();
    }

    public void ReturnDetails()
    {
        Click(Node);
        DetailsPanel?.SetActive(false);
        DetailsKnifeMoney?.Value = "0";
        DownGoods?.Frame?.SetActive(false);
    }

    /// <summary>Leaves the market for the NPC's menu.</summary>
    public void ReturnDown()
    {
        Click(Node.Parent ?? Node);
        DetailsPanel?.SetActive(false);
        DownGoods = null;
        Node.SetActive(false);
        DialogueManager.instance?.ButtonsDown();
    }

    /// <summary>Asks the reward service for coins.</summary>
    public void LookAddMoney() => AdvertisingManager.instance?.OnClickRewardVideoAD([ConstPara.adAwardType.coin]);

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        BuyBut?.Click.Add(BuyDown);
        ReturnBut?.Click.Add(ReturnDown);
        ReturnDetailsBut?.Click.Add(ReturnDetails);
        LookAddMoneyBut?.Click.Add(LookAddMoney);
        LookAddMoneyBut?.Node.FindBelow<Text>()?.Value = Numbers.Text((int)ConstPara.DaoMoney);
    }

    protected override void OnEnable()
    {
        if (!coinButtonDecided && Current.HasSave)
        {
            coinButtonDecided = true;
            LookAddMoneyBut?.Node.SetActive(!App.IsWindows && Current.Save.chacpter != "3");
        }

        InsGoods();
        ShowBalance();
        DialogueManager.instance?.DialoguePanel?.SetActive(false);
    }

    /// <summary>The dao shown follows the save's, which a grant or a line of a stage may change meanwhile.</summary>
    protected override void OnUpdate()
    {
        if (Current.HasSave && Current.Save.daoCurrency.getValue() != KnifeMoney)
        {
            ShowBalance();
        }
    }

    private void ShowBalance()
    {
        KnifeMoney = Current.HasSave ? Current.Save.daoCurrency.getValue() : 0;
        KnifeMoneyText?.Value = Numbers.Text((int)KnifeMoney);
    }

    private static void Click(Node at) => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, "click_addtive", false, 1);
}
