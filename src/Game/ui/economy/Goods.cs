namespace Lampkeeper.Game;

/// <summary>One good of the market: its picture, name and price, and a mark once bought.</summary>
public sealed class Goods : Component
{
    /// <summary>The market row's id.</summary>
    public string Key = "";

    public ToolModle? shopItem;
    public Image? Goodsicon;
    public Text? GoodsName;
    public Node? Purchased;
    public bool isBuy;

    /// <summary>The selection frame.</summary>
    public Node? Frame;

    public float Money;
    public Text? MoneyText;

    public void Init(string key, ToolModle tool, float price, bool bought)
    {
        (Key, shopItem, Money, isBuy) = (key, tool, price, bought);
        Goodsicon?.Picture = MainManager.instance.getToolsImageByName(tool.imageName);
        GoodsName?.Value = tool.name ?? "";
        Purchased?.SetActive(isBuy);
        MoneyText?.Value = Numbers.Text((int)price);
        Frame?.SetActive(false);
        Node.TryGet<Button>()?.Interactable = !isBuy;
    }

    /// <summary>Chooses the good for its details; a bought one cannot be chosen.</summary>
    public void ButDown()
    {
        if (isBuy || MarketManager.instance is not { } market)
        {
            return;
        }

        foreach (var tile in Node.Parent?.Children ?? [])
        {
            tile.TryGet<Goods>()?.Frame?.SetActive(false);
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
        Frame?.SetActive(true);
        market.DownGoods = this;
        market.LookDown();
    }

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(ButDown);
}
