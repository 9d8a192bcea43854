using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The end of the third act from the luggage yard, with the mural whole and the screen bought: the push-box, the
/// river lantern, and the screen hung on the stage, by pointer and keys alone.
/// </summary>
public sealed class ChapterThreeEnd : IDisposable
{
    private const string Slot = "第三折 · 鬼市";

    /// <summary>
    /// What the market leaves: the mural won (134101), the screen bought and the ticket spent (568), the river lantern
    /// in hand; the back rooms' towers still burn, so that the general stays away while she walks.
    /// </summary>
    private const string MarketDone = """{"finishedInteractPoint":["92*0","150*2","395*0","6*2","134101*0","133701*0","568*0"],"finishedSmallGame":["37","38"],"hasTools":["138","504"],"gainedTools":["25","138","504"],"usedTools":["502"]}""";

    private const string TowersLit = """{"activeLightTower":"Scene_3_16*300%Scene_3_17*300%Scene_3_18*300%Scene_3_19*300"}""";

    /// <summary>
    /// The last save on the way back is the lane's check point, so continuing is a walk to the stage of its own; the
    /// screen hung saves into the fourth act's slot.
    /// </summary>
    private static readonly string[] NotContinuedAfter = ["back to the stage", "the screen hung"];

    private readonly TestGame game = SavedGame.Continue("3", "3_17", ConstPara.GameMode.hor, TowersLit, MarketDone);

    private readonly ChapterThreeEndChain chain;

    public ChapterThreeEnd() => chain = new(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_the_luggage_yard_to_the_fourth_act()
    {
        foreach (var (_, play) in chain.Steps)
        {
            play();
        }

        Assert.Equal("4", Current.Save.chacpter);
        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_reaches_the_fourth_act()
    {
        var saved = chain.Walk.Saved();
        var continued = new List<string>();
        foreach (var (name, play) in chain.Steps)
        {
            play();
            if (!NotContinuedAfter.Contains(name) && chain.Walk.Saved() != saved)
            {
                continued.Add(name);
                chain.Walk.QuitAndContinue(Slot);
            }

            saved = chain.Walk.Saved();
        }

        Assert.Contains("the troupe's trunks", continued);
        Assert.Contains("the river lantern", continued);
        Assert.Equal("4", Current.Save.chacpter);
        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void The_empty_frame_lists_what_is_still_missing_and_the_screen_cannot_be_hung_without_it()
    {
        game.Dispose();
        using var early = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, "{}", """{"finishedInteractPoint":["395*0","568*0"],"hasTools":["138"],"gainedTools":["138"]}""");
        var walk = new HouseWalk(early);
        walk.WalkUntil("130402", () => Gate.Xiao.curInteractModle?.iid == "130402");
        early.Player.Press(Key.Z);
        early.Step(2);
        var said = new List<string>();
        for (var waited = 0.0; StageManager.instance.stage != null; waited += Time.Step)
        {
            Assert.True(waited < 30, "The frame's stage does not end.");
            if (early.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                early.Wait(0.3);
                said.Add(string.Concat(board.FindAllBelow<Text>().Select(text => text.Value)));
                early.Player.Click(board.Find("TalkingBk") ?? board);
                early.Wait(0.3);
            }

            early.Step();
        }

        walk.PlayOut();
        Assert.True(Current.HasFinished("130402", "2"));
        Assert.Contains(said, line => line.Contains("壁画", StringComparison.Ordinal));
        Assert.Contains(said, line => line.Contains("签子", StringComparison.Ordinal));
        Assert.DoesNotContain(said, line => line.Contains("亮子还当", StringComparison.Ordinal));
        Assert.False(MainManager.instance.Scene!.Find("Points/Frame/Hang")!.Get<BoxCollider>().Enabled);
        Assert.Equal("3", Current.Save.chacpter);
        early.Shot("end-frame-missing");
    }
}
