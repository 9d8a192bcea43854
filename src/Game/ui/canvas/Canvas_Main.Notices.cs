namespace Lampkeeper.Game;

/// <summary>The canvas's short messages: the autosave notice, the pooled hint lines, and UI animations started by name.</summary>
public partial class Canvas_Main
{
    private const float HintSeconds = 2;

    private static readonly string[] CurrencyRows = ["1728", "1729", "1730", "1731"];

    private Node? SaveTips => commonPanle?.Find("SaveTips");

    public void OpenSaveTips()
    {
        SaveTips?.SetActive(true);
        SaveTips?.TryGet<Animator>()?.SetTrigger("Show");
    }

    public void CloseSaveTips() => SaveTips?.SetActive(false);

    /// <summary>
    /// Shows a one-line message for two seconds on the first free line; with every line shown it is dropped.
    /// A non-empty <paramref name="money"/> is a currency change, "kind*new*old", and the content is not used.
    /// </summary>
    public void OpenHintLine(string content, string money)
    {
        var line = MoneyHintPanle?.Children.FirstOrDefault(child => !child.Active);
        if (line == null)
        {
            return;
        }

        line.SetActive(true);
        var plain = money.Length == 0;
        line.Find("Money")?.SetActive(!plain);
        line.Find("HintPanel")?.SetActive(plain);
        if (plain)
        {
            SetText(line, "HintPanel", content);
        }
        else
        {
            ShowMoney(line, money);
        }

        Run(OffMoneyHint(line));
    }

    public IEnumerator<Wait> OffMoneyHint(Node hint)
    {
        yield return Wait.Seconds(HintSeconds);
        hint.SetActive(false);
    }

    /// <summary>The last of <see cref="Animators"/> with this name, or null.</summary>
    public Node? GetAnim(string AnimName) => Animators.LastOrDefault(node => node.IsAlive() && node.Name == AnimName);

    /// <summary>Its animation plays as its node becomes active.</summary>
    public void PlayAnim(string AnimName) => GetAnim(AnimName)?.SetActive(true);

    private static void ShowMoney(Node line, string money)
    {
        var fields = money.Split('*');
        var kind = Enum.Parse<ConstPara.currencyType>(fields[0]);
        var value = Numbers.Float(fields[1]);
        var last = Numbers.Float(fields[2]);
        SetText(line, "Money/currencyType", Current.Text(CurrencyRows[(int)kind]));
        SetText(line, "Money/Value", Numbers.Text(Math.Abs(value - last)));
        if (value != last)
        {
            SetText(line, "Money/Text", Current.Text(value > last ? "1733" : "1734"));
        }

        SetText(line, "Money/VText", "," + Current.Text("1809"));
        SetText(line, "Money/MaxValue", Numbers.Text(value));
    }

    private static void SetText(Node line, string path, string value) => line.Find(path)?.TryGet<Text>()?.Value = value;
}
