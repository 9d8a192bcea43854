namespace Lampkeeper.Game;

/// <summary>
/// The look of a mini-game's skip button by platform: on phones a skip is a reward request, so the button shows
/// its advert look and moves its word aside for the mark.
/// </summary>
public sealed class ADSkipBtn : Component
{
    private const float MarkRoom = 70;

    public Picture? winSp;
    public Picture? mobileSp;

    /// <summary>The button's background.</summary>
    public Image? textBk;

    /// <summary>The button's word.</summary>
    public Node? textRct;

    private (float X, float Width)? plain;

    public void updateShow()
    {
        if (textRct == null)
        {
            return;
        }

        plain ??= (textRct.LocalPosition.X, textRct.Size.X);
        var (x, width) = plain.Value;
        if (App.IsPhone)
        {
            textBk?.Picture = mobileSp;
            Place(x + (MarkRoom / 2), width - MarkRoom);
        }
        else if (App.IsWindows)
        {
            textBk?.Picture = winSp;
            Place(x, width);
        }
    }

    protected override void OnEnable() => updateShow();

    private void Place(float x, float width)
    {
        textRct!.LocalPosition = textRct.LocalPosition with { X = x };
        textRct.Size = textRct.Size with { X = width };
    }
}
