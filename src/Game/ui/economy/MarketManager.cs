namespace Lampkeeper.Game;

/// <summary>The market, where tools are bought with dao.</summary>
public partial class MarketManager : Component
{
    public static MarketManager? instance;

    /// <summary>The dao the market shows.</summary>
    public float KnifeMoney;

    public Text? KnifeMoneyText;

    protected override void OnWake() => instance = this;
}
