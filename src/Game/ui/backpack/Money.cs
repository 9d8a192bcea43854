namespace Lampkeeper.Game;

/// <summary>A tile of the backpack's money page: how much of one currency the save holds.</summary>
public sealed class Money : Component
{
    public ConstPara.currencyType type;

    /// <summary>The amount's text.</summary>
    public Text? Value;

    protected override void OnEnable()
    {
        if (!Current.HasSave || Value == null)
        {
            return;
        }

        var save = Current.Save;
        var balance = type switch
        {
            ConstPara.currencyType.dao => save.daoCurrency,
            ConstPara.currencyType.tong => save.tongCurrency,
            ConstPara.currencyType.oldDian => save.oldDianCurrency,
            _ => save.newDianCurrency,
        };
        Value.Value = Numbers.Text((int)balance.getValue());
    }
}
