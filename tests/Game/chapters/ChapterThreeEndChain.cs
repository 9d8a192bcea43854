using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.MiniGames.Grid;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The third act's lines 7 and 9 of docs/story/chapter-3.md and the river lantern, as a player plays them: the
/// troupe's trunks pushed home in the luggage yard, a lantern floated at the bank, the way back to the stage, and
/// the screen hung in its frame, into the fourth act.
/// </summary>
public sealed class ChapterThreeEndChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private BackRoads Roads => new(game, walk);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    public HouseWalk Walk => walk;

    /// <summary>The steps from the luggage yard to the fourth act, in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        ("the troupe's trunks", TroupeTrunks),
        ("the river lantern", RiverLantern),
        ("back to the stage", BackToTheStage),
        ("the empty frame", EmptyFrame),
        ("the screen hung", HangTheScreen),
    ];

    /// <summary>7. The troupe's trunks under the crane, pushed onto their marks in both yards; the last one holds the rods.</summary>
    public void TroupeTrunks()
    {
        In("3_17");
        game.Shot("end-yard");
        Roads.Use("134000");
        walk.OpenedCloseUp("3_40");
        game.SolveOrSkip(() => PushBox.Solve(game));
        Assert.Contains("35", Progress.finishedSmallGame);
        game.Wait(0.5);
        game.Shot("end-yard-solved");
        walk.Touch("Opened/Trunk");
        Assert.True(Current.HasFinished("134001", "0"));
        Assert.Contains("505", Progress.hasTools);
        walk.Back();
        game.Shot("end-yard-after");
    }

    /// <summary>On to the lantern bank, where the river lantern is floated with no name written on it.</summary>
    public void RiverLantern()
    {
        Roads.Road("131791", "3_18");
        game.Shot("end-bank");
        Roads.Use("418");
        Assert.True(Current.HasFinished("418", "0"));
        Assert.Contains("504", Progress.usedTools);
        Assert.True(AchievementRules.IsEarned(AchievementRules.Ids[9]));
    }

    /// <summary>From the bank back through the yard and the lane to the stage.</summary>
    public void BackToTheStage()
    {
        if (Gate.InRoom("3_18"))
        {
            Roads.Road("131890", "3_17");
        }

        Roads.Road("131790", "3_16");
        Roads.Road("131690", "3_4");
        game.Shot("end-stage");
    }

    /// <summary>9. At the empty frame 豆子 finds nothing missing, and the frame is ready for the screen.</summary>
    public void EmptyFrame()
    {
        In("3_4");
        walk.Use("130402");
        Assert.True(Current.HasFinished("130402", "7"));
        Assert.True(Hub.Scene!.Find("Points/Frame/Hang")!.Get<BoxCollider>().Enabled);
    }

    /// <summary>9. The screen hung, the four on their stools, 老奎's drum: the fourth act, backstage, where the drum calls.</summary>
    public void HangTheScreen()
    {
        walk.Use("567");
        game.WaitUntil(() => Current.Save.chacpter == "4" && Gate.InRoom("4_0"), 30);

        // She comes to at the backstage's start, where the act opens on its panel and the drum calls at once.
        walk.PlayOut();
        Assert.True(Current.HasFinished("569", "0"));
        game.Shot("end-backstage");
        Assert.True(Current.HasFinished("567", "0"));
        Assert.True(AchievementRules.IsEarned(AchievementRules.Ids[3]));
        Assert.DoesNotContain("138", Progress.hasTools);
        Assert.DoesNotContain("505", Progress.hasTools);
    }

    private static void In(string room) => Assert.True(Gate.InRoom(room), $"She is in {Hub.CurrentSceneName()}, not {room}.");
}
