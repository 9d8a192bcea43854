namespace Lampkeeper.Game;

/// <summary>The currency exchange.</summary>
public partial class MoneyShopManager : Component
{
    public static MoneyShopManager? instance;

    /// <summary>The exchange panel.</summary>
    public Node? ExchangePanle;

    public void ExchangeOpen() => ExchangePanle?.SetActive(true);

    protected override void OnWake() => instance = this;
}
