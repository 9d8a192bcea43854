using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.Interface;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.PlatformServices;

/// <summary>
/// Every achievement earned where the story gives it, by pointer and keys, from a save continued just before: the
/// platform's service is told once, at the moment it is earned, and still holds it after a quit to the title and a
/// continue. The desktop editor checks achievements as the iPhone does, with the desktop's keys and pointer.
/// </summary>
public sealed class EarnedInPlayTests
{
    private const string Report = "achievements: report ";

    /// <summary>The seed board played down to one seed on the centre cell, each jump a seed and the cell it lands on.</summary>
    private static readonly ((int X, int Y) From, (int X, int Y) To)[] OneInTheCentre =
    [
        ((1, 3), (3, 3)), ((2, 1), (2, 3)), ((2, 4), (0, 4)), ((3, 3), (1, 3)), ((1, 2), (1, 4)), ((0, 4), (2, 4)),
        ((2, 4), (2, 6)), ((3, 1), (3, 3)), ((3, 4), (3, 6)), ((2, 6), (4, 6)), ((4, 2), (6, 2)), ((4, 4), (4, 2)),
        ((4, 6), (4, 4)), ((5, 4), (3, 4)), ((3, 4), (3, 2)), ((3, 2), (5, 2)), ((6, 2), (4, 2)), ((4, 1), (4, 3)),
        ((5, 3), (3, 3)),
    ];

