using Lampkeeper.Game;
using Lampkeeper.Tests.Interface;
using Lampkeeper.Tests.MiniGames.CardsSkill;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The market's stretch of docs/story/chapter-3.md as a player plays it, one step to a room or a person, each from
/// wherever she stands: walking with the keys, Z at a point, the people's panels and the close-ups by pointer,
/// every game won by pointer. Nothing is skipped.
/// </summary>
public sealed class ChapterThreeMarketChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private ChapterThreeMarketPeople People => new(game, walk);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    public HouseWalk Walk => walk;

    /// <summary>The steps in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        ("the arch", Arch),
        ("the paper street", PaperStreet),
        ("钱九's books", QianJiusBooks),
        ("孟掌柜's counter", MengsCounter),
        ("the exchange window", ExchangeWindow),
        ("钱九 and the sugar figure", QianSeesTheSugarFigure),
        ("back to the arch", BackToTheArch),
        ("the fair", Fair),
        ("圈婆's rings", QuanPosRings),
        ("小满's wheel", XiaoMansWheel),
        ("石头's table", ShiTousTable),
        ("the prize shelf", PrizeShelf),
        ("the teahouse", Teahouse),
        ("the seed board", SeedBoard),
        ("白先生's tale", BaisTale),
        ("崔三爷's table", CuisTable),
        ("on to the stage", OnToTheStage),
    ];

    /// <summary>The act's panel, then 豆子 on the market's manners; the arrival saves.</summary>
    private void Arch()
    {
        In("3_0");

        // Come by the lane's end, whose stage runs on into the arrival, the panel and the lines have been read already.
        if (!Current.HasFinished("130000", "0"))
        {
            game.WaitUntil(() => game.Canvas.GetAnim("ChapterTitle_3") is { ActiveInTree: true });
        }

        walk.PlayOut();
        Assert.True(Current.HasFinished("130000", "0"));
        game.Shot("market-arch");
    }

    /// <summary>Right down the street into the paper shops, and a look at their shelves.</summary>
    private void PaperStreet()
    {
        walk.Use("130090");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_1");
        game.Wait(1);
        game.Shot("market-paper-street");
        walk.Use("130111");
        walk.Use("130112");
    }

    /// <summary>2. 钱九: who he is, the short sum, his counting sticks won, the mural's piece, and the refund.</summary>
    private void QianJiusBooks()
    {
        In("3_1");
        var people = People;
        people.Meet("200300");
        game.Shot("market-qian-panel");
        Assert.False(people.Offers("差哪一笔？"));
        people.Ask("你是谁？");
        people.Ask("差哪一笔？");
        Assert.False(people.Offers("账平了？"));

        people.Game("算 账");
        walk.OpenedCloseUp("3_31");
        game.SolveOrSkip(new EquationsSolver(game).Solve);
        Assert.Contains("40", Progress.finishedSmallGame);
        walk.Touch("Opened/Piece");
        Assert.Contains("123", Progress.hasTools);
        walk.Back();

        // The close-up closed, his panel is back, with the new topic.
        BackOnThePanel();
        people.Ask("账平了？");
        Assert.True(Current.HasFinished("200312", "0"));
        people.Quit();
    }

    /// <summary>孟掌柜: her topics, one opening the brazier's; her shelf, where 糖人 is bought; the mural's piece shown.</summary>
    private void MengsCounter()
    {
        var people = People;
        walk.WalkUntil("200100", () => MainManager.instance.Player!.Get<PlayerManager>().curInteractModle?.iid == "200100");
        game.Wait(1);
        game.Shot("market-pawnshop");
        people.Meet("200100");
        game.Shot("market-meng-panel");
        people.Ask("这是什么铺子？");
        people.Ask("东西怎么卖？");
        people.Ask("刀钱从哪来？");

        people.Game("看 货");
        var market = MarketManager.instance!;
        Assert.True(market.Node.ActiveInTree);
        var dao = Current.Save.daoCurrency.getValue();
        game.Player.ClickText("糖人");
        game.Player.ClickText("买下");
        game.Step(2);
        Assert.Contains("503", Progress.hasTools);
        Assert.Equal(dao - 20, Current.Save.daoCurrency.getValue());
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.Step(2);
        game.Player.Click(market.ReturnBut!);
        game.Step(2);

        people.Show("123", "不收", "比钱值钱");
        people.Quit();
    }

    /// <summary>The exchange window, always open: copper bought with dao.</summary>
    private void ExchangeWindow()
    {
        walk.Use("130102");
        var shop = MoneyShopManager.instance!;
        Assert.True(shop.Exchange!.ActiveInTree);
        game.Shot("market-exchange");
        game.Player.Click(shop.ExchangeRBut!);
        game.Step(2);
        Assert.False(shop.Exchange.Active);
    }

    /// <summary>Back along the street: 钱九 will not take what is not in his books.</summary>
    private void QianSeesTheSugarFigure()
    {
        var people = People;
        people.Meet("200300");
        people.Show("503", "算不出", "我不碰");
        people.Quit();
    }

    /// <summary>Left, back to the arch by the street's end; the arrival does not play again.</summary>
    private void BackToTheArch()
    {
        walk.Use("130190");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_0");
        game.Step(30);
        Assert.Null(StageManager.instance.stage);
        Assert.InRange(Hub.Player!.Position.X, 12, 16);
    }

    /// <summary>From the arch down the paper street to the fair, whose prize shelf waits for all three stalls.</summary>
    private void Fair()
    {
        walk.Use("130090");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_1");
        walk.Use("130191");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_2");
        game.Wait(1);
        game.Shot("market-fair");
        walk.Use("130211");
        Assert.False(Current.HasFinished("130211", "1"));

        // At the joke-seller's stool 豆子 tells 小绡's six jokes, one each time; at the last she laughs.
        for (var joke = 0; joke < 6; joke++)
        {
            walk.Use("495");
            Assert.True(Current.HasFinished("495", Numbers.Text(joke)));
        }
    }

    /// <summary>3. 圈婆: her mat and how to throw; a free round of rings; then her gossip about the judge.</summary>
    private void QuanPosRings()
    {
        var people = People;
        people.Meet("200900");
        game.Shot("market-quanpo-panel");
        people.Ask("这些是什么？");
        people.Ask("怎么套？");
        Assert.False(people.Offers("茶楼那位判官"));
        people.Game("套 圈");
        walk.OpenedCloseUp("3_32");
        new RingTossSolver(game).PlayRound();
        Assert.Contains("31", Progress.finishedSmallGame);
        walk.Back();
        BackOnThePanel();
        people.Ask("茶楼那位判官……");
        Assert.True(Current.HasFinished("133201", "0"));
        people.Show("123", "看不清", "别套丢了");
        people.Quit();
    }

    /// <summary>3. 小满: his cuffs, the wheel, and that night, which he keeps for the prize shelf; a free round of darts.</summary>
    private void XiaoMansWheel()
    {
        var people = People;
        people.Meet("201000");
        game.Shot("market-xiaoman-panel");
        people.Ask("你的袖子怎么湿了？");
        people.Ask("这轮盘怎么玩？");
        people.Ask("那一夜，你在哪儿？");
        people.Game("扔 镖");
        walk.OpenedCloseUp("3_33");
        new DartWheelSolver(game).PlayRound();
        Assert.Contains("32", Progress.finishedSmallGame);
        walk.Back();
        BackOnThePanel();
        people.Quit();
    }

    /// <summary>3. 石头: his coffin lid and its rules, his family; the sugar figure, his first taste (421); a free round, and his own figure.</summary>
    private void ShiTousTable()
    {
        var people = People;
        people.Meet("201100");
        game.Shot("market-shitou-panel");
        people.Ask("这桌子是什么做的？");
        people.Ask("你家里人呢？");
        people.Show("503", "给我的");
        Assert.DoesNotContain("503", Progress.hasTools);
        Assert.True(AchievementRules.IsEarned(AchievementRules.Ids[10]));
        people.Game("弹 珠");
        walk.OpenedCloseUp("3_34");
        new PinballSolver(game).PlayRound();
        Assert.Contains("33", Progress.finishedSmallGame);
        game.Wait(1);
        game.Shot("market-pinball-won");
        // Given hers first, he no longer says he has never tasted one.
        walk.Touch("Sugar/Figure");
        Assert.True(Current.HasFinished("133401", "1"));
        walk.Back();
        BackOnThePanel();
        people.Quit();
    }

    /// <summary>3. All three stalls played: at the prize shelf 小满 calls out, hands down the drumstick and tells of that night.</summary>
    private void PrizeShelf()
    {
        walk.Use("130211");
        Assert.Equal("133301", Hub.Scene!.Find("Points/Shelf")!.Get<InteractPoint>().iid);
        walk.Use("133301");
        Assert.Contains("500", Progress.hasTools);
        Assert.False(Hub.Scene!.Find("Points/Shelf/Drumstick")!.ActiveInTree);
        game.Shot("market-prize-shelf");
    }

    /// <summary>Right from the fair into the teahouse, and a look at its sitters.</summary>
    private void Teahouse()
    {
        walk.Use("130291");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_3");
        game.Wait(1);
        game.Shot("market-teahouse");
        walk.Use("130312");
    }

    /// <summary>4. The seed board by the door: a game played down to five seeds, none touching; the house pours a pot.</summary>
    private void SeedBoard()
    {
        walk.Use("133500");
        walk.OpenedCloseUp("3_35");
        game.SolveOrSkip(new PegSolitaireSolver(game).Play);
        Assert.Contains("20", Progress.finishedSmallGame);
        walk.Touch("Outcome");
        Assert.Contains("501", Progress.hasTools);
        walk.Back();
    }

    /// <summary>4. 白先生: his tale and why he stopped; the tea shown, which he keeps; the tale told; the fan lowered.</summary>
    private void BaisTale()
    {
        var people = People;
        people.Meet("200700");
        game.Shot("market-bai-panel");
        people.Ask("您说的是哪一出？");
        people.Ask("怎么不往下说了？");
        Assert.False(Counter.Panel.GameBut!.Node.ActiveInTree);
        people.Show("501", "好茶");
        Assert.DoesNotContain("501", Progress.hasTools);
        Assert.True(Counter.Panel.GameBut!.Node.ActiveInTree);
        people.Game("说 书");
        walk.OpenedCloseUp("3_36");
        game.SolveOrSkip(new TaleSolver(game).TellAll);
        Assert.Contains("39", Progress.finishedSmallGame);
        walk.Back();
        BackOnThePanel();
        people.Ask("那个提词的，后来呢？");
        Assert.Contains("124", Progress.hasTools);
        people.Quit();

        // Met again, he keeps the fan lowered.
        people.Meet("200700");
        Assert.EndsWith("Npc_7_1", Counter.Panel.NPCbk!.FindBelow<Image>()!.Picture!.Name, StringComparison.Ordinal);
        game.Shot("market-bai-fan-lowered");
        people.Quit();
    }

    /// <summary>6. 崔三爷: who he is, the ticket he may only lose, the stake; the rigged hand won; the ticket pushed across.</summary>
    private void CuisTable()
    {
        var people = People;
        people.Meet("201400");
        game.Shot("market-cui-panel");
        people.Ask("您是？");
        people.Ask("听说您手里有张当票。");
        people.Ask("这牌怎么打？");
        Assert.False(people.Offers("当票呢？"));
        people.Game("入 局");
        walk.OpenedCloseUp("3_37");
        Assert.False(Counter.Panel.isChatShow);
        new PokerSolver(game).PlayRiggedHand();
        Assert.Contains("38", Progress.finishedSmallGame);
        walk.Back();
        people.Meet("201400");
        people.Ask("当票呢？");
        Assert.Contains("502", Progress.hasTools);
        people.Quit();
    }

    /// <summary>
    /// 1. Right, out of the teahouse to the stage, where the benches turn round to look at her and 豆子 lists what
    /// the play needs; and back in.
    /// </summary>
    private void OnToTheStage()
    {
        walk.WalkUntil("130391", () => Hub.Player!.Get<PlayerManager>().curInteractModle?.iid == "130391");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_4");
        game.WaitUntil(() => Hub.Scene!.Find("Near/AudienceFaces")!.Get<Sprite>().Color.A > 0.99f, 5);
        game.Wait(1);
        game.Shot("market-stage-audience-turned");
        walk.PlayOut();
        Assert.True(Current.HasFinished("130400", "0"));
        Assert.Equal(0, Hub.Scene!.Find("Near/AudienceFaces")!.Get<Sprite>().Color.A, 0.01);
        Assert.InRange(Hub.Player!.Position.X, -16, -13);
        walk.Use("130491");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_3_3");
        game.Step(10);
        Assert.InRange(Hub.Player!.Position.X, 12, 16);
    }

    /// <summary>A close-up opened by a Game button gives the panel back when it closes.</summary>
    private void BackOnThePanel()
    {
        game.WaitUntil(() => Counter.Panel.DialoguePanel is { ActiveInTree: true }, 5);
        game.Step(2);
    }

    private static void In(string room) => Assert.Equal("Scene_" + room, Hub.CurrentSceneName());
}
