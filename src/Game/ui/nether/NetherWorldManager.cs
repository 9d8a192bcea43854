namespace Lampkeeper.Game;

/// <summary>The nether-world shop's money, which grows by itself. Nothing of it is saved: each run starts from the scene's sum.</summary>
public sealed class NetherWorldManager : Component
{
    public static NetherWorldManager? instance;

    public int Money;

    /// <summary>Seconds for each step of income.</summary>
    public int YieldTime = 60;

    /// <summary>Money for each step of income.</summary>
    public int YieldGold = 1;

    /// <summary>Shows the money, if the scene has a place for it.</summary>
    public Text? MoneyValue;

    public void SY()
    {
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => MoneyValue?.Value = Numbers.Text(Money);
}
