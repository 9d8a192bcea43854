namespace Lampkeeper.Game;

/// <summary>The wait of a reward that no free skip pays for: a countdown of seconds, after which the reward is granted.</summary>
public sealed class ADWaitPanel : Component
{
    private static ADWaitPanel? _instance;

    /// <summary>What shows during the wait.</summary>
    public Node? content;

    public Text? timeText;

    /// <summary>Seconds left.</summary>
    public float sTime;

    /// <summary>The pending reward is granted when the wait ends.</summary>
    public bool needReward;

    public static ADWaitPanel? instance() => _instance.IfAlive();

    public void OpenADWaitPanle(float wTime, bool isNeedRewad)
    {
        needReward = isNeedRewad;
        content?.SetActive(true);
        sTime = wTime;
    }

    public void CloseADWaitPanle()
    {
        content?.SetActive(false);
        sTime = 0;
        if (needReward)
        {
            // Cleared first, so that the grant happens once even if it opens the panel again.
            needReward = false;
            AdvertisingManager.instance?.onRewardVidedClosed(true);
        }
    }

    public void updateTimeShow()
    {
        if (sTime > 0)
        {
            sTime -= Time.Delta;
            timeText?.Value = Numbers.Text((int)Math.Max(sTime, 0)) + "S";
        }
        else
        {
            CloseADWaitPanle();
        }
    }

    protected override void OnWake() => _instance = this;

    protected override void OnUpdate()
    {
        if (content is { ActiveInTree: true })
        {
            updateTimeShow();
        }
    }
}
