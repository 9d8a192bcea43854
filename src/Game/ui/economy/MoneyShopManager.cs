namespace Lampkeeper.Game;

/// <summary>
/// The currency exchange: a currency to pay with from the purse, one to receive, and a count, at the fixed
/// rates of <see cref="ConstPara.currencyExchangeRate"/>.
/// </summary>
public partial class MoneyShopManager : Component
{
    public static MoneyShopManager? instance;

    /// <summary>The exchange panel.</summary>
    public Node? Exchange;

    /// <summary>The purse: the currencies to pay with.</summary>
    public Node? MoneyBag;

    public Template? CurrencyProfad;
    public Node? ExchangePlane;
    public Template? MoneyBagCurrency;
    public Node? MoneyBagPlane;

    /// <summary>The currency to receive; kept through clearing and closing.</summary>
    public ConstPara.currencyType ExchangeType;

    /// <summary>The currency to pay with; kept through clearing and closing.</summary>
    public ConstPara.currencyType MoneyBagType;

    public Button? ExchangeRBut;
    public Button? MoneyBagRBut;
    public Text? ExchangeCurrencyName;
    public Text? ExchangeCurrencyIndex;
    public Image? ExchangeCurrencyIcon;

    /// <summary>The paying balance as its tile showed it; empty while none is chosen.</summary>
    public string MoneyBagIndex = "";

    public Image? MoneyBagIcon;
    public Picture? MoneyBagBK;

    /// <summary>Shown once a currency to pay with is chosen.</summary>
    public Node? MoneyBagText;

    /// <summary>The price of one received unit in the paying currency.</summary>
    public float Rate;

    public Text? RateText;

    /// <summary>How many received units the paying balance is worth.</summary>
    public float ExchangeIndex;

    /// <summary>The count to exchange.</summary>
    public int sliderIndex;

    public Text? IndexText;
    public float NeedMoneyIndex;
    public Text? NeedMoneyText;
    public Slider? slider;
    public Button? AddBut;
    public Button? RetBut;
    public Button? ExchangeBut;
    public Button? ClearBut;

    /// <summary>A picture for each currency, by <see cref="ConstPara.currencyType"/>.</summary>
    public List<Picture> CurrencyIcon = [];

    public void ExchangeOpen()
    {
        InsExchange();
        Exchange?.SetActive(true);
        Click();
        Run(HoldPlayer());
    }

    /// <summary>A tile for each currency in the list to receive.</summary>
    public void InsExchange() => Fill(ExchangePlane, CurrencyProfad, showValue: false, tile => tile.ExchangeDown);

    public void MoneyBagOpen()
    {
        InsMoneyBag();
        MoneyBag?.SetActive(true);
        Click();
    }

    /// <summary>A tile for each currency in the purse, with its balance.</summary>
    public void InsMoneyBag() => Fill(MoneyBagPlane, MoneyBagCurrency, showValue: true, tile => tile.MoneyBagDown);

    /// <summary>The rate of the pair and the largest count the paying balance pays for in full.</summary>
    public void CurrencyExchangeRate()
    {
        if (MoneyBagIndex == "")
        {
            return;
        }

        Rate = ConstPara.currencyExchangeRate[(int)ExchangeType, (int)MoneyBagType];
        RateText?.Value = MoneyBagIndex;
        ExchangeIndex = Numbers.Float(MoneyBagIndex) / Rate;
        SetCount((int)ExchangeIndex, ExchangeIndex);
    }

    /// <summary>The slider: the count follows its position.</summary>
    public void ValueChanged(float value) => SetCount((int)(ExchangeIndex * value), null);

    public void AddDown()
    {
        if (sliderIndex + 1 <= ExchangeIndex)
        {
            SetCount(sliderIndex + 1, sliderIndex + 1);
            Click();
        }
    }

    public void RetDown()
    {
        if (sliderIndex >= 1)
        {
            SetCount(sliderIndex - 1, sliderIndex - 1);
            Click();
        }
    }