    /// <summary>What 阿绡 does to earn them, from where each save leaves her; the numbers it earns, and no others.</summary>
    private static readonly Dictionary<string, (int[] Numbers, Func<TestGame> Start, Action<TestGame> Play)> Rows = new()
    {
        ["the prologue's screen"] = ([0], Editor(Before.PrologueEnd), game => Step(new PrologueChain(game).Steps, "through the screen")),
        ["the stone door"] = ([1], Editor(Before.StoneDoor), game => Step(new ChapterOneChain(game).Steps, "the stone door")),
        ["the lane's end"] = ([2], Editor(Before.LaneEnd), game => new ChapterTwoHubChain(game).LaneEnd()),
        ["the screen hung"] = ([3], Editor(Before.ScreenHung), ScreenHung),
        ["the door of home"] = ([4, 5], Editor(Before.AtTheDoor), ThroughTheDoor),
        ["the door of home, never leaving the harder difficulty"] = ([4, 5, 6], Editor(Before.AtTheDoor.With("difficulty", "0")), ThroughTheDoor),
        ["caught by the general"] = ([7], Editor(Before.LaneHunted), game => new ChapterFourStartChain(game).CaughtOnce()),
        ["the altar's wooden fish"] = ([8], Editor(Before.Altar), game => Step(new ChapterOneChain(game).Steps, "the altar")),
        ["the river lantern"] = ([9], Editor(Before.RiverBank), game => Step(new ChapterThreeEndChain(game).Steps, "the river lantern")),
        ["石头's sugar figure"] = ([10], Editor(Before.ShiTou), game => Step(new ChapterThreeMarketChain(game).Steps, "石头's table")),
        ["桂姨's tune"] = ([11], Editor(Before.GuiYi), game => Step(new ChapterThreeStageChain(game, new(game)).Steps, "桂姨's lute")),
        ["崔三爷's ledger"] = ([12], Editor(Before.Backstage), Ledger),
        ["the seed board to one seed in the centre"] = ([13, 14, 15], Editor(Before.SeedBoard), SeedBoard),
        ["the height marks"] = ([16], Editor(new("0", "0_4", ConstPara.GameMode.hor, "{}", "{}")), HeightMarks),
        ["the little statue"] = ([17], Editor(Before.CourtIce), LittleStatue),
        ["the handprints"] = ([18], Editor(new("2", "2_1", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":300}""", """{"hasTools":["400"],"gainedTools":["400"],"finishedInteractPoint":["122600*0","123101*0"]}""")), Handprints),
        ["豆子's six jokes"] = ([19], Editor(Before.Fair), game => Step(new ChapterThreeMarketChain(game).Steps, "the fair")),
        ["孟掌柜's shelf bought out"] = ([20], Editor(Before.ShelfLeft), ShelfBoughtOut),
    };

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Fact]
    public void TheTableEarnsEveryAchievementOnce() =>
        Assert.Equal(Enumerable.Range(0, AchievementRules.Ids.Count), Rows.Values.SelectMany(row => row.Numbers).Distinct().Order());

    [Theory]
    [MemberData(nameof(Names))]
    public void EarnedInPlayReportedOnceAndKeptOverAQuitAndContinue(string name)
    {
        var (numbers, start, play) = Rows[name];
        var ids = numbers.Select(number => AchievementRules.Ids[number]).ToList();
        using var game = start();
        game.Step(5);
        var before = Reported(game);
        Assert.Empty(before.Intersect(ids));

        play(game);
        game.Step(2);
        Assert.Equal(ids.Order(), Reported(game).Skip(before.Count).Order());
        Assert.Subset(game.Services.Unlocked.ToHashSet(), ids.ToHashSet());

        QuitAndContinue(game);
        Assert.All(ids, id => Assert.Single(Reported(game), id));
        if (numbers.Contains(7))
        {
            // Started again from the save before the catch, the save no longer tells of it; the service does.
            Assert.False(Current.Save.isKilledByCY);
        }

        if (numbers.Contains(6))
        {
            // The desktop continues a game in the difficulty it was left in.
            Assert.Equal(ConstPara.difficultyMode.chenjin, Current.Save.difficulty);
        }

        Assert.Subset(game.Services.Unlocked.ToHashSet(), ids.ToHashSet());
        Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Error);
    }

    private static Func<TestGame> Editor(Before save) => () => save.Continue(Platform.Editor);

    private static List<string> Reported(TestGame game) =>
        [.. game.Services.Calls.Where(call => call.StartsWith(Report, StringComparison.Ordinal)).Select(call => call[Report.Length..].Split(' ')[0])];

    private static void Step(IEnumerable<(string Name, Action Play)> steps, string name) => steps.Single(step => step.Name == name).Play();

    /// <summary>Back to the title and on again from the same slot, by the menu as a player quits.</summary>
    private static void QuitAndContinue(TestGame game)
    {
        if (Counter.Panel.DialoguePanel is { ActiveInTree: true })
        {
            Counter.QuitAndWalk(game);
        }

        // What is under way plays out first: an act's arrival saves in the act's own slot.
        new HouseWalk(game).PlayOut();
        game.Wait(1);
        var slot = Current.Save.chacpterName;
        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
        game.Player.ClickText("继续");
        game.Player.ClickText(slot);
        game.WaitUntil(() => MainManager.instance.Scene != null && Current.HasSave);
        game.Wait(1.5);
    }

    /// <summary>The screen hung, into the fourth act, whose arrival backstage plays and saves.</summary>
    private static void ScreenHung(TestGame game)
    {
        Step(new ChapterThreeEndChain(game).Steps, "the screen hung");
        Assert.True(Current.HasFinished("569", "0"));
    }

    /// <summary>Into the house with the red thread, and the lamp lit for the last time: the story's end.</summary>
    private static void ThroughTheDoor(TestGame game) => Step(new ChapterFourEndChain(game).Steps, "through the door");

    /// <summary>Down the steps to 崔三爷's table, where the fourth act has him let her read the ledger.</summary>
    private static void Ledger(TestGame game)
    {
        var walk = new HouseWalk(game);
        walk.Use("130491");
        game.WaitUntil(() => Gate.InRoom("3_3"), 10);
        game.Step(3);
        var people = new ChapterThreeMarketPeople(game, walk);
        people.Meet("201400");
        game.Player.Click(Counter.Panel.ChatBut!);
        game.Step(2);
        game.Player.ClickText("您那本簿子……");
        for (var line = 0; !game.Player.Sees("她翻到母亲那一行。墨早就干了。"); line++)
        {
            Assert.True(line < 8, "Her mother's line is not read.");
            game.Player.Click(game.Canvas.talkingPanle!.Find("TalkingBk") ?? game.Canvas.talkingPanle!);
            game.Wait(0.5);
        }

        game.Wait(1.5);
        game.Player.AssertTextsFit();
        game.Shot("achievement-ledger");
        walk.PlayOut();
        game.WaitUntil(() => Counter.Panel.ChatPanel is { ActiveInTree: true }, 3);
        game.Player.ClickText("返回");
        game.Step(2);
        Assert.True(Current.HasFinished("572", "0"));
        people.Quit();
    }

    /// <summary>The teahouse's seed board, jumped down to five seeds, then three, then one on the centre cell.</summary>
    private static void SeedBoard(TestGame game)
    {
        var walk = new HouseWalk(game);
        walk.Use("133500");
        walk.OpenedCloseUp("3_35");
        game.WaitUntil(() => CrossChessManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.5);
        var board = new PegSolitaireSolver(game);
        foreach (var (from, to) in OneInTheCentre)
        {
            board.Jump(from, to);
        }

        Assert.Single(CrossChessManager.instance!.Pegs);
        game.Wait(1);
        game.Shot("achievement-seeds-centre");
        walk.Back();
    }

    /// <summary>Back into the snowy court after the altar's offerings: the little statue now wears a darned scarf.</summary>
    private static void LittleStatue(TestGame game)
    {
        var walk = new HouseWalk(game);
        walk.Use("110290");
        game.WaitUntil(() => Gate.InRoom("1_1"), 10);
        game.Wait(1);
        walk.PlayOut();
        walk.Use("214");
        Assert.True(Current.HasFinished("214", "1"));
    }

    /// <summary>Her bedroom's doorpost touched seven times: a notch a year, then his pencil marks above them.</summary>
    private static void HeightMarks(TestGame game)
    {
        var walk = new HouseWalk(game);
        for (var touch = 0; touch < 7; touch++)
        {
            walk.Use("87");
        }

        Assert.True(Current.HasFinished("87", "6"));
    }

    /// <summary>The lamp carried to the handprints on the dark yard's wall, which it lights; then a click on them.</summary>
    private static void Handprints(TestGame game)
    {
        var prints = MainManager.instance.Scene!.Find("Handprints")!;
        game.Player.MoveTo(Reach.CentreOf(prints), 0.4);
        game.WaitUntil(() => prints.Tag == InteractPoint.PointTag, 3);
        game.Player.Click(prints);
        new HouseWalk(game).PlayOut();
        Assert.True(Current.HasFinished("313", "0"));
    }

    /// <summary>Back along the street to 孟掌柜's shelf, where the river lantern and the screen are all she has left on show.</summary>
    private static void ShelfBoughtOut(TestGame game)
    {
        var walk = new HouseWalk(game);
        walk.Use("130090");
        game.WaitUntil(() => Gate.InRoom("3_1"), 10);
        walk.WalkUntil("200100", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "200100");
        var people = new ChapterThreeMarketPeople(game, walk);
        people.Meet("200100");
        people.Game("看 货");
        foreach (var good in new[] { "河灯", "亮子" })
        {
            game.Player.ClickText(good);
            game.Player.ClickText("买下");
            game.Step(2);
            game.Player.Click(game.Canvas.ExplainPanle!);
            game.Step(2);
        }

        // The screen bought, 孟掌柜 has a word about the ticket, and the panel closes.
        game.WaitUntil(() => StageManager.instance.stage != null, 2);
        walk.PlayOut();
        Assert.False(Current.Save.isBuyAllMes);

        // Her shelf looked at again shows every good sold.
        people.Meet("200100");
        people.Game("看 货");
        game.Wait(1.5);
        Assert.True(Current.Save.isBuyAllMes);
        game.Player.Click(MarketManager.instance!.ReturnBut!);
        game.Step(2);
        people.Quit();
    }
}
