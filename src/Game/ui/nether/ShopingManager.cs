namespace Lampkeeper.Game;

/// <summary>
/// The nether-world shop's offer. It opens stage by stage; a stage's principal and auxiliary wares show only once
/// every principal ware of the stages before it is bought, its general wares as soon as it opens.
/// </summary>
public sealed class ShopingManager : Component
{
    public static ShopingManager? instance;

    public List<ShopModle> Shops = [];

    public List<ShopModle> buyShops = [];

    /// <summary>On offer and not yet bought.</summary>
    public List<ShopModle> FlushShops = [];

    public ConstPara.stageType Stage;

    public List<Picture> ShopsIcon = [];

    /// <summary>The parent of the tiles.</summary>
    public Node? Shoping;

    public Template? Shop;

    /// <summary>Shows the stage by its name in <see cref="StageNames"/>, if the scene has a place for it.</summary>
    public Text? StageValue;

    public List<string> StageNames = [];

    /// <summary>Adds every ware of the stages up to this one to the offer, and draws the tiles again.</summary>
    public void FlushShoping(int stage)
    {
        for (var s = 0; s <= stage; s++)
        {
            foreach (var row in Shops.Where(row => (int)row.stage == s && !FlushShops.Contains(row) && !buyShops.Contains(row)))
            {
                FlushShops.Add(row);
            }
        }

        FlushShop(stage);
    }

    public void FlushShop(int stage)
    {
        Shoping?.DestroyChildren();
        for (var s = 0; s <= stage; s++)
        {
            var open = isBuy(s);
            foreach (var row in FlushShops.Where(row => (int)row.stage == s && (open || row.nature == ConstPara.natureType.general)))
            {
                Shop?.Instantiate(Shoping).TryGet<Shop>()?.shopModle = row;
            }
        }
    }

    /// <summary>No principal ware of an earlier stage is still on offer.</summary>
    public bool isBuy(int stage) =>
        stage <= 0 || !FlushShops.Any(row => row.nature == ConstPara.natureType.principal && (int)row.stage < stage);

    public Picture? getShopsImageByName(string name) => ShopsIcon.Find(picture => picture.Name == name);

    protected override void OnWake()
    {
        instance = this;
        Shops = ConfigTable.Rows("ShopsConfig", row => new ShopModle(row));
    }

    protected override void OnUpdate() => StageValue?.Value = StageNames.ElementAtOrDefault((int)Stage) ?? Stage.ToString();
}
