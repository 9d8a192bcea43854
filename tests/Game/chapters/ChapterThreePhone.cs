using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The market's ways about on an Android phone, by touch alone: the paper sedans, reached by finger strokes and
/// started by the interact button, their travel panel tapped, until the bearers stray into the back rooms and she
/// walks back to the stage; and, with the general out in a back room, its cabinet, in by the interact button behind
/// the mask and out by its return once he has gone.
/// </summary>
public sealed class ChapterThreePhone : IDisposable
{
    /// <summary>The arch's and the stage's arrivals heard, the mask in hand.</summary>
    private const string Market = """{"finishedInteractPoint":["92*0","150*2","395*0","6*2","130000*0","130400*0"],"gainedTools":["25"]}""";

    private TestGame game = null!;

    private HouseWalk walk = null!;

    public void Dispose() => game.Dispose();

    /// <summary>Continues the market's slot in a room, both sedans lit, and plays on by touch.</summary>
    private void StartIn(string room)
    {
        game = SavedGame.Continue("3", room, ConstPara.GameMode.hor, """{"activeTransformPoint":"Stage%Arch"}""", Market, Platform.Android);
        game.UseTouchControls();
        walk = new(game);
    }

    private BackRoads Roads => new(game, walk);

    private static MainManager Hub => MainManager.instance;

    private static Node Panel => LoopMapManager.instance!.content!;

    [Fact]
    public void The_sedans_carry_her_by_touch_until_the_bearers_stray_and_she_walks_back_to_the_stage()
    {
        StartIn("3_0");
        var journeys = 0;
        while (Gate.InRoom("3_0") || Gate.InRoom("3_4"))
        {
            Assert.True(journeys++ < 60, "The bearers never stray.");
            var (sedan, to, room) = Gate.InRoom("3_0") ? ("130010", "戏台", "3_4") : ("130412", "牌楼", "3_0");
            walk.WalkUntil(sedan, () => Gate.Xiao.curInteractModle?.iid == sedan);
            game.Player.Press(Key.Z);
            game.WaitUntil(() => Panel.ActiveInTree, 3);
            if (journeys == 1)
            {
                game.Shot("phone-travel-panel");
            }

            game.Player.ClickText(to);
            game.WaitUntil(() => !Panel.ActiveInTree && Hub.Player is { ActiveInTree: true } && !Gate.InRoom(room is "3_4" ? "3_0" : "3_4"), 10);
            game.Wait(1);
            if (!Gate.InRoom(room))
            {
                game.Shot("phone-stray-journey");
            }

            walk.PlayOut();
            Assert.True(Gate.Xiao.isPlayerCanBeControler, $"She cannot walk after journey {journeys}.");
        }

        // The first stray journey: the bearers fold flat, and 豆子 points her back left to the market.
        Assert.True(Gate.InRoom("3_17") || Gate.InRoom("3_18"), $"The bearers set her down in {Hub.CurrentSceneName()}.");
        Assert.False(Current.Save.isFirstRandomTrans);
        if (Gate.InRoom("3_18"))
        {
            Roads.Road("131890", "3_17");
        }

        Roads.Road("131790", "3_16");
        Roads.Road("131690", "3_4");
        Assert.True(Gate.Xiao.isPlayerCanBeControler);
        walk.AssertCleanLog();
    }

    [Fact]
    public void Hunted_in_a_back_room_she_hides_in_its_cabinet_by_touch_until_the_general_has_gone()
    {
        // Between the yard and the lane, until he is there when she comes in.
        StartIn("3_17");
        for (var visit = 0; !Current.Save.isShowBoss; visit++)
        {
            Assert.True(visit < 40, "The general never comes.");
            var (road, to) = Gate.InRoom("3_16") ? ("131691", "3_17") : ("131790", "3_16");
            Roads.Road(road, to);
        }

        game.Shot("phone-hunted");
        var room = Hub.CurrentSceneName();
        new TempleRoads(game).Hide();
        Assert.Equal(room, Hub.CurrentSceneName());
        Assert.False(Current.Save.isShowBoss);
        Assert.True(Gate.Xiao.isPlayerCanBeControler);
        game.Wait(1);
        game.Shot("phone-out-of-the-cabinet");
        walk.AssertCleanLog();
    }
}