    /// <summary>Pays <see cref="Rate"/> × n of the paying currency for n of the received one.</summary>
    public void ExchangeDown()
    {
        if (Balances.Of(ExchangeType) is { } received)
        {
            received.setValue(received.getValue() + sliderIndex, true);
            ExchangeCurrencyIndex?.Value = Numbers.Text(received.getValue());
        }

        if (Balances.Of(MoneyBagType) is { } paid)
        {
            var left = paid.getValue() - (Rate * sliderIndex);
            paid.setValue(left > 0 ? left : 0, true);
            MoneyBagIndex = Numbers.Text(paid.getValue());
        }

        CurrencyExchangeRate();
        Click();
    }

    public void ExchangeDelInit()
    {
        delInit();
        Click();
    }

    /// <summary>Clears and closes the panel; the player has control again unless a stage plays.</summary>
    public void ExchangeOff()
    {
        delInit();
        Exchange?.SetActive(false);
        MoneyBag?.SetActive(false);
        Click();
        ToolUIManager.Instance()?.PlayerChange();
    }

    /// <summary>The panel as it starts: nothing chosen, count and price 0.</summary>
    public void delInit()
    {
        ExchangeCurrencyName?.Value = "";
        ExchangeCurrencyIndex?.Value = "";
        ExchangeCurrencyIcon?.Color = Color.White.WithAlpha(0);
        Rate = 0;
        RateText?.Value = "";
        MoneyBagIndex = "";
        MoneyBagIcon?.Picture = MoneyBagBK;
        MoneyBagText?.SetActive(false);
        ExchangeIndex = 0;
        SetCount(0, 0);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        MoneyBagIcon?.Node.TryGet<Button>()?.Click.Add(MoneyBagOpen);
        MoneyBagRBut?.Click.Add(() => MoneyBag?.SetActive(false));
        ExchangeRBut?.Click.Add(ExchangeOff);
        ClearBut?.Click.Add(ExchangeDelInit);
        ExchangeBut?.Click.Add(ExchangeDown);
        AddBut?.Click.Add(AddDown);
        RetBut?.Click.Add(RetDown);
        slider?.Changed.Add(ValueChanged);
        delInit();
    }

    /// <summary>
    /// Sets the count, its price and, when asked, the slider. The slider is set silently: read back through
    /// its position, a count chosen by the buttons could be truncated to the one below.
    /// </summary>
    private void SetCount(int count, float? sliderCount)
    {
        sliderIndex = count;
        IndexText?.Value = Numbers.Text(count);
        NeedMoneyIndex = (int)(Rate * count);
        NeedMoneyText?.Value = Numbers.Text((int)NeedMoneyIndex);
        if (sliderCount is { } at)
        {
            slider?.SetSilently(ExchangeIndex > 0 ? Math.Min(at / ExchangeIndex, 1) : 0);
        }
    }

    private void Fill(Node? plane, Template? tile, bool showValue, Func<Currency, Action> click)
    {
        plane?.DestroyChildren();
        if (plane == null || tile == null)
        {
            return;
        }

        foreach (var type in Enum.GetValues<ConstPara.currencyType>())
        {
            var made = tile.Instantiate(plane);
            if (made.TryGet<Currency>() is not { } currency)
            {
                continue;
            }

            currency.type = type;
            currency.icon?.Picture = CurrencyIcon.ElementAtOrDefault((int)type);
            currency.Value?.Node.SetActive(showValue);
            currency.Inite();
            made.TryGet<Button>()?.Click.Add(click(currency));
        }
    }

    /// <summary>
    /// Once the stage that opened the panel has handed control back, the player is held until the panel closes,
    /// whose close gives control back again: she does not walk off under it.
    /// </summary>
    private IEnumerator<Wait> HoldPlayer()
    {
        yield return Wait.Until(() => StageManager.instance.stage == null);
        if (Exchange is { Active: true })
        {
            MainManager.instance.Player?.TryGet<PlayerManager>()?.playerStopCtl(false);
        }
    }

    private void Click() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
}
