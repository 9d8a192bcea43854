namespace Lampkeeper.Game;

/// <summary>The sample page of the rich-text tags: the size of the sample can be changed, and its buttons and links say when they are pressed.</summary>
public sealed class RichTextPage : Component
{
    private const int Step = 8;

    public EmojiText? Sample;

    /// <summary>Says what was pressed.</summary>
    public Text? Said;

    public int MinFontSize = 32;
    public int MaxFontSize = 64;

    public void Larger() => Resize(Step);

    public void Smaller() => Resize(-Step);

    protected override void OnStart() => Listen();

    private void Resize(int by)
    {
        if (Sample != null)
        {
            Sample.FontSize = Math.Clamp(Sample.FontSize + by, MinFontSize, MaxFontSize);
            Listen();
        }
    }

    // The pieces are placed anew after each change, and lose what was added to them.
    private void Listen()
    {
        Sample?.AddButtonListen(() => Said?.Value = "按下了一枚图钮。");
        Sample?.AddHyperlinkListen(() => Said?.Value = "点中了一处链接。");
    }
}
