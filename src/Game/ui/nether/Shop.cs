namespace Lampkeeper.Game;

/// <summary>A tile of the nether-world shop. A click buys its ware, whatever the money: the money may go below 0.</summary>
public sealed class Shop : Component
{
    public ShopModle? shopModle;

    public Image? Picture;

    /// <summary>The ware's stage and kind, as "stage_1*0".</summary>
    public Text? Label;

    public Text? NameText;

    public Text? PriceText;

    public void ShopInit()
    {
        if (shopModle is not { } row)
        {
            return;
        }

        Picture?.Picture = ShopingManager.instance?.getShopsImageByName(row.imageName);
        Label?.Value = row.stage + "*" + Numbers.Text((int)row.nature);
        NameText?.Value = row.name;
        PriceText?.Value = row.price;
    }

    public void ButDown()
    {
        if (shopModle is not { } row || ShopingManager.instance is not { } shop)
        {
            return;
        }

        shop.buyShops.Add(row);
        shop.FlushShops.Remove(row);
        if (row.nature == ConstPara.natureType.principal)
        {
            shop.FlushShoping((int)shop.Stage);
        }

        NetherWorldManager.instance?.Money -= Numbers.TryInt(row.price, out var price) ? price : 0;
        Node.Destroy();
    }

    protected override void OnStart()
    {
        ShopInit();
        TryGet<Button>()?.Click.Add(ButDown);
    }
}
