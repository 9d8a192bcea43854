namespace Lampkeeper.Game;

/// <summary>One toggle of the settings panel's language list. Every choice settles on Simplified Chinese.</summary>
public sealed class Language : Component
{
    private static readonly Color Unavailable = new(0.4f, 0.4f, 0.4f);

    public ConstPara.Language languageType;

    /// <summary>Asks for the toggle's language and keeps the choice in the running game's slot.</summary>
    public void OnToggleValueChange(bool ison)
    {
        if (!ison)
        {
            return;
        }

        // The second toggle is labelled with the third language's row, and the third with the second's.
        DataManager.Instance.exchangeLanguage(languageType switch
        {
            ConstPara.Language.TraditionalChinese => (int)ConstPara.Language.English,
            ConstPara.Language.English => (int)ConstPara.Language.TraditionalChinese,
            _ => (int)ConstPara.Language.SimplifiedChinese,
        });
        if (Current.HasSave)
        {
            DataManager.Instance.SavePlayerData(Current.Save.saveName);
        }
    }

    /// <summary>Labels the toggle; the two languages that the game does not ship are greyed.</summary>
    public void TextValue(int type)
    {
        var label = Node.Find("Label")?.TryGet<Text>();
        var row = type switch { 0 => "996", 1 => "997", 2 => "998", _ => null };
        if (row == null)
        {
            return;
        }

        label?.Value = Current.Text(row);
        if (type != 0)
        {
            label?.Color = Unavailable;
            Node.Find("Background")?.TryGet<Image>()?.Color = Unavailable;
        }
    }

    protected override void OnStart()
    {
        TryGet<Toggle>()?.Changed.Add(OnToggleValueChange);
        TextValue((int)languageType);
    }
}
