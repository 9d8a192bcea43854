namespace Lampkeeper.Game;

/// <summary>
/// The look of a mini-game's skip button by platform: on phones a skip is a reward request, so the button shows
/// its advert look, moves its word aside for the mark, and carries a badge: the free skips left, or the advert
/// mark once none are.
/// </summary>
public sealed class ADSkipBtn : Component
{
    private const float MarkRoom = 70;

    public Picture? winSp;
    public Picture? mobileSp;

    /// <summary>The button's background.</summary>
    public Image? textBk;

    /// <summary>The button's word, moved aside on phones; a button whose badge sits clear of its word has none.</summary>
    public Node? textRct;

    /// <summary>The badge shown on phones when a skip means a wait.</summary>
    public Node? advertMark;

    /// <summary>The badge shown on phones while free skips are left: "X" and their number.</summary>
    public Text? freeCount;

    private (float X, float Width)? plain;

    private int shownFree = -1;

    private static int FreeSkips => Current.HasSave ? Current.Save.freeAdTimes : 0;

    public void updateShow()
    {
        if (textRct != null)
        {
            plain ??= (textRct.LocalPosition.X, textRct.Size.X);
        }

        if (App.IsPhone)
        {
            textBk?.Picture = mobileSp;
            Place(MarkRoom);
            ShowBadge(FreeSkips);
        }
        else if (App.IsWindows)
        {
            textBk?.Picture = winSp;
            Place(0);
            advertMark?.SetActive(false);
            freeCount?.Node.SetActive(false);
        }
    }

    protected override void OnEnable() => updateShow();

    // A free skip taken while the button stays up counts down on it.
    protected override void OnUpdate()
    {
        if (App.IsPhone && FreeSkips != shownFree)
        {
            ShowBadge(FreeSkips);
        }
    }

    private void ShowBadge(int free)
    {
        shownFree = free;
        advertMark?.SetActive(free <= 0);
        freeCount?.Node.SetActive(free > 0);
        freeCount?.Value = "X" + Numbers.Text(free);
    }

    private void Place(float room)
    {
        if (textRct == null || plain is not var (x, width))
        {
            return;
        }

        textRct.LocalPosition = textRct.LocalPosition with { X = x + (room / 2) };
        textRct.Size = textRct.Size with { X = width - room };
    }
}
