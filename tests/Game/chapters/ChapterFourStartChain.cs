using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.Interface;
using Lampkeeper.Tests.MiniGames.CardsSkill;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's lines 1 to 4 of docs/story/chapter-4.md, as a player plays them: the drum calling backstage,
/// the stage's road that waits for the golden oil, the four back rooms' towers lit with golden fire while the general
/// hunts, and the shrine's small door, which lets her into 4_1. Between the stage and the towers she walks back
/// through the market for the oil: the brazier at the arch, and 孟掌柜's shelf.
/// </summary>
public sealed class ChapterFourStartChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    private static SaveModle Save => Current.Save;

    public HouseWalk Walk => walk;

    public BackRoads Roads => new(game, walk);

    /// <summary>From the backstage to the stage's road, which waits for the oil.</summary>
    public IReadOnlyList<(string Name, Action Play)> Backstage =>
    [
        ("the drum calls", DrumCalls),
        ("down to the stage", DownToTheStage),
        ("the road without the oil", RoadWithoutTheOil),
    ];

    /// <summary>From the stage back along the market to the arch, the brazier, the oil bought, and back to the stage.</summary>
    public IReadOnlyList<(string Name, Action Play)> Oil =>
    [
        ("back to the arch", BackToTheArch),
        ("the brazier", Brazier),
        ("the golden oil", BuyTheOil),
        ("back to the stage", BackToTheStage),
    ];

    /// <summary>With the golden oil, from the stage through the four towers to the small door.</summary>
    public IReadOnlyList<(string Name, Action Play)> Towers =>
    [
        ("out to the lane", OutToTheLane),
        ("the lane's tower", () => GoldenTower("3_16", "579")),
        ("to the luggage yard", () => Roads.Road("131691", "3_17")),
        ("the yard's tower", () => GoldenTower("3_17", "582")),
        ("to the lantern bank", () => Roads.Road("131791", "3_18")),
        ("the bank's tower", () => GoldenTower("3_18", "581")),
        ("to the shrine", () => Roads.Road("131891", "3_19")),
        ("the shrine's tower", () => GoldenTower("3_19", "580")),
        ("the small door", SmallDoor),
    ];

    /// <summary>1. Backstage: the drum calls him three times, 桂姨 on common and golden fire, and the check point.</summary>
    public void DrumCalls()
    {
        In("4_0");
        walk.PlayOut();

        // Come through the screen from the stage, she stands where she stood before it, short of the arrival.
        if (!Current.HasFinished("569", "0"))
        {
            walk.WalkUntil("569", () => StageManager.instance.stage != null);
            walk.PlayOut();
        }

        Assert.True(Current.HasFinished("569", "0"));
        Assert.StartsWith("4_", Save.checkPointID, StringComparison.Ordinal);
        game.Shot("start-backstage");
    }

    /// <summary>Down the steps to the stage, where the screen now hangs lit.</summary>
    public void DownToTheStage()
    {
        In("4_0");
        walk.Use("140090");
        game.WaitUntil(() => Gate.InRoom("3_4"), 10);
        walk.PlayOut();
        Assert.True(Hub.Scene!.Find("Points/Frame/Hung")!.ActiveInTree);
        game.Shot("start-stage-screen");
    }

    /// <summary>2. Without the golden oil 豆子 holds her back from the market's backs.</summary>
    public void RoadWithoutTheOil()
    {
        walk.Use("130490");
        Assert.True(Current.HasFinished("130490", "1"));
        Assert.True(Gate.InRoom("3_4"));
    }

    /// <summary>Left from the stage through the teahouse, the fair and the paper street, to the arch.</summary>
    public void BackToTheArch()
    {
        In("3_4");
        Through("130491", "3_3");
        Through("130390", "3_2");
        Through("130290", "3_1");
        Through("130190", "3_0");
    }

    /// <summary>What she burned for her father: below 300 dao the brazier gives 300, and no more once she has it.</summary>
    public void Brazier()
    {
        In("3_0");
        var dao = Save.daoCurrency.getValue();
        walk.Use("130002");
        Assert.Equal(dao < 300 ? dao + 300 : dao, Save.daoCurrency.getValue());
        game.Shot("start-brazier");
        dao = Save.daoCurrency.getValue();
        walk.Use("130002");
        Assert.Equal(dao, Save.daoCurrency.getValue());
    }

    /// <summary>2. Up the paper street to 孟掌柜: the golden oil from her shelf, for 300 dao.</summary>
    public void BuyTheOil()
    {
        In("3_0");
        Through("130090", "3_1");
        var people = new ChapterThreeMarketPeople(game, walk);
        people.Meet("200100");
        people.Game("看 货");
        var dao = Save.daoCurrency.getValue();
        game.Player.ClickText("金焰灯油");
        game.Step(2);
        game.Shot("start-shelf-oil");
        game.Player.ClickText("买下");
        game.Step(2);
        Assert.Contains("144", Current.Player.hasTools);
        Assert.Equal(dao - 300, Save.daoCurrency.getValue());
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.Step(2);
        game.Player.Click(MarketManager.instance!.ReturnBut!);
        game.Step(2);
        people.Quit();
    }

    /// <summary>Right along the market again, to the stage.</summary>
    public void BackToTheStage()
    {
        In("3_1");
        Through("130191", "3_2");
        Through("130291", "3_3");
        Through("130391", "3_4");
    }

    /// <summary>
    /// At 崔三爷's table, which plays for real stakes now: she pushes in all she has and folds, hand after hand,
    /// until her purse is empty.
    /// </summary>
    public void LoseEverythingAtPoker()
    {
        In("3_3");
        var people = new ChapterThreeMarketPeople(game, walk);
        people.Meet("201400");
        people.Game("入 局");
        walk.OpenedCloseUp("3_37");
        new PokerSolver(game).LoseAll();
        Assert.Equal(0, Save.daoCurrency.getValue());
        game.Shot("start-broke");
        walk.Back();
        if (Counter.Panel.DialoguePanel is { ActiveInTree: true })
        {
            people.Quit();
        }
    }

    /// <summary>2. With the oil, out to the lane: the general is already there, and never tires.</summary>
    public void OutToTheLane()
    {
        In("3_4");
        walk.Use("130490");
        game.WaitUntil(() => Gate.InRoom("3_16"), 10);
        game.Step(3);
        Assert.True(Current.HasFinished("130490", "2"));
        Assert.True(Save.isShowBoss && Save.isBossStillActive, "The general is not hunting in the lane.");
        game.Shot("start-lane-hunted");
    }

    /// <summary>3. A room's tower lit with golden fire while he hunts; its story point plays, and the fire does not burn down.</summary>
    public void GoldenTower(string room, string story)
    {
        In(room);
        Roads.LightTower();
        var tower = Hub.Scene!.Find("Middle/Tower")!.Get<LightingTower>();
        Assert.True(Current.HasFinished(story, "0"), $"The story of {room}'s tower did not play.");
        Assert.Contains("Scene_" + room, Save.activeStrengthenLightingPower);
        Assert.True(tower.fireGloden!.ActiveInTree);
        Assert.False(Save.isShowBoss);
        game.Shot($"start-{room}-golden");
        var left = Save.activeLightTower["Scene_" + room];
        game.Wait(5);
        Assert.Equal(left, Save.activeLightTower["Scene_" + room]);
    }

    /// <summary>4. The small door after all four: 豆子 warns once, then the old film and the childhood music, into 4_1.</summary>
    public void SmallDoor()
    {
        In("3_19");
        Roads.Use("136902");
        Assert.True(Current.HasFinished("136902", "1"));
        Assert.True(Gate.InRoom("3_19"));
        Roads.Use("136902");
        Assert.True(Current.HasFinished("136902", "2"));
        Assert.Equal(Numbers.Text((int)ConstPara.cameraEffects.oldMovie), Save.camEffect);
        Assert.Equal("Ambient_6", Save.BGM);
        game.WaitUntil(() => Gate.InRoom("4_1"), 10);
        game.Step(3);
        Assert.Equal(Hub.Scene!.Find("Other/From_3_19")!.Position.X, Gate.X, 0.5f);
        game.Shot("start-small-door");
    }

    /// <summary>
    /// In a room where he hunts, she walks up to him without the mask and is caught; 重 来 starts her again from the
    /// room's check point, where he comes again.
    /// </summary>
    public void CaughtOnce()
    {
        var room = Hub.CurrentSceneName();
        Assert.True(Save.isShowBoss, "The general is not out to catch her.");
        Roads.Mask(false);
        var towards = Hub.Boss!.Position.X > Gate.X ? Key.D : Key.A;
        game.Host.Input.SetKey(towards, true);
        game.WaitUntil(() => Hub.Boss.Get<BossManager>().isPlayerDeath, 30);
        game.Host.Input.SetKey(towards, false);
        Assert.True(AchievementRules.IsEarned(AchievementRules.Ids[7]));
        walk.StartAgain("start-caught");
        walk.PlayOut();
        Assert.Equal(room, Hub.CurrentSceneName());
        Assert.True(Save.isShowBoss && Hub.Boss is { ActiveInTree: true }, "He does not come again after the start from the check point.");
    }

    /// <summary>
    /// In a room whose tower already burns gold, she walks without the mask onto a floor trap and stands in its row
    /// until the spikes come up; 重 来 starts her again from the last save. False where this visit laid no trap.
    /// </summary>
    public bool TrappedOnce()
    {
        var room = Hub.CurrentSceneName();
        Assert.False(Save.isShowBoss, "The general is out.");
        if (Hub.traps.Where(trap => trap.IsAlive()).OrderBy(trap => Math.Abs(trap.Position.X - Gate.X)).FirstOrDefault() is not { } trap)
        {
            return false;
        }

        Roads.Mask(false);
        var key = trap.Position.X > Gate.X ? Key.D : Key.A;
        game.Player.HoldKeyDuring(key, () => game.WaitUntil(() => trap.Get<Trap>().curentTrap != null, 30));
        var area = trap.Get<Trap>().curentTrap!;
        var into = area.Node.Position.X > Gate.X ? Key.D : Key.A;
        game.Player.HoldKeyDuring(into, () => game.WaitUntil(() => !area.IsAlive() || area.Node.Get<BoxCollider>().Contains(Hub.Player!.Position + new Vector3(0, 0.5f, 0)), 3));
        game.WaitUntil(() => BossManager.instance!.isPlayerDeath, 5);
        walk.StartAgain("start-trapped");
        walk.PlayOut();
        Assert.Equal(room, Hub.CurrentSceneName());
        return true;
    }

    /// <summary>
    /// 2. A tower still burning with common fire keeps him away, and 豆子 says it must burn down first; once it has,
    /// he is there when she next comes in by the road, and the tower takes the golden fire.
    /// </summary>
    public void CommonFireBurnsDown(string room, string firePoint, (string Iid, string To) outRoad, string inRoad, string story)
    {
        In(room);
        Assert.False(Save.isShowBoss);
        var tower = Hub.Scene!.Find("Middle/Tower")!.Get<LightingTower>();
        Assert.True(tower.activeLight!.ActiveInTree && !tower.fireGloden!.ActiveInTree);
        Roads.RunTo(firePoint);
        walk.PlayOut();
        Assert.True(Current.HasFinished(firePoint, "0"), "豆子 says nothing at the tower.");
        game.Shot($"start-{room}-common-fire");
        game.WaitUntil(() => Save.activeLightTower["Scene_" + room] <= 0, 320);
        Roads.Road(outRoad.Iid, outRoad.To);
        Roads.Road(inRoad, room);
        GoldenTower(room, story);
    }

    /// <summary>Takes a road of the market and waits to stand in the next room.</summary>
    private void Through(string iid, string to)
    {
        walk.Use(iid);
        game.WaitUntil(() => Gate.InRoom(to), 10);
        game.Step(3);
        walk.PlayOut();
    }

    private static void In(string room) => Assert.True(Gate.InRoom(room), $"She is in {Hub.CurrentSceneName()}, not {room}.");
}
