namespace Lampkeeper.Game;

/// <summary>
/// The hint panel: a tool's use prompt, or the book of hint pages open at this point of the story, whose last
/// page may be a locked one with an unlock button.
/// </summary>
public partial class Hint : Component
{
    private const string LockedPrefix = "UINote_default";
    private const string NoPageRow = "1856";
    private const string ClickSound = "click_addtive";

    public Node? UseHint;
    public Node? BookHint;
    public Button? offHint;
    public Button? leftWarning;
    public Button? rightWarning;

    /// <summary>The page shown.</summary>
    public Image? HintImage;

    /// <summary>Shown when there is not more than one page.</summary>
    public Picture? HintBK;

    /// <summary>Says that no page is open yet.</summary>
    public Text? WarningPageNull;

    public Text? HitText;

    /// <summary>The unlock button, with "Hint/tv" (the advert mark) and "Hint/index" (the free skips).</summary>
    public Button? AdvHintBut;

    /// <summary>The position of the page shown.</summary>
    public int Index;

    /// <summary>The key of the locked page that the unlock button unlocks.</summary>
    public string AdvName = "";

    private static List<Picture> Pages => AdvertisingManager.instance?.CurrentWarningbookPages ?? [];

    /// <summary>The key of a locked page's name, or null for a plain page.</summary>
    public static string? LockedKey(string name) => name.Split('*') is [LockedPrefix, var key] ? key : null;

    /// <summary>Fills the book with the pages open now.</summary>
    public void InitHint()
    {
        Refill();
        UseHint?.SetActive(false);
        BookHint?.SetActive(true);
        leftWarning?.Node.SetActive(false);
        var pages = Pages;
        if (pages.Count > 1)
        {
            rightWarning?.Node.SetActive(true);
            HintImage?.Picture = pages[0];
            AdvHintBut?.Node.SetActive(false);
            WarningPageNull?.Node.SetActive(false);
        }
        else if (pages.Count == 1)
        {
            rightWarning?.Node.SetActive(false);
            HintImage?.Picture = HintBK;
            WarningPageNull?.Node.SetActive(false);
            if (LockedKey(pages[0].Name) != null)
            {
                AdvHint();
            }
            else
            {
                AdvHintBut?.Node.SetActive(false);
                HintImage?.Picture = pages[0];
            }
        }
        else
        {
            rightWarning?.Node.SetActive(false);
            HintImage?.Picture = HintBK;
            WarningPageNull?.Node.SetActive(true);
            WarningPageNull?.Value = Current.Text(NoPageRow);
            AdvHintBut?.Node.SetActive(false);
        }

        AdvertisingManager.instance?.SetBannerVisable(true);
    }

    /// <summary>Offers the unlock button when the last page is a locked one.</summary>
    public void AdvHint()
    {
        var pages = Pages;
        if (pages.Count == 0 || LockedKey(pages[^1].Name) is not { } key || AdvHintBut == null)
        {
            AdvHintBut?.Node.SetActive(false);
            return;
        }

        AdvHintBut.Node.SetActive(true);
        AdvName = key;
        var mark = AdvHintBut.Node.Find("Hint/tv");
        var index = AdvHintBut.Node.Find("Hint/index");
        if (App.IsPhone)
        {
            var free = Current.HasSave ? Current.Save.freeAdTimes : 0;
            mark?.SetActive(free <= 0);
            index?.SetActive(free > 0);
            index?.TryGet<Text>()?.Value = "X" + Numbers.Text(free);
        }
        else if (App.IsWindows)
        {
            mark?.SetActive(false);
            index?.SetActive(false);
        }
    }

    public void RightWarning()
    {
        var pages = Pages;
        Index++;
        if (Index >= pages.Count - 1)
        {
            Index = Math.Max(pages.Count - 1, 0);
            rightWarning?.Node.SetActive(false);
            AdvHint();
        }

        leftWarning?.Node.SetActive(true);
        HintImage?.Picture = pages.ElementAtOrDefault(Index);
        Sound();
    }

    public void LeftWarning()
    {
        Index--;
        if (Index <= 0)
        {
            Index = 0;
            leftWarning?.Node.SetActive(false);
        }

        rightWarning?.Node.SetActive(true);
        HintImage?.Picture = Pages.ElementAtOrDefault(Index);
        Sound();
        AdvHintBut?.Node.SetActive(false);
    }

    public void AdvHintDown() => leftWarningDown(AdvName);

    /// <summary>Unlocks a page: at once on Windows, through the reward service on phones.</summary>
    public void leftWarningDown(string key)
    {
        if (App.IsPhone)
        {
            AdvHintBut?.Node.SetActive(false);
            if (AdvertisingManager.instance is { } adverts && !adverts.isAdvertising(ConstPara.adAwardType.noteDetail, key))
            {
                adverts.OnClickRewardVideoAD([ConstPara.adAwardType.noteDetail, key]);
                return;
            }

            AdvEnd();
        }
        else if (App.IsWindows && Current.HasSave)
        {
            AdvHintBut?.Node.SetActive(false);
            var watched = Current.Save.watchedADs;
            if (!watched.TryGetValue(ConstPara.adAwardType.noteDetail, out var keys))
            {
                watched[ConstPara.adAwardType.noteDetail] = keys = [];
            }

            keys.Add(key);
            AdvEnd();
        }
    }

    /// <summary>
    /// After an unlock: the book again, open at the page just unlocked, wherever it stands in the list. (It is
    /// the last page when no other locked page follows it.)
    /// </summary>
    public void AdvEnd()
    {
        var unlocked = AdvName;
        Refill();
        UseHint?.SetActive(false);
        BookHint?.SetActive(true);
        AdvHintBut?.Node.SetActive(false);
        var pages = Pages;
        if (pages.Count == 0)
        {
            return;
        }

        var at = pages.FindIndex(page => page.Name == unlocked);
        Index = at >= 0 ? at : Math.Max(pages.Count - 2, 0);
        HintImage?.Picture = pages[Index];
        leftWarning?.Node.SetActive(Index > 0);
        rightWarning?.Node.SetActive(Index < pages.Count - 1);
    }

    public void OffHint()
    {
        Sound();
        Pages.Clear();
        Index = 0;
        WarningPageNull?.Node.SetActive(false);
        WarningPageNull?.Value = "";
        AdvHintBut?.Node.SetActive(false);
        UseHint?.SetActive(false);
        BookHint?.SetActive(false);
        HitText?.Value = "";
        Node.SetActive(false);
        AdvName = "";
        AdvertisingManager.instance?.SetBannerVisable(false);
    }

    protected override void OnWake()
    {
        offHint?.Click.Add(OffHint);
        leftWarning?.Click.Add(LeftWarning);
        rightWarning?.Click.Add(RightWarning);
        AdvHintBut?.Click.Add(AdvHintDown);
    }

    private static void Refill()
    {
        if (AdvertisingManager.instance is { } adverts && Current.HasSave)
        {
            adverts.CurrentWarningbookPages = MainManager.instance.getNoteIntroductionByName();
        }
    }

    private void Sound() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, ClickSound, false, 1);
}
