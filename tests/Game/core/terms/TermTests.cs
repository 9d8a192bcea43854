/*
 * Checks the small language of conditions that decides whether stages play, tools work and scene
 * items change. Clauses joined by % must all hold, and each TermReader knows its own set of keys,
 * so the same term can pass in one reader and fail in another. The rows under test keep their
 * terms as text and test them against the current save and player at each call, which is why the
 * constructor loads both before any test runs.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class TermTests : IDisposable
{
    private readonly DataHost game = new();

    // Tool 5 is held, tool 6 was used up at point 130, tool 7 was never seen.
    public TermTests() => game.Load(
        """{"daoCurrency":99.5,"newDianCurrency":100,"shehunLightCurentPower":300}""",
        """
        {"gainedTools":["5","6"],"hasTools":["5"],"usedTools":["6"],"usedToolFromIID":"6%130",
         "finishedInteractPoint":["20*0%2"],"finishedSmallGame":["12"]}
        """);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Bars separate independent terms, and # joins stage numbers. Point 20 has finished stages 0
    /// and 2, so iid*20*0#2 holds for Stage and iid*20*0#1 fails, while opiid needs every listed
    /// stage unfinished. Keys are case-sensitive: Stage knows hastool and lets the unknown
    /// hasTool*7 pass, whereas Destroy knows hasTool and fails it.
    /// </summary>
    [Theory]
    [InlineData("Stage", "|unknown*1|hasTool*7|gaintool*5%iid*20*0", "gaintool*5%iid*20*1|iid*20|times*once")]
    [InlineData("Stage", "iid*20*0#2|opiid*20*1#3|opiid*21*0", "iid*20*0#1|iid*21*0|opiid*20*1#2")]
    [InlineData("Stage", "gaintool*6|usedTools*6|hastool*5|utfs*6*130", "gaintool*7|usedTools*5|hastool*6|utfs*6*131|utfs*5*130")]
    [InlineData("Stage", "finishedGame*12|shLightPowerMax|times*2", "finishedGame*1|times*1")]
    [InlineData("Stage", "currecyEnough*0*100|currecyEnough*1*1|currecyEnough*7*0", "currecyEnough*0*99.5|currecyEnough*3*100")]
    [InlineData("Destroy", "|iid*20*0#2|hasTool*6|usedTools*6|hastool*7", "iid*20*1|hasTool*7|usedTools*5")]
    [InlineData("ToolUse", "iid*20|gaintool*6|usedTools*6|inp*21*0", "iid*21|gaintool*7|usedTools*5")]
    [InlineData("ToolUse", "notHasTools*6|fnp*20*0#2|utfs*6*130", "notHasTools*5|notHasTools*7|fnp*20*1|utfs*6*1")]
    [InlineData("Npc", "none|finishedGame*12%none%gaintool*7|iid*20*2|opiid*20*1", "finishedGame*1%none|iid*20*1|opiid*20*0")]
    [InlineData("Npc", "gaintool*6|usedTools*6|hastool*5|utfs*1*1", "gaintool*7|usedTools*5|hastool*6")]
    [InlineData("Market", "none||anything*20*0#2", "iid*20*0#1|opiid*21*0")]
    [InlineData("HintPage", "x*20*0%y*20*2", "x*20*0%y*20*1")]
    [InlineData("SceneItem", "iid*20*2|fng*12", "|iid*20*0#2|iid*20*1|fng*1|gaintool*5")]
    public void Each_reader_has_its_own_keys(string name, string holding, string failing)
    {
        // Attribute arguments must be constants, so rows name the reader and reflection fetches
        // the public static field. Renaming a field breaks this at run time, not at compile time.
        var reader = (TermReader)typeof(TermReaders).GetField(name)!.GetValue(null)!;
        // Split keeps empty entries, so a leading or doubled bar also tests the empty term.
        Assert.All(holding.Split('|'), term => Assert.True(reader.Holds(term, new("20", 2))));
        Assert.All(failing.Split('|'), term => Assert.False(reader.Holds(term, new("20", 2))));
    }

    [Fact]
    public void A_points_stages_are_tested_against_the_save_of_the_moment()
    {
        var point = new InteractiveModle(JsonElement.Parse("""
            {"id":"20","terms":[{"term":"times*1"},{"term":"times*1%shLightPowerMax"}],"desTerms":null}
            """));
        // Stage 0 is already finished and stage 1 is not, so times*1 refuses the first and allows
        // the second.
        Assert.Equal((false, true, false), (point.CanPlayStage(0), point.CanPlayStage(1), point.IsUsedUp()));
        Assert.Single(game.LogLines, line => line == "已交互过该点");
        // Dropping from 300 to 299 is enough to fail shLightPowerMax, with no need to build the
        // row again.
        Current.Save.shehunLightCurentPower--;
        Assert.False(point.CanPlayStage(1));
        Assert.True(new InteractiveModle(JsonElement.Parse("{}")).IsUsedUp());
    }

    [Fact]
    public void Use_terms_are_alternatives_and_a_met_keep_clause_takes_the_tool_away()
    {
        var tool = game.Data.tools["5"] = new(JsonElement.Parse("""
            {"id":"5","useTerms":[{"term":"iid*1%gaintool*7"},{"term":"iid*2%inp*20*1"}]}
            """));
        // Point 1 meets iid*1 but lacks tool 7; point 2 meets iid*2, and inp*20*1 holds because
        // stage 1 of point 20 is unfinished.
        Assert.Equal((false, true), (tool.isUseItemEffect("1"), tool.isUseItemEffect("2")));
        Current.Player.UpdateHasToolState();
        Assert.Equal(["5"], Current.Player.hasTools);

        // Finishing stage 1 makes inp*20*1 fail, and the next update then removes the tool.
        Current.Player.finishedInteractPoint["20"].Add("1");
        Current.Player.UpdateHasToolState();
        Assert.Empty(Current.Player.hasTools);
    }

    [Fact]
    public void A_scene_item_takes_the_last_look_whose_test_holds()
    {
        var item = new SceneItemModle(JsonElement.Parse("""
            {"relatedIIDs":[{"relatedIID":"iid*20*0"},{"relatedIID":"fng*12"},{"relatedIID":"fng*1"}],
             "itemStates":[{"itemState":"a"},{"itemState":"b"},{"itemState":"c"}]}
            """));
        // Tests and looks pair by index. The first two tests hold and fng*1 fails, so the second
        // look wins; with an empty save none holds and the result is null.
        Assert.Equal("b", item.CurrentState());
        game.Load("{}");
        Assert.Null(item.CurrentState());
    }

    [Fact]
    public void An_hour_window_includes_both_its_ends()
    {
        int[] minutes = [479, 480, 600, 601, 1440];
        // Hours become minutes of the day: 8*10 covers 480 to 600 and 20*24 covers 1200 to 1440.
        Assert.Equal([480, 600, 1440], minutes.Where(new HourWindows("8*10%20*24").Contains));
    }

    [Fact]
    public void Mistakes_that_play_would_pass_over_are_found_for_authors()
    {
        Assert.Empty(TermReaders.Stage.Problems("iid*1*0#1%times*1%shLightPowerMax"));
        // One problem per clause: a key Stage does not know, a missing stage number, a count that
        // is no number, and an argument too many.
        Assert.Equal(4, TermReaders.Stage.Problems("hasTool*1%iid*1%times*x%gaintool*1*2").Count());
    }
}
