namespace Lampkeeper.Game;

/// <summary>
/// Puts the current language's text, picture and font size into a text or image of a panel, from its own lists
/// or from a language row, and again whenever the language changes.
/// </summary>
public sealed class ShowTextContent : Component
{
    public enum loadType { formInspector, formJson }

    public enum showType { Text, Image }

    public List<string> content = [];
    public List<Picture> content_image = [];
    public List<int> font_size = [];

    /// <summary>A language row; when set, the text comes from the table.</summary>
    public string lid = "";

    public loadType lType;
    public showType sType;

    private Text? text;
    private Image? image;

    public void OnExchangeLanguage(List<object>? args) => UpdateShow();

    public void UpdateShow()
    {
        var language = (int)DataManager.Instance.language;
        switch (lType, sType)
        {
            case (loadType.formJson, showType.Text):
                if (DataManager.Instance.FindText(lid) is { } found)
                {
                    text?.Value = found;
                }
                else
                {
                    Log.Info("没有对应配置表内容");
                }

                break;
            case (loadType.formInspector, showType.Image):
                if (language < content_image.Count)
                {
                    image?.Picture = content_image[language];
                }
                else
                {
                    Log.Info("没有对应面板内容");
                }

                break;
            case (loadType.formInspector, showType.Text):
                if (language < content.Count)
                {
                    text?.Value = content[language];
                }
                else
                {
                    if (content.Count > 0)
                    {
                        text?.Value = content[0];
                    }

                    Log.Info("没有对应面板内容");
                }

                break;
        }

        if (font_size.Count == 0)
        {
            return;
        }

        if (language < font_size.Count)
        {
            text?.FontSize = font_size[language];
        }
        else
        {
            Log.Info("没有对应面板字体大小内容");
        }
    }

    protected override void OnWake()
    {
        (text, image) = (TryGet<Text>(), TryGet<Image>());
        if (lid.Length > 0)
        {
            lType = loadType.formJson;
        }

        DataManager.Instance.exchangeLanguageSuccess += OnExchangeLanguage;
    }

    protected override void OnEnable() => UpdateShow();

    protected override void OnDestroy() => DataManager.Instance.exchangeLanguageSuccess -= OnExchangeLanguage;
}
