/*
 * Exercises gaining, using and combining tools, points made on the fly, and the hub's picture
 * lists. StageHost supplies a fresh game for each test case; AddTool and Point put in the tools
 * and points a test needs, and the hub's methods change Current.Player, which the assertions read.
 * Refusals are recognised by a log line or by a call to useItemFaultDelegate.
 */
using System.Text.Json;
using Lampkeeper.Game;
using Lampkeeper.Tests.Core.Stage;

namespace Lampkeeper.Tests.Core.Hub;

public sealed class ItemTests : IDisposable
{
    private readonly StageHost game = new();

    public void Dispose() => game.Dispose();

    private static PlayerModle Progress => Current.Player;

    private static bool Finished(string iid) => Progress.finishedInteractPoint.ContainsKey(iid);

    [Fact]
    public void A_tool_is_gained_once_per_save_even_after_it_was_used_up()
    {
        game.Hub.GainTool("5");
        game.Stage.mauUseTool("5");
        // The tool has left hasTools by now, so the refusal has to rest on the record of what was
        // gained.
        game.Hub.GainTool("5");

        Assert.Equal(["5"], Progress.gainedTools);
        Assert.Equal(["5"], Progress.usedTools);
        Assert.Empty(Progress.hasTools);
        Assert.True(game.Logged("已经获得过此道具"));
    }

    [Theory]
    [InlineData("20", false, true, new string[0])]
    [InlineData("20", true, true, new[] { "5" })]
    [InlineData("21", false, false, new[] { "5" })]
    public void A_use_is_judged_by_the_tools_terms_and_told_to_the_listeners(string iid, bool onceUse, bool takes, string[] held)
    {
        game.AddTool("5", "iid*20", onceUse);
        game.Hub.GainTool("5");
        var point = game.Point(iid, "talk*1");
        var told = new List<List<object>?>();
        // Both delegates feed one list, so a single entry shows that just one of them fired: the
        // pair of tool and node for a use, null for a fault.
        game.Hub.useItemDelegate += told.Add;
        game.Hub.useItemFaultDelegate += told.Add;

        game.Hub.UseItem("5", iid, point.Node);

        Assert.Equal(takes ? ["5"] : [], Progress.usedTools);
        // The tool leaves the backpack when it is for one use and was accepted. Row one ends with
        // 5 used and still held, row two with 5 used and nothing held, row three with nothing used
        // and 5 held.
        Assert.Equal(onceUse && takes ? [] : held.Length == 0 ? ["5"] : held, Progress.hasTools);
        Assert.Equal(takes ? ["5", point.Node] : null, Assert.Single(told));
    }

    [Fact]
    public void A_tool_chosen_during_a_stage_is_used_on_the_point_that_plays_it()
    {
        game.AddTool("5", "iid*20");
        game.Hub.GainTool("5");
        game.Play("20", "openUseToolPanle*true%changeTimeLine*1");
        List<object>? told = null;
        game.Hub.useItemDelegate += p => told = p;

        // No point is named, so the target is the one whose stage is playing, here 20. The unknown
        // tool 9 leaves told as it was.
        game.Hub.UseItem("5");
        game.Hub.UseItem("9");

        Assert.Equal(["5", World.Find("Point20")!], told);
        Assert.True(game.Logged("查无此道具"));
    }

    [Fact]
    public void Tool_48_leaves_the_backpack_once_used_on_all_three_of_its_points()
    {
        game.AddTool("48");
        game.Hub.GainTool("48");
        var points = new[] { "171", "173", "172" }.Select(iid => game.Point(iid, "changeTimeLine*1")).ToList();

        foreach (var point in points)
        {
            // Checked before each use, so the tool is still held after the first two points and
            // goes with the third.
            Assert.Contains("48", Progress.hasTools);
            game.Hub.UseItem("48", point.iid, point.Node);
            Assert.True(Finished(point.iid));
        }

        Assert.Equal(["171", "173", "172"], Progress.usedToolFromIID["48"]);
        Assert.DoesNotContain("48", Progress.hasTools);
    }

