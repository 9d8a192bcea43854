using System.Globalization;

namespace Lampkeeper.Game;

/// <summary>
/// The nether-world shop's clock: income every minute while it runs, income for the time away since the game was
/// last left through <see cref="GameEnd"/> and for a long pause, and the shop's stages opened by date. The date is a
/// web page's, with the device's clock standing in. Only the moment of leaving is kept, in the settings.
/// </summary>
public sealed class TimeManager : Component
{
    public const string OffTimePointKey = "OffTimePoint";

    private const float PausePaid = 30;

    private static TimeManager? _instance;

    public bool isFocus;

    /// <summary>When the app was last paused or resumed, by the device's clock.</summary>
    public DateTime focusTime;

    public long FocusTime;
    public long OffTime;
    public float OnTime;
    public string OffTimePointText = "";
    public string OnTimePointText = "";

    /// <summary>The moment the game was last left through <see cref="GameEnd"/>; the earliest date while unset.</summary>
    public DateTime OffTimePoint = DateTime.MinValue;

    /// <summary>Seconds between checks of the stage.</summary>
    public float FlushTime = 20;

    /// <summary>When each further stage opens: entry i opens stage i + 1.</summary>
    public List<string> StageTimes = [];

    /// <summary>The page whose date is the clock; empty for the device's clock.</summary>
    public string WebAddress = BuildSettings.WebClockPage;

    /// <summary>Shows the current time, if the scene has a place for it.</summary>
    public Text? ClockValue;

    public static TimeManager? instance => _instance;

    /// <summary>The date of a web answer's Date header, in local time; the earliest date when it cannot be read.</summary>
    public static DateTime FormattingGMT(string gmt)
    {
        try
        {
            string? format = null;
            if (gmt.Contains("+0", StringComparison.Ordinal))
            {
                gmt = gmt.Replace("GMT", "", StringComparison.Ordinal).Trim();
                format = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
            }
            else if (gmt.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal))
            {
                format = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
            }

            return format != null
                ? DateTime.ParseExact(gmt, format, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal).ToLocalTime()
                : DateTime.Parse(gmt, CultureInfo.CurrentCulture);
        }
        catch (FormatException error)
        {
            Log.Error(error.Message);
            Log.Error("时间转换错误...");
            return DateTime.MinValue;
        }
    }

    /// <summary>The whole seconds from one local time to another.</summary>
    public static long TotalSeconds(DateTime webNowTime, DateTime oldtime) => (long)(webNowTime - oldtime).TotalSeconds;

    public void YieldManager() => NetherWorldManager.instance?.Money += NetherWorldManager.instance.YieldGold;

    /// <summary>The income of so many seconds. Time that runs backwards, as from a clock set back, earns nothing and costs nothing.</summary>
    public void YieldManager(long time)
    {
        if (NetherWorldManager.instance is { YieldTime: > 0 } nether)
        {
            nether.Money += nether.YieldGold * (int)(Math.Max(time, 0) / nether.YieldTime);
        }
    }

    /// <summary>For the quit control: notes the time of leaving, then quits.</summary>
    public void GameEnd() => Run(GetGameEndWebTime());

    /// <summary>Opens every stage whose date has come.</summary>
    public void timeStage(DateTime webNowTime)
    {
        if (ShopingManager.instance is not { } shop || shop.Stage >= ConstPara.stageType.stage_3)
        {
            return;
        }

        for (var i = (int)shop.Stage; i < StageTimes.Count && i < (int)ConstPara.stageType.stage_3; i++)
        {
            if (!DateTime.TryParse(StageTimes[i], CultureInfo.InvariantCulture, out var opens))
            {
                Log.Error($"The shop's stage date \"{StageTimes[i]}\" cannot be read.");
                break;
            }

            if (webNowTime < opens)
            {
                break;
            }

            shop.Stage = (ConstPara.stageType)(i + 1);
        }

        shop.FlushShoping((int)shop.Stage);
    }

    public IEnumerator<Wait> GetWebTime() => WebClock.Read(WebAddress, now =>
    {
        if (OffTimePoint == DateTime.MinValue)
        {
            OffTimePoint = now;
        }
        else
        {
            OffTimePoint = StoredOffTimePoint();
        }

        (OffTimePointText, OnTimePointText) = (Write(OffTimePoint), Write(now));
        OffTime = TotalSeconds(now, OffTimePoint);
        YieldManager(OffTime);
    });

    public IEnumerator<Wait> FlushStage() => WebClock.Read(WebAddress, now =>
    {
        OnTimePointText = Write(now);
        timeStage(now);
    });

    public IEnumerator<Wait> GetGameEndWebTime() => WebClock.Read(WebAddress, now =>
    {
        OffTimePoint = now;
        OffTimePointText = Write(now);
        Settings.Set(OffTimePointKey, OffTimePointText);
        App.Quit();
    });

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        OffTimePoint = StoredOffTimePoint();
        focusTime = App.Now;
        Run(GetWebTime());
        if (NetherWorldManager.instance is { YieldTime: > 0 } nether)
        {
            Run(Income(nether.YieldTime));
        }

        Run(FlushStage());
    }

    protected override void OnUpdate()
    {
        OnTime += Time.Delta;
        if (OnTime >= FlushTime)
        {
            Run(FlushStage());
            OnTime = 0;
        }

        ClockValue?.Value = OnTimePointText;
    }

    /// <summary>Coming back from a pause of more than half a minute pays for the time away.</summary>
    protected override void OnPause(bool paused)
    {
        var now = App.Now;
        if (!paused && isFocus && (now - focusTime).TotalSeconds > PausePaid)
        {
            FocusTime = (long)(now - focusTime).TotalSeconds;
            YieldManager(FocusTime);
        }

        (focusTime, isFocus) = (now, paused);
    }

    private static DateTime StoredOffTimePoint() =>
        DateTime.TryParse(Settings.GetString(OffTimePointKey), CultureInfo.CurrentCulture, out var stored) ? stored : DateTime.MinValue;

    private static string Write(DateTime time) => time.ToString(CultureInfo.CurrentCulture);

    private IEnumerator<Wait> Income(int seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            YieldManager();
        }
    }
}
