using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's lines 1 to 4 of docs/story/chapter-4.md, as a player plays them: the drum calling backstage,
/// the stage's road that waits for the golden oil, the four back rooms' towers lit with golden fire while the general
/// hunts, and the shrine's small door. 4_1 lies beyond the door: the walk ends where the scene changes.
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
        game.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 20);
        game.Shot("start-caught");
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && !GameOverManager.instance!.Buttons!.ActiveInTree);
        game.Wait(1.5);
        walk.PlayOut();
        Assert.Equal(room, Hub.CurrentSceneName());
        Assert.True(Save.isShowBoss && Hub.Boss is { ActiveInTree: true }, "He does not come again after the start from the check point.");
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

    private static void In(string room) => Assert.True(Gate.InRoom(room), $"She is in {Hub.CurrentSceneName()}, not {room}.");
}
