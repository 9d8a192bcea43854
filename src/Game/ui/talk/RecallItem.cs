namespace Lampkeeper.Game;

/// <summary>One line of the talk history.</summary>
public sealed class RecallItem : Component
{
    /// <summary>The language row the line shows.</summary>
    public string languageID = "";

    /// <summary>Shows the line's text in the current language, escapes as written.</summary>
    public void RecallTextChange() => Node.TryGet<Text>()?.Value = DataManager.Instance.getTextByLanguage(languageID);
}
