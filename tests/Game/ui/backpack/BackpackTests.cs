/*
 * Works the backpack and its panels with the pointer, then checks both what is shown and what the
 * save holds. Every test begins in a new game, gets its tools with Gain or runs a stage with Play,
 * and goes on by clicking and dragging. A stage is a string of commands put into the table of
 * points: % parts the commands, * a command from its argument. A stage that opens a panel waits
 * there, so the panel has to be closed before the next command runs. Tiles stand newest first, so
 * an index counts back from the last tool gained.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Backpack;

/// <summary>The backpack, the item panels, the chooser a stage opens, and dragging a tool onto the scene or onto another tool.</summary>
public sealed class BackpackTests : IDisposable
{
    private readonly TestGame game = new();

    public BackpackTests() => game.StartNewGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows whichever save is current.
    /// </summary>
    private static PlayerModle Progress => Current.Player;

    private Canvas_Main Canvas => game.Canvas;

    private BackPackManager Backpack => Canvas.BackPackPanle!.Get<BackPackManager>();

    [Fact]
    public void TwoToolsGainedInARowEachShowTheirPanelAndTheStageEndsWithTheSecond()
    {
        Play("900", "gaintool*1%gaintool*2");

        Assert.True(Canvas.ExplainPanle!.ActiveInTree);
        Assert.True(game.Player.Sees("火柴") && game.Player.Sees("半盒火柴"));
        game.Shot("gained-tool");
        game.Player.AssertTextsFit();
        // A click on the panel closes it and lets the stage go on to its second command, which
        // opens the same panel again.
        game.Player.Click(Canvas.ExplainPanle);

        Assert.True(Canvas.ExplainPanle.ActiveInTree);
        Assert.True(game.Player.Sees("刻房钥匙"));
        // The stage lasts until the second panel is closed as well; it must not end when its last
        // command has merely been started.
        Assert.NotNull(StageManager.instance.stage);
        game.Player.Click(Canvas.ExplainPanle);

        Assert.False(Canvas.ExplainPanle.ActiveInTree);
        Assert.Null(StageManager.instance.stage);
        Assert.Equal(["1", "2"], Progress.hasTools);
    }

    [Fact]
    public void AnUnknownToolHandsTheStageStraightBack()
    {
        Play("900", "gaintool*999");

        // Without a panel there is no closing click to move the stage on, so the command for an
        // unknown tool has to end by itself.
        Assert.False(Canvas.ExplainPanle!.ActiveInTree);
        Assert.Null(StageManager.instance.stage);
        Assert.Contains(game.LogLines, line => line.Contains("查无此道具999", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStripPagesFourToolsAtATimeAndAShorterListPutsItBackWithinReach()
    {
        // Five tools at four to a page make two pages, with "1", the first gained, alone on the
        // second.
        Gain("1", "2", "11", "12", "16");
        OpenBackpack();
        var page = Canvas.BackPackPanle!.Find("Strip/CanUse")!;
        var (left, right) = (page.Find("Left")!, page.Find("Right")!);

        // Newest first, four to a page.
        Assert.Equal("16", Tiles("CanUse")[0].Get<Tool>().tool!.id);
        Assert.False(left.Active);
        Assert.True(right.Active);
        game.Shot("backpack");
        game.Player.AssertTextsFit();

        game.Player.Click(right);
        // Gives the strip time to slide to its place before the tiles are clicked.
        game.Wait(1.1);
        Assert.Equal(2, page.Get<ToolChange>().Page);
        Assert.True(left.Active);
        Assert.False(right.Active);
        game.Shot("backpack-page-2");

        // The fifth tool, the first gained, is on the second page and can be opened.
        game.Player.Click(Tiles("CanUse")[4]);
        Assert.True(game.Player.Sees("火柴"));
        game.Player.ClickText("点别处合上");

        // With four tools left, the page settles on the first, and the strip goes back with it.
        game.Player.Click(Canvas.BackPack!);
        // Taken out of the save while the backpack is closed, so opening it must count the pages
        // anew: four tools fill one.
        Progress.hasTools.Remove("1");
        OpenBackpack();
        Assert.Equal(1, page.Get<ToolChange>().Page);
        Assert.False(left.Active || right.Active);
        // The order is now 16, 12, 11, 2, so index 3 is the key.
        game.Player.Click(Tiles("CanUse")[3]);
        Assert.True(game.Player.Sees("刻房钥匙"));
    }

    [Fact]
    public void AFileShowsItsDetailsAndNoUsePromptAndAToolItsUsePromptInTheStoryDifficulty()
    {
        // The use prompt checked at the end belongs to this difficulty, so it is set before any
        // panel opens.
        Current.Save.difficulty = ConstPara.difficultyMode.juqing;
        // "0" is a file and "2" a usable tool, so each lands under its own tab.
        Gain("0", "2");
        OpenBackpack();
        var strip = Canvas.BackPackPanle!.Find("Strip")!;

        game.Player.Click(strip.Find("Tabs/File")!);
        Assert.True(strip.Find("File")!.Active);
        Assert.False(strip.Find("CanUse")!.Active);
        game.Player.Click(Tiles("File")[0]);
        Assert.True(game.Player.Sees("没寄出的信"));
        // The item panel shows the buttons that fit the item: no Use for a file, and further down
        // no Details for a tool that has none.
        Assert.False(Canvas.AcquirePanle!.Find("Paper/Buttons/Use")!.Active);
        game.Shot("item-file");
        game.Player.AssertTextsFit();

        game.Player.ClickText("细 看");
        Assert.True(game.Player.Sees("第四折我刻不出来"));
        game.Shot("item-details");
        game.Player.AssertTextsFit();
        game.Player.ClickText("点一下合上");
        Assert.False(Canvas.DetailsPanle!.Active);
        game.Player.ClickText("点别处合上");
        Assert.False(Canvas.AcquirePanle.Active);

        game.Player.Click(strip.Find("Tabs/CanUse")!);
        game.Player.Click(Tiles("CanUse")[0]);
        Assert.False(Canvas.AcquirePanle.Find("Paper/Buttons/Details")!.Active);
        game.Player.ClickText("用 法");
        // Asking for the use leaves a "toolUse" entry in the save's watchedADs.
        Assert.Contains("toolUse", Current.Save.watchedADs.Keys.Select(key => key.ToString()));
    }

    [Fact]
    public void EveryShippedFileReadsWholeInItsDetails()
    {
        var files = DataManager.Instance.tools.Values.Where(tool => tool.type == ConstPara.ToolType.file && tool.detailsDes is { Length: > 0 }).Select(tool => tool.id!).ToList();
        // Names one file that must be among them, so the loop below cannot pass by having nothing
        // to read.
        Assert.Contains("401", files);

        // The prescription's reading has been told, so that closing it leaves the backpack open.
        Progress.finishedInteractPoint["373"] = ["0"];
        Gain([.. files]);

        // Read once already, the register's closing no longer has 豆子 read its cover aloud over the backpack.
        Progress.finishedInteractPoint["189"] = ["0"];
        OpenBackpack();
        game.Player.Click(Canvas.BackPackPanle!.Find("Strip/Tabs/File")!);
        foreach (var tid in files)
        {
            // Looked up by id, because the tiles stand in the reverse of the order in which the
            // files were gained.
            var tile = Tiles("File").Find(tile => tile.Get<Tool>().tool!.id == tid)!;
            // Turns pages until nothing covers the tile's centre, going right while the centre
            // lies beyond x 1280 and left otherwise. The limit of 20 ends the search for a tile
            // that never comes into reach, and the click below then has to fail.
            for (var page = 0; page < 20 && Reach.Obstacle(tile, Reach.CentreOf(tile), false) != null; page++)
            {
                game.Player.Click(Canvas.BackPackPanle.Find("Strip/File/" + (Reach.CentreOf(tile).X > 1280 ? "Right" : "Left"))!);
                game.Wait(0.5);
            }

            game.Player.Click(tile);
            game.Player.ClickText("细 看");
            game.Player.AssertTextsFit();
            game.Shot("file-details-" + tid);
            game.Player.ClickText("点一下合上");
            game.Player.ClickText("点别处合上");
        }
    }

    [Theory]
    [InlineData("57", "189")]
    [InlineData("98", "373")]
    [InlineData("0", null)]
    public void ClosingTheDetailsOfAFewToolsMovesTheStoryOn(string tid, string? starts)
    {
        if (tid != "0")
        {
            // Type 1 puts the tool under the file tab, where it gets a details button. "0" needs
            // no such row, being a file already.
            DataManager.Instance.tools[tid] = new(JsonElement.Parse($$"""{"id":"{{tid}}","name":"10000","des":"10001","detailsDes":"10002","imageName":"letter","type":1}"""));
        }

        // Both points exist in all three cases, so a tool that starts the wrong one is noticed
        // too.
        foreach (var iid in new[] { "189", "373" })
        {
            AddPoint(iid, "changeTimeLine*1");
        }

        Gain(tid);
        OpenBackpack();
        game.Player.Click(Canvas.BackPackPanle!.Find("Strip/Tabs/File")!);
        game.Player.Click(Tiles("File")[0]);
        game.Player.ClickText("细 看");
        game.Player.ClickText("点一下合上");

        // Closing "57" must start 189, "98" must start 373 and "0" neither, which gives null.
        // SingleOrDefault throws if both have started.
        Assert.Equal(starts, Progress.finishedInteractPoint.Keys.SingleOrDefault(iid => iid is "189" or "373"));
    }

    [Fact]
    public void DraggingAToolOntoItsPointUsesItThereAndOntoAnotherPointSaysItDoesNotFit()
    {
        Gain("1", "2");
        var door = WorldPoint("6", new Vector3(-4, 2, 0));
        var other = WorldPoint("901", new Vector3(4, 2, 0));
        OpenBackpack();

        // A tile dragged onto a point it does not fit comes back, with the reason on a hint line.
        game.Player.Drag(Tiles("CanUse")[0], other.Node.Position);
        // The refused tool stays in the save, and its tile is again the first one for the next
        // drag.
        Assert.Contains("2", Progress.hasTools);
        Assert.True(game.Player.Sees(Current.Text("1619")));
        Assert.Null(World.Find("DraggedTool"));

        game.Player.Drag(Tiles("CanUse")[0], door.Node.Position);
        Assert.Contains("2", Progress.usedTools);
        // Using a tool moves it from hasTools to usedTools.
        Assert.DoesNotContain("2", Progress.hasTools);
        Assert.Null(World.Find("DraggedTool"));
    }

    [Fact]
    public void ADraggedToolGlowsOverWhatWouldTakeItAndTwoToolsThatDoNotBelongTogetherAreRefused()
    {
        Gain("1", "16");
        var point = WorldPoint("901", new Vector3(0, 2, 0));
        OpenBackpack();
        // "16" was gained last, so the knob is tile 0 and the matches tile 1.
        var (knob, matches) = (Tiles("CanUse")[0], Tiles("CanUse")[1]);

        game.Player.Hold(knob);
        game.Player.MoveTo(point.Node.Position);
        // The copy takes its colour as the frames run, so two pass after each move before it is
        // read.
        game.Step(2);
        var copy = World.Find("DraggedTool")!;
        Assert.Equal(Color.White, copy.Get<Image>().Color);
        game.Shot("drag-over-point");
        game.Player.MoveTo(matches);
        game.Step(2);
        // White promises a target, not a fit: the copy is white over the matches, and yet the pair
        // is refused on release.
        Assert.Equal(Color.White, copy.Get<Image>().Color);
        game.Player.MoveTo(knob);
        game.Step(2);
        // Its own tile is no target, so the copy loses its full colour there.
        Assert.NotEqual(Color.White, copy.Get<Image>().Color);

        // Let go over the matches: the pair is refused.
        game.Player.MoveTo(matches);
        game.Step(2);
        game.Player.Release();
        Assert.True(game.Player.Sees(Current.Text("10")));
        Assert.Equal(["1", "16"], Progress.hasTools);
        Assert.Null(World.Find("DraggedTool"));

        // Carried away and back onto itself, the tile is only put back.
        game.Player.Hold(knob);
        game.Player.MoveTo(point.Node.Position);
        game.Player.MoveTo(knob);
        game.Step(2);
        game.Player.Release();
        // The press began and ended on the same tile, but after a drag it must not count as a
        // click that opens the item.
        Assert.False(Canvas.AcquirePanle!.Active);
        Assert.Equal(["1", "16"], Progress.hasTools);
        Assert.Null(World.Find("DraggedTool"));
        Assert.True(Canvas.BackPackPanle!.Find("Strip/Paper")!.Active);
    }

    [Fact]
    public void OnTheDesktopOnlyAQuickMoveFromATileLiftsItAndGoingBackToTheTitleDropsIt()
    {
        Gain("1", "2");
        var point = WorldPoint("901", new Vector3(0, 2, 0));
        OpenBackpack();
        var knob = Tiles("CanUse")[0];
        var centre = Reach.CentreOf(knob);

        // Less than five pixels a frame never starts a drag, however far it goes.
        game.Player.Hold(knob);
        // 120 pixels in one second are 2 a frame at 60 frames a second, well under the five.
        game.Player.MoveTo(centre + new Vector2(0, -120), seconds: 1);
        Assert.Null(World.Find("DraggedTool"));
        game.Player.Release();

        // A press that began beside the tiles lifts nothing when it moves on over one.
        game.Player.Hold(centre + new Vector2(0, 400));
        game.Player.MoveTo(knob);
        game.Player.MoveTo(point.Node.Position);
        // What counts is where the press began, 400 pixels off the tile, not what it passes over
        // later.
        Assert.Null(World.Find("DraggedTool"));
        game.Player.Release();

        game.Player.Hold(knob);
        game.Player.MoveTo(point.Node.Position);
        Assert.NotNull(World.Find("DraggedTool"));
        // The pointer is still held here, so the copy must go without a release. The release that
        // follows finds the title up and must leave it so.
        MainManager.instance.BackToMainMeau();
        game.Step(2);
        Assert.Null(World.Find("DraggedTool"));
        game.Player.Release();
        Assert.True(game.TitleIsUp);
    }

    [Fact]
    public void AToolChosenInTheChooserIsUsedAndOnlyTheStageThatAskedGoesOn()
    {
        Gain("0", "1", "12");

        // The puppet's use starts point 30 on its own; that stage must wait for its own panel.
        WorldPoint("30", new Vector3(0, 30, 0), "gaintool*2%gaintool*16");

        // The puppet goes onto the attic screen once the Dipper has been lit.
        Progress.finishedInteractPoint["103701"] = ["0"];
        // The stage stops at the chooser. Gaining "11" is the mark that tells whether its
        // remaining commands have run.
        Play("92", "openUseToolPanle*true%gaintool*11");
        Assert.True(Canvas.UseToolPanel!.ActiveInTree);
        game.Step(2);
        var tiles = Canvas.UseToolPanel.Find("Paper/Row/View/Tiles")!.Children;

        // Files are not offered.
        Assert.Equal(2, tiles.Count);
        var buttons = Canvas.UseToolPanel.Find("Paper/Row/Buttons")!;
        game.Player.Click(tiles[1]);
        game.Wait(0.6);
        Assert.True(buttons.Active && tiles[1].Find("Frame")!.Active);
        game.Player.Click(tiles[0]);
        game.Wait(0.6);
        // Choosing another tile takes the frame off the one before, so a single tool is chosen at
        // a time.
        Assert.False(tiles[1].Find("Frame")!.Active);
        Assert.True(tiles[0].Find("Frame")!.Active);
        game.Shot("chooser");
        game.Player.AssertTextsFit();

        game.Player.Click(buttons.Find("Use")!);
        Assert.False(Canvas.UseToolPanel.ActiveInTree);
        Assert.Contains("12", Progress.usedTools);
        // This panel comes from point 30. Having "16" would mean that the closing chooser had
        // pushed that stage past its open panel, and having "11" that the rest of the stage at
        // "92" had run.
        Assert.True(game.Player.Sees("刻房钥匙"));
        Assert.DoesNotContain("16", Progress.gainedTools);
        Assert.DoesNotContain("11", Progress.gainedTools);
    }

    [Fact]
    public void ClosingTheChooserWithNoToolLetsTheStageGoOn()
    {
        Gain("1");
        Play("900", "openUseToolPanle*true%gaintool*2");
        game.Step(2);

        game.Player.Click(Canvas.UseToolPanel!.Find("Paper/Close")!);

        Assert.False(Canvas.UseToolPanel.ActiveInTree);
        // Unlike after a tool was used, the stage's next command runs now and shows the key.
        Assert.True(game.Player.Sees("刻房钥匙"));
    }

    [Fact]
    public void TheChooserPagesFiveAtATimeAndItsDetailsShowTheChosenTool()
    {
        // Seven tools at five to a page give the two pages expected below.
        var usable = DataManager.Instance.tools.Values.Where(tool => tool.type == ConstPara.ToolType.canUse).Select(tool => tool.id).Take(7).ToArray();
        Gain(usable);
        Play("900", "openUseToolPanle*true%gaintool*2");
        game.Step(2);
        var chooser = Canvas.UseToolPanel!.Get<UseToolManager>();
        var (left, right) = (chooser.LeftTool!.Node, chooser.RightTool!.Node);
        Assert.Equal((1, 2), (chooser.Page, chooser.MaxPage));
        Assert.False(left.Active);

        game.Player.Click(right);
        game.Wait(1.1);
        Assert.Equal(2, chooser.Page);
        Assert.True(left.Active && !right.Active);
        var tiles = chooser.ToolcanUse!.Children;
        game.Player.Click(tiles[5]);
        game.Wait(0.6);
        game.Player.Click(chooser.AcquireBut!);
        Assert.True(Canvas.AcquirePanle!.ActiveInTree);
        // Seven tools newest first put usable[6] at index 0, so the tile at index 5 is usable[1].
        var shown = DataManager.Instance.tools[usable[1]];
        Assert.Equal(shown.name, Canvas.AcquirePanle.Get<Acquire>().Tname!.Value);
        game.Shot("chooser-details");
        game.Player.Click(Canvas.AcquirePanle);

        game.Player.Click(left);
        game.Wait(1.1);
        Assert.Equal(1, chooser.Page);
        Assert.True(right.Active && !left.Active);
        game.Player.Click(Canvas.UseToolPanel.Find("Paper/Close")!);
        Assert.False(Canvas.UseToolPanel.ActiveInTree);
    }

    [Fact]
    public void ThirtyToolsPageFourAtATimeAndTheFirstGainedIsReachedOnTheLastPage()
    {
        // The tools the game ships, and copies of the matches under spare ids to make thirty.
        var usable = DataManager.Instance.tools.Values.Where(tool => tool.type == ConstPara.ToolType.canUse).Select(tool => tool.id).Take(30).ToList();
        // Adds nothing if the table already holds thirty usable tools. The rows name no type and
        // still come up among the usable ones.
        for (var spare = 0; usable.Count < 30; spare++)
        {
            var id = Numbers.Text(9000 + spare);
            DataManager.Instance.tools[id] = new(JsonElement.Parse(JsonSerializer.Serialize(new { id, name = "10010", des = "10011", imageName = "matches" })));
            usable.Add(id);
        }

        Gain([.. usable]);
        OpenBackpack();
        var page = Canvas.BackPackPanle!.Find("Strip/CanUse")!;
        // Thirty tools at four to a page need eight pages, so seven turns reach the last. It holds
        // two tools, and the first gained is the very last tile.
        for (var turns = 0; turns < 7; turns++)
        {
            game.Player.Click(page.Find("Right")!);
            game.Wait(1.1);
        }

        Assert.Equal(8, page.Get<ToolChange>().Page);
        Assert.False(page.Find("Right")!.Active);
        game.Player.AssertTextsFit();
        game.Shot("backpack-thirty-last-page");
        var first = Tiles("CanUse").Find(tile => tile.Get<Tool>().tool!.id == usable[0])!;
        game.Player.Click(first);
        Assert.True(game.Player.Sees(DataManager.Instance.getTextByLanguage(DataManager.Instance.tools[usable[0]].name!)));
    }

    /// <summary>
    /// Tools go in one at a time in the order given, which the tiles then show reversed.
    /// </summary>
    private static void Gain(params string[] tids)
    {
        foreach (var tid in tids)
        {
            MainManager.instance.GainTool(tid);
        }
    }

    private void OpenBackpack()
    {
        // The same button also closes the backpack, so call this while it is closed; the check
        // below catches a call made while it is open.
        game.Player.Click(Canvas.BackPack!);
        game.Step(2);
        Assert.True(Canvas.BackPackPanle!.ActiveInTree);
    }

    /// <summary>
    /// A copy of the list as it stands now: read it again after the backpack has been reopened or
    /// its tools have changed.
    /// </summary>
    private List<Node> Tiles(string page) => [.. Canvas.BackPackPanle!.Find($"Strip/{page}/View/Tiles")!.Children];

    /// <summary>
    /// Adds the point's row or replaces the one the game ships. Each stage gives one term and one
    /// command string, so the two lists keep the same length. The null needs its cast because an
    /// anonymous type cannot infer a type from it.
    /// </summary>
    private static void AddPoint(string iid, params string[] stages) =>
        DataManager.Instance.interacts[iid] = new(JsonElement.Parse(JsonSerializer.Serialize(new
        {
            id = iid,
            terms = stages.Select(_ => new { term = "" }),
            cmds = stages.Select(cmd => new { cmd }),
            desTerms = (string?)null,
        })));

    private void Play(string iid, params string[] stages)
    {
        // The row has to be in the table before the point is triggered.
        AddPoint(iid, stages);
        MainManager.instance.additiveTriggerInteractivePoint(iid);
        game.Step();
    }

    /// <summary>A point in the scene that a tool can be dropped on.</summary>
    private InteractPoint WorldPoint(string iid, Vector3 at, string stage = "changeTimeLine*1")
    {
        // The row goes in first, and iid is set before Init, so the point starts with its stage in
        // place.
        AddPoint(iid, stage);
        var node = new Node("Point" + iid) { Tag = InteractPoint.PointTag, LocalPosition = at };
        node.Add<BoxCollider>(box => box.Size = new Vector2(3, 3));
        var point = node.Add<InteractPoint>(made => made.iid = iid);
        point.Init();
        game.Step();
        return point;
    }
}
