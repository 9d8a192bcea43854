namespace Lampkeeper.Game;

/// <summary>
/// The reward service, the one entry for every reward request. On Android a request is granted at once for
/// one of the save's free skips, or else when the five-second wait panel ends; elsewhere it is only kept. No
/// advert is shown. Every grant is counted and autosaved.
/// </summary>
public partial class AdvertisingManager : Component
{
    private const float WaitSeconds = 5;
    private const int BossStopProtection = 30;

    public static AdvertisingManager? instance;

    /// <summary>The pending request, [kind, argument]; a new one replaces it.</summary>
    public List<object>? adParm;

    /// <summary>Extra protection seconds after a boss-stop reward, used by the next side-view scene.</summary>
    public int adPlayerEofTime;

    /// <summary>Whether a banner would show; no banner is drawn.</summary>
    public bool isBannerDefaultShow;

    /// <summary>The hint pages the hint panel shows now.</summary>
    public List<Picture> CurrentWarningbookPages = [];

    public Image? HintImage;

    public Node? leftWarning;

    public Node? rightWarning;

    public void OnClickRewardVideoAD(List<object> p)
    {
        adParm = p;
        if (App.Platform == Platform.Android)
        {
            ShowRewardVideo();
        }
    }

    public void ShowRewardVideo()
    {
        if (adParm is not [ConstPara.adAwardType kind, ..])
        {
            return;
        }

        var save = DataManager.Instance.save;
        if (kind is ConstPara.adAwardType.bossStop or ConstPara.adAwardType.nextChacpter || save is not { freeAdTimes: > 0 })
        {
            ADWaitPanel.instance()?.OpenADWaitPanle(WaitSeconds, true);
            return;
        }

        save.freeAdTimes--;
        Canvas_Main.Existing?.HintIndexChange();
        onRewardVidedClosed(true);
    }

    public void onRewardVidedClosed(bool isComplete)
    {
        if (!isComplete)
        {
            Log.Info("提前关闭视频，无奖励");
            return;
        }

        awardRewardVideoAD();
        Log.Info("激励视频播放完成后关闭");
    }

    public void awardRewardVideoAD()
    {
        if (adParm is not [ConstPara.adAwardType kind, ..])
        {
            return;
        }

        Outside.Analytics.Send("点击广告", new Dictionary<string, string> { [kind.ToString()] = "完成播放" });

        // Without a save there is nothing to grant into and nothing to write.
        var hasSave = Current.HasSave;
        var argument = adParm.ElementAtOrDefault(1);
        switch (kind)
        {
            case ConstPara.adAwardType.toolUse when argument is ToolModle tool:
                OnHint(tool);
                break;
            case ConstPara.adAwardType.noteDetail when hasSave && argument is string page:
                Unlock(ConstPara.adAwardType.noteDetail, page);
                Canvas_Main.Existing?.Hint_?.SetActive(true);
                Canvas_Main.Existing?.Hint_?.TryGet<Hint>()?.AdvEnd();
                break;
            case ConstPara.adAwardType.gameSkip when hasSave && argument is ConstPara.smallGame game:
                MainManager.instance.GameSkip(game);
                break;
            case ConstPara.adAwardType.bossStop:
                adPlayerEofTime = BossStopProtection;
                GameOverManager.instance?.RestartDown();
                break;
            case ConstPara.adAwardType.nextChacpter:
                World.Find<ChacpterStart>()?.animator?.SetTrigger("Next");
                break;
            case ConstPara.adAwardType.muyuCD when hasSave:
                Current.Save.MuYuCD.setValue(0, true);
                break;
            case ConstPara.adAwardType.coin when hasSave:
                var dao = Current.Save.daoCurrency;
                dao.setValue(dao.getValue() + ConstPara.DaoMoney, true);
                if (MarketManager.instance.IfAlive() is { } market)
                {
                    market.KnifeMoney = dao.getValue();
                    market.KnifeMoneyText?.Value = Numbers.Text(market.KnifeMoney);
                }

                break;
        }

        if (hasSave)
        {
            MainManager.instance.autoSaveData();
        }
    }

    /// <summary>Whether a name is unlocked: any unlocked name of that kind that contains it counts.</summary>
    public bool isAdvertising(ConstPara.adAwardType type, string name) =>
        type is ConstPara.adAwardType.toolUse or ConstPara.adAwardType.noteDetail
        && DataManager.Instance.save?.watchedADs.GetValueOrDefault(type) is { } names
        && names.Any(unlocked => unlocked.Contains(name, StringComparison.Ordinal));

    /// <summary>Shows a tool's use prompt, and counts that tool as unlocked.</summary>
    public void OnHint(ToolModle tool)
    {
        var hint = Canvas_Main.Existing?.Hint_;
        hint?.SetActive(true);
        hint?.Find("UseHint")?.SetActive(true);
        hint?.Find("BookHint")?.SetActive(false);
        hint?.Find("UseHint/value")?.TryGet<Text>()?.Value = tool.usePrompt ?? "";
        if (Current.HasSave)
        {
            Unlock(ConstPara.adAwardType.toolUse, tool.id);
        }

        SetBannerVisable(true);
    }

    /// <summary>The hint button: the hint pages of the current scene.</summary>
    public void InitHint()
    {
        var hint = Canvas_Main.Existing?.Hint_;
        hint?.SetActive(true);
        hint?.TryGet<Hint>()?.InitHint();
    }

    /// <summary>Opens the hint panel on the introduction pages of one note.</summary>
    public void InitHint(string bookpageName)
    {
        var hint = Canvas_Main.Existing?.Hint_;
        hint?.SetActive(true);
        hint?.Find("UseHint")?.SetActive(false);
        hint?.Find("BookHint")?.SetActive(true);
        CurrentWarningbookPages = MainManager.instance.getNoteIntroductionByName(bookpageName);
        if (CurrentWarningbookPages.Count > 0)
        {
            HintImage?.Picture = CurrentWarningbookPages[0];
        }

        leftWarning?.SetActive(false);
        rightWarning?.SetActive(CurrentWarningbookPages.Count > 1);
        SetBannerVisable(true);
    }

    public void SetBannerVisable(bool isShow)
    {
        if (App.Platform == Platform.Android)
        {
            isBannerDefaultShow = isShow;
        }
    }

    /// <summary>The start-up hook of an advert service, which this game has none of.</summary>
    public void InitSDK()
    {
    }

    protected override void OnWake() => instance = this;

    private void Unlock(ConstPara.adAwardType type, string name)
    {
        if (isAdvertising(type, name))
        {
            return;
        }

        var watched = Current.Save.watchedADs;
        if (!watched.TryGetValue(type, out var names))
        {
            watched[type] = names = [];
        }

        names.Add(name);
    }
}
