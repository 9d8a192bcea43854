namespace Lampkeeper.Game;

/// <summary>The save's four currencies, by <see cref="ConstPara.currencyType"/>.</summary>
public static class Balances
{
    /// <summary>The language rows of the currencies' names.</summary>
    public static readonly string[] NameRows = ["1728", "1729", "1730", "1731"];

    /// <summary>The save's observable amount of a currency; null for a value outside the four or with no save.</summary>
    public static BaseAttribute<float>? Of(ConstPara.currencyType type)
    {
        if (!Current.HasSave)
        {
            return null;
        }

        var save = Current.Save;
        return type switch
        {
            ConstPara.currencyType.dao => save.daoCurrency,
            ConstPara.currencyType.tong => save.tongCurrency,
            ConstPara.currencyType.oldDian => save.oldDianCurrency,
            ConstPara.currencyType.newDian => save.newDianCurrency,
            _ => null,
        };
    }

    public static bool IsCurrency(ConstPara.currencyType type) => Enum.IsDefined(type);
}
