/*
 * Passes the player's pick to the shared MoneyShopManager, which makes the tiles, sets their type
 * and hooks each button to ExchangeDown or MoneyBagDown. Both store the pick there and then call
 * CurrencyExchangeRate, which works from the stored fields and so has to come after them.
 */
namespace Lampkeeper.Game;

/// <summary>One currency tile of the exchange: in the list to receive, or in the purse to pay with.</summary>
public sealed class Currency : Component
{
    private const string SameCurrencyRow = "1732";

    public ConstPara.currencyType type;
    public Text? Name;
    public Text? Value;
    public Image? icon;

    /// <summary>The currency's name and the save's amount of it.</summary>
    public void Inite()
    {
        // With no save, or a type outside the four, the texts stay as they were.
        if (Balances.Of(type) is not { } balance)
        {
            return;
        }

        Name?.Value = Current.Text(Balances.NameRows[(int)type]);
        Value?.Value = Numbers.Text(balance.getValue());
    }

    /// <summary>A tile of the list to receive.</summary>
    public void ExchangeDown()
    {
        if (MoneyShopManager.instance is not { } shop)
        {
            return;
        }

        // MoneyBagType outlives clearing, so it counts as chosen only while MoneyBagText is shown.
        if (shop.MoneyBagText is { Active: true } && shop.MoneyBagType == type)
        {
            Canvas_Main.instance.OpenHintLine(Current.Text(SameCurrencyRow), "");
            return;
        }

        ExchangeChange();
    }

    public void ExchangeChange()
    {
        if (MoneyShopManager.instance is not { } shop)
        {
            return;
        }

        // Refreshes the texts copied below, as an exchange may have changed the balance since the
        // tile was filled.
        Inite();
        shop.ExchangeType = type;
        shop.ExchangeCurrencyName?.Value = Name?.Value ?? "";
        shop.ExchangeCurrencyIndex?.Value = Value?.Value ?? "";
        if (shop.ExchangeCurrencyIcon != null)
        {
            shop.ExchangeCurrencyIcon.Picture = icon?.Picture;
            shop.ExchangeCurrencyIcon.Color = Color.White;
        }

        shop.CurrencyExchangeRate();
        Click();
    }

    /// <summary>A tile of the purse to pay with.</summary>
    public void MoneyBagDown()
    {
        if (MoneyShopManager.instance is not { } shop)
        {
            return;
        }

        if (shop.ExchangeType == type)
        {
            Canvas_Main.instance.OpenHintLine(Current.Text(SameCurrencyRow), "");
            return;
        }

        shop.MoneyBagType = type;
        shop.MoneyBagIcon?.Picture = icon?.Picture;
        // CurrencyExchangeRate parses this text back: "10" at a rate of 4 gives 2.5, so a count of
        // 2. While it is empty, no rate is worked out.
        shop.MoneyBagIndex = Value?.Value ?? "";
        shop.MoneyBagText?.SetActive(true);
        shop.MoneyBag?.SetActive(false);
        shop.CurrencyExchangeRate();
        Click();
    }

    private void Click() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
}
