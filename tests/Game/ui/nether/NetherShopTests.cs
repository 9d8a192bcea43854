/*
 * Runs scene 9_31 on a fixed device time and checks what the shop makes of it. TimeManager first
 * settles on the web page's date or the device's, and stage, wares and income are read after that,
 * so the tests wait for its text or for stocked wares before they assert. A new purse holds 20,
 * the base of the sums below. WebClockPage is set right after the game is made, and an empty page
 * leaves the device's clock in charge.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Nether;

/// <summary>The nether-world shop: its web clock, its income at work and away, its stages by date and its wares.</summary>
public sealed class NetherShopTests
{
    private static readonly DateTime Local = new(2027, 5, 1, 9, 0, 0);

    /// <summary>
    /// These three shortcuts assume that the scene has made its managers. A wait that may run
    /// earlier tests with "is { ... }", which is false on null instead of throwing.
    /// </summary>
    private static NetherWorldManager Nether => NetherWorldManager.instance!;

    private static ShopingManager Shop => ShopingManager.instance!;

    private static TimeManager Clock => TimeManager.instance!;

    public static TheoryData<string, bool, string> Answers => new()
    {
        { "well", true, "" },
        { "offset", true, "" },
        { "nodate", false, "没有获取到key为DATE对应的Value值..." },
        { "garbage", false, "时间转换错误..." },
        { "error", false, "" },
        { "stall", false, "" },
        { "closed", false, "" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheClockIsTheWebPagesDateElseTheDevicesAndItsStageFollows(string answer, bool isWebTime, string logged)
    {
        using var server = new LoopbackServer();
        // Four months after 1 May is 1 September, far enough to change the stage from 2 to 3. The
        // header needs UTC because the "r" format writes GMT without converting, while the clock's
        // text is expected in local time again.
        var web = Local.AddMonths(4);
        var date = web.ToUniversalTime();
        server["/well"] = new("") { Headers = ["Date: " + date.ToString("r", CultureInfo.InvariantCulture)] };
        server["/offset"] = new("") { Headers = ["Date: " + date.ToString("ddd, dd MMM yyyy HH':'mm':'ss", CultureInfo.InvariantCulture) + " +00:00"] };
        server["/nodate"] = new("");
        server["/garbage"] = new("") { Headers = ["Date: the day after the fair"] };
        // The date is good but the status is 500, so falling back to the device here shows that
        // the status counts as well as the header.
        server["/error"] = new("") { Status = 500, Headers = ["Date: " + date.ToString("r", CultureInfo.InvariantCulture)] };
        server["/stall"] = new("waiting") { Fault = ReplyFault.Stall };
        using var game = new TestGame(scene: "9_31", now: () => Local);
        // The stalled reply is given up after this one second, and the device's time is used.
        WebClock.TimeLimit = TimeSpan.FromSeconds(1);
        BuildSettings.WebClockPage = answer == "closed" ? ClosedAddress() : server.Address + "/" + answer;
        game.WaitForBackground(() => TimeManager.instance is { OnTimePointText.Length: > 0 } && Shop.FlushShops.Count > 0);

        var expected = isWebTime ? web : Local;
        Assert.Equal(expected.ToString(CultureInfo.CurrentCulture), Clock.OnTimePointText);
        Assert.Equal(isWebTime ? ConstPara.stageType.stage_3 : ConstPara.stageType.stage_2, Shop.Stage);
        Assert.True(logged == "" || game.LogLines.Contains(logged), $"\"{logged}\" was not logged.");
        Assert.Equal(20, Nether.Money);
    }

    [Theory]
    [InlineData(2 * 3600, 140)]
    [InlineData(150, 22)]
    [InlineData(-2 * 3600, 20)]
    public void TimeAwaySinceTheShopClosedPaysACoinAMinuteAndTimeRunningBackwardsNothing(int secondsAway, int money)
    {
        // The closing time goes into the settings before the game starts. Two hours away are 120
        // minutes, 20 + 120 = 140; 150 seconds hold two whole minutes, 22; minus two hours puts
        // the closing at 11:00, after the present 9:00, and pays nothing.
        using var game = new TestGame(
            scene: "9_31", now: () => Local,
            prepare: folder => SettingsIn(folder, Local.AddSeconds(-secondsAway)));
        BuildSettings.WebClockPage = "";
        game.WaitUntil(() => TimeManager.instance is { OnTimePointText.Length: > 0 });
        game.Step(5);

        Assert.Equal(money, Nether.Money);
    }

    [Fact]
    public void TheMoneyGrowsEachMinuteAndAfterALongPauseButNotAShortOne()
    {
        var now = Local;
        using var game = new TestGame(scene: "9_31", now: () => now);
        BuildSettings.WebClockPage = "";
        game.WaitUntil(() => TimeManager.instance is { OnTimePointText.Length: > 0 });
        Assert.Equal(20, Nether.Money);
        // The device's time stands still during this wait, so the coin comes from the game's own
        // running time.
        game.Wait(60.5);
        Assert.Equal(21, Nether.Money);

        // The device's time moves only while the game is paused. 25 seconds hold no whole minute;
        // 125 hold two, 21 + 2 = 23.
        foreach (var (seconds, money) in new[] { (25, 21), (125, 23) })
        {
            game.Host.SetPaused(true);
            now = now.AddSeconds(seconds);
            game.Host.SetPaused(false);
            Assert.Equal(money, Nether.Money);
        }
    }

    [Fact]
    public void WaresOpenByStageAndBuyingTheLastPrincipalWareShowsTheNextStagesAndMayRunIntoDebt()
    {
        using var game = new TestGame(scene: "9_31", now: () => Local);
        BuildSettings.WebClockPage = "";
        game.WaitUntil(() => Shop is { Stage: ConstPara.stageType.stage_2 } && Wares().Count > 0);
        game.Step(2);

        Assert.Equal(["纸灯笼", "线香", "寒衣", "纸鞋", "元宝"], Wares());
        Assert.True(game.Player.Sees("清明"));
        game.Shot("nether-shop");
        game.Player.AssertTextsFit();

        // 寒衣 costs 10 and leaves the shelf, which brings in 纸马 and 纸伞. 纸马 then costs 30 with 10 in
        // hand, so the purse falls to -20.
        game.Player.ClickText("寒衣");
        game.Step(2);
        Assert.Equal(["纸灯笼", "线香", "纸鞋", "元宝", "纸马", "纸伞"], Wares());
        Assert.Equal(10, Nether.Money);
        Assert.True(game.Player.Sees("10"));

        game.Player.ClickText("纸马");
        game.Step(2);
        Assert.Equal(-20, Nether.Money);
        Assert.Equal(["纸灯笼", "线香", "纸鞋", "元宝", "纸伞", "纸屋", "纸轿"], Wares());
        game.Shot("nether-shop-debt");

        game.Player.Click("Scene_9_31(Clone)/HUD/Back");
        game.WaitUntil(() => game.TitleIsUp);
        // Going back to the title notes no closing time; that is left to 打烊, tested below.
        Assert.False(Settings.Has(TimeManager.OffTimePointKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheShopNotesTheTimeAndQuitsAlsoWhenTheWebPageGivesNoDate(bool isWebPage)
    {
        using var server = new LoopbackServer();
        server["/nodate"] = new("");
        using var game = new TestGame(scene: "9_31", now: () => Local);
        BuildSettings.WebClockPage = isWebPage ? server.Address + "/nodate" : "";
        game.WaitForBackground(() => Shop is { FlushShops.Count: > 0 });

        game.Player.ClickText("打烊");
        game.WaitForBackground(() => game.Host.WantsQuit);

        Assert.Equal(Local.ToString(CultureInfo.CurrentCulture), Settings.GetString(TimeManager.OffTimePointKey));
    }

    /// <summary>
    /// Tiles no longer alive may still be among the children, so they are left out. Game.Shop is
    /// written out because Shop alone is the manager property above.
    /// </summary>
    private static List<string> Wares() =>
        [.. Shop.Shoping!.Children.Where(tile => tile.IsAlive()).Select(tile => tile.Get<Game.Shop>().shopModle!.name)];

    /// <summary>
    /// Port 0 lets the system pick a free port, known only after Start. Once the listener stops
    /// nothing answers there, so a connection fails.
    /// </summary>
    private static string ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = $"http://{listener.LocalEndpoint}/";
        listener.Stop();
        return address;
    }

    /// <summary>
    /// The date is written in the current culture, the same form the shop stores at closing.
    /// </summary>
    private static void SettingsIn(string folder, DateTime offTimePoint) =>
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{"{{TimeManager.OffTimePointKey}}":"{{offTimePoint.ToString(CultureInfo.CurrentCulture)}}"}""");
}
