using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's end from a save standing at the battlefield's start: across
/// the battlefield, the last act at the gate, both videos, and back at the title, where the act's slot still loads.
/// </summary>
public sealed class ChapterFourEnd : IDisposable
{
    private const string Slot = "第四折 · 归灯";

    /// <summary>What the act has left her with at the battlefield's start: the sickroom's question asked, and the half-full lamp.</summary>
    internal const string AtTheBattlefield = """{"hasTools":["403"],"gainedTools":["403"],"finishedInteractPoint":["567*0","569*0","69*0","43*0","140301*0"]}""";

    internal const string AtItsStart = """{"checkPointID":"4_4","pos":"-27*-3.2*0"}""";

    /// <summary>The last lamp goes back to the title, and nothing is left to continue after it.</summary>
    private static readonly string[] NotContinuedAfter = ["the last lamp"];

    private readonly TestGame game = SavedGame.Continue("4", "4_4", ConstPara.GameMode.hor, save: AtItsStart, player: AtTheBattlefield);

    private readonly ChapterFourEndChain chain;

    public ChapterFourEnd() => chain = new(game);

    public void Dispose() => game.Dispose();

    private HouseWalk Walk => chain.Walk;

    [Fact]
    public void From_the_battlefield_through_the_last_act_and_both_videos_to_the_title()
    {
        foreach (var (_, play) in chain.Steps)
        {
            play();
        }

        Walk.AssertCleanLog();

        // The act's slot still loads, standing at the gate after the door, with the lamp to put out.
        game.Player.ClickText("继续");
        game.Player.ClickText(Slot);
        game.WaitUntil(() => Current.HasSave && Gate.InRoom("4_5"));
        game.Wait(1);
        Assert.True(Current.HasFinished("466", "0"));
        Assert.False(MainManager.instance.Scene!.Find("Middle/General/Masked")!.ActiveInTree, "He is back at the door.");
        Assert.True(MainManager.instance.Scene!.Find("Middle/WindowLamp/Lit")!.ActiveInTree, "The lamp is out before she blew.");
        Assert.True(AchievementRules.IsEarned("story_achievements_4") && AchievementRules.IsEarned("story_achievements_5"));

        // The desktop plays a continued game in the story difficulty, so the harder difficulty's achievement is not hers.
        Assert.False(AchievementRules.IsEarned("story_achievements_6"));
        game.Shot("ending-continued");
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Caught_once_by_a_pot_and_starting_again_at_the_check_point_still_reaches_the_title()
    {
        chain.HitOnce();
        foreach (var (_, play) in chain.Steps)
        {
            play();
        }

        Assert.True(game.TitleIsUp);
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_reaches_the_title()
    {
        var continued = Walk.ContinuingAtEveryAutosave(chain.Steps, Slot, NotContinuedAfter);

        Assert.Equal(["the gate", "telling him", "the red thread", "the lamp in the window", "through the door"], continued);
        Assert.True(game.TitleIsUp);
        Walk.AssertCleanLog();
    }
}
