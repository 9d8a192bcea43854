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

    /// <summary>Measurements of <see cref="CalculateSize"/>.</summary>
    public float m_FontTotalWidth;
    public float m_FontTotalHeight;
    public float m_TextWidth;
    public float m_TextHeight;

    /// <summary>Line width after which <see cref="CalculateSize"/> counts a wrap, and the room added per wrap on each side.</summary>
    private const float WrapWidth = 240;
    private const float RoomPerWrap = 22;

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

    /// <summary>Grows the rectangle's height by the lines its text wraps into, for a text laid out in a narrow box.</summary>
    public void CalculateSize()
    {
        if (text == null)
        {
            return;
        }

        (m_FontTotalWidth, m_FontTotalHeight) = (text.PreferredWidth, text.PreferredHeight);
        Log.Info($"{Numbers.Text(m_FontTotalWidth)} {Numbers.Text(m_FontTotalHeight)}");
        var (wraps, line) = (0, 0f);
        for (var i = 0; i < text.Value.Length; i++)
        {
            if (text.BoundsOf(i) is not { } letter)
            {
                continue;
            }

            line += letter.Size.X;
            if (line > WrapWidth)
            {
                wraps++;
                line = letter.Size.X;
            }
        }

        (m_TextWidth, m_TextHeight) = (Node.Size.X, Node.Size.Y + (2 * RoomPerWrap * wraps));
        Node.Size = new(m_TextWidth, m_TextHeight);
        Layout.Refresh(Node);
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