    [Fact]
    public void Tool_28_is_counted_on_its_four_points_and_starts_the_stirring_on_point_160()
    {
        game.AddTool("28");
        game.Hub.GainTool("28");
        var (bowl, pot) = (game.Point("160", "changeTimeLine*1"), game.Point("130", "changeTimeLine*1"));

        // On 160 neither the tool nor the point is recorded by the use itself; GameCompletionTests
        // shows the point finishing once Stir is solved.
        game.Hub.UseItem("28", "160", bowl.Node);
        Assert.False(Progress.usedToolFromIID.ContainsKey("28"));
        Assert.False(Finished("160"));

        game.Hub.UseItem("28", "130", pot.Node);
        game.Hub.UseItem("28", "130", pot.Node);
        // A repeated use on the same point is listed again, not merged.
        Assert.Equal(["130", "130"], Progress.usedToolFromIID["28"]);
        Assert.True(Finished("130"));
    }

    [Fact]
    public void A_seal_needs_the_stamp_puzzle_open()
    {
        game.AddTool("39");
        game.Hub.UseItem("39", "20", game.Point("20", "talk*1").Node);

        Assert.True(game.Logged("单例无法获取"));
    }

    [Theory]
    [InlineData("5", "6", "6", "5", "")]
    [InlineData("5", "6", "6", "7", "组合失败")]
    [InlineData("5", "9", "", "", "查无此道具")]
    public void Two_tools_that_name_each_other_combine_and_others_are_refused(string a, string b, string aNames, string bNames, string log)
    {
        game.AddTool("5", relatedToolID: aNames);
        game.AddTool("6", relatedToolID: bNames);

        game.Hub.ComposeItem(a, b);

        // Takes the first refusal found in the log, or an empty text when neither was written,
        // which is how a success reads here. In row two, 6 names 7 instead of 5, so naming from
        // one side is not enough.
        Assert.Equal(log, new[] { "组合失败", "查无此道具" }.FirstOrDefault(game.Logged) ?? "");
    }

    [Fact]
    public void A_point_that_is_not_in_the_scene_is_made_for_the_occasion_and_plays()
    {
        // Point 77 exists in the config alone, with no node in the scene, which forces the hub to
        // make one.
        game.Data.interacts["77"] = new(JsonElement.Parse("""{"id":"77","terms":[{"term":""}],"cmds":[{"cmd":"changeTimeLine*1"}]}"""));

        game.Hub.additiveTriggerInteractivePoint("77");

        Assert.True(game.Logged("无目标交互点,临时创建,将不会保存"));
        Assert.Equal("77", World.Find("InteractPoint00")!.Get<InteractPoint>().iid);
        Assert.True(Finished("77"));
    }

    [Fact]
    public void The_hint_pages_end_with_the_placeholder_standing_for_the_first_locked_page()
    {
        foreach (var name in new[] { "A", "B", "C", "Gone" })
        {
            game.Data.itdSpriteItems[name] = new(JsonElement.Parse($$"""{"id":"{{name}}","name":"{{name}}","desTerm":"{{(name == "Gone" ? "iid*1*0" : "")}}"}"""));
        }

        Progress.finishedInteractPoint["1"] = ["0"];
        var pages = new[] { "UINote_default", "Gone", "A", "B", "C" }.Select(name => new Picture { Name = name }).ToList();
        game.Hub.noteIntroduction.AddRange(pages);
        Current.Save.watchedADs[ConstPara.adAwardType.noteDetail] = ["A", "C"];

        var open = game.Hub.getNoteIntroductionByName();

        // Gone drops out because its term, step 0 of point 1, is met. A is unlocked and B is not,
        // so the list ends there with the placeholder, renamed to carry B's name. C stays out
        // although it is unlocked.
        Assert.Equal([pages[2], pages[0]], open);
        Assert.Equal("UINote_default*B", pages[0].Name);
        Assert.Equal([pages[2]], game.Hub.getNoteIntroductionByName("A_ch"));
    }

    [Fact]
    public void The_pictures_are_found_by_name_and_npc_7_changes_its_look_after_point_426()
    {
        var hub = game.Hub;
        hub.npcBk.AddRange([new() { Name = "Npc_7_0" }, new() { Name = "Npc_7_1" }]);
        hub.toolsIcon.Add(new() { Name = "5" });

        Assert.Equal("Npc_7_0", hub.getNpcBkByID("7")?.Name);
        Progress.finishedInteractPoint["426"] = ["0"];
        Assert.Equal("Npc_7_1", hub.getNpcBkByID("7")?.Name);
        Assert.Equal("5", hub.getToolsImageByName("5")?.Name);
        // The name 5 is in toolsIcon, which the person lookup does not search.
        Assert.Null(hub.getPersonImageByName("5"));
    }
}
