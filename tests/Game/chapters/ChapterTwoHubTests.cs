/*
 * Starts the game from hand-written chapter 2 saves, plays it by keys and clicks, and checks where
 * she ends up, what the save holds and what was logged. A test builds its save through Continue,
 * or directly through SavedGame for the arrival, and the running game is kept in a field so that
 * Dispose can end it. HouseWalk then moves her, while ChapterTwoHubChain supplies the longer runs
 * of steps. State is read through static instances, so a game must have been started before they
 * are used.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Scales = Lampkeeper.Tests.MiniGames.Logic.Steelyard;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The second act's gallery, herb shop and sickroom, played by pointer and keys from continued saves: the arrival as
/// the second act leaves her behind the screen, the locked doors and what each lacks, the oil, and the lines from the
/// herb shop's door to chapter 3 with what the dark rooms would have given her.
/// </summary>
public sealed class ChapterTwoHubTests : IDisposable
{
    /// <summary>What the second act's opening leaves: behind the screen twice, through the stone door, the sheet dyed.</summary>
    private const string SecondAct = "\"92*0\",\"101300*0%1\",\"150*2\"";

    /// <summary>
    /// Null until a test starts its game, so Dispose also copes with a test that fails before that.
    /// </summary>
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MainManager Hub => MainManager.instance;

    /// <summary>
    /// Writes the finished points straight after SecondAct inside the JSON array, so a non-empty
    /// value must begin with a comma: ",\"122600*0\"" gives [...,"150*2","122600*0"]. The tools go
    /// into both hasTools and gainedTools, and are a quoted, comma-separated list without brackets.
    /// </summary>
    private TestGame Continue(string scene, ConstPara.GameMode mode, string save, string finished, string tools = "\"400\"")
    {
        game = SavedGame.Continue("2", scene, mode, save,
            $$"""{"finishedInteractPoint":[{{SecondAct}}{{finished}}],"hasTools":[{{tools}}],"gainedTools":[{{tools}}]}""");
        return game;
    }

    [Fact]
    public void The_arrival_gives_the_lamp_the_locked_doors_say_what_they_lack_and_the_studs_open_the_vat_room()
    {
        // Goes round Continue because that would hand her tool 400 by default; this save names no
        // tools.
        game = SavedGame.Continue("2", "2_26", ConstPara.GameMode.hor, player: $$"""{"finishedInteractPoint":[{{SecondAct}}]}""");
        var chain = new ChapterTwoHubChain(game);
        var walk = chain.Walk;
        chain.Gallery();

        // Each locked way says what it lacks, and leaves her where she stands.
        foreach (var (door, lack) in new[] { ("122692", "122650"), ("395", "122660") })
        {
            // Use would play the stage out at once and close the line before it could be read, so
            // the walk, the key press and the reading are separate here.
            walk.WalkUntil(door, () => Gate.Xiao.curInteractModle?.iid == door);
            game.Player.Press(Key.Z);
            game.Step(20);
            Assert.True(game.Player.Sees(Current.Text(lack)), lack);
            walk.PlayOut();
            Assert.True(Gate.InRoom("2_26"));
        }

        walk.Use("123900");
        walk.OpenedCloseUp("2_39");
        game.Shot("hub-sickroom-door-shut");
        walk.Back();

        chain.VatRoomStuds();
        game.Shot("hub-gallery-studs-pressed");

        // Through the yard's door with the lamp full.
        walk.Use("122690");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_2_1" && Hub.sheHunLightIsOn);
        Assert.Equal(300, Current.Save.shehunLightCurentPower);
        walk.AssertCleanLog();
    }

    [Fact]
    public void An_empty_lamp_is_filled_at_the_jar_and_a_lamp_not_full_is_topped_up_at_a_door_into_the_dark()
    {
        Continue("2_26", ConstPara.GameMode.hor, """{"shehunLightCurentPower":0}""", ",\"122600*0\"");
        var walk = new HouseWalk(game!);
        walk.Use("122602");
        Assert.Equal(300, Current.Save.shehunLightCurentPower);

        // The field holds one game, so the first is ended before it is overwritten. The walk is
        // rebuilt too, since a HouseWalk keeps the game it was given; the log check at the end
        // therefore covers the second game.
        game!.Dispose();
        Continue("2_26", ConstPara.GameMode.hor, """{"shehunLightCurentPower":120}""", ",\"122600*0\"");
        walk = new HouseWalk(game!);
        walk.WalkUntil("122690", () => Gate.Xiao.curInteractModle?.iid == "122690");
        game!.Player.Press(Key.Z);
        game.Step(20);
        Assert.True(game.Player.Sees(Current.Text("122640")));
        walk.PlayOut();
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_2_1" && Hub.sheHunLightIsOn);
        // Allows up to 5 of the 300 to be gone when the value is read. She came with 120, so a
        // door that failed to top the lamp up could not pass.
        Assert.InRange(Current.Save.shehunLightCurentPower, 295, 300);
        walk.AssertCleanLog();
    }

    [Fact]
    public void When_the_oil_runs_out_in_the_store_the_ghost_is_driven_off_and_she_walks_back_for_more()
    {
        // Only 4 is left in the lamp, so stage 287 has to come by itself within the short wait
        // below.
        Continue("2_5", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":4}""", ",\"122600*0\",\"122700*0\"", "\"400\",\"402\"");
        var walk = new HouseWalk(game!);
        game!.WaitUntil(() => StageManager.instance.stage?.id == "287", 10);
        Assert.False(Hub.Scene!.Find("HUD/EntryButton")!.ActiveInTree);
        walk.PlayOut();
        for (var strike = 0; strike < 3; strike++)
        {
            Talisman.Strike(game);
        }

        walk.PlayOut();
        // The lamp had run out and now holds nearly 60, well short of full, so the 300 read after
        // the jar proves a real refill.
        Assert.InRange(Current.Save.shehunLightCurentPower, 58, 60);
        game.Player.Click(Hub.Scene!.Find("HUD/EntryButton")!);
        game.WaitUntil(() => Gate.InRoom("2_27"));
        // She must come out at the marker for arrivals from 2_5, within half a unit.
        Assert.Equal(Hub.Scene!.Find("Other/From_2_5")!.Position.X, Gate.X, 0.5f);

        walk.Use("122702");
        Assert.Equal(300, Current.Save.shehunLightCurentPower);
        walk.Use("122791");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_2_5" && Hub.sheHunLightIsOn);
        // AssertCleanLog looks for warnings, errors and missing content, so a death logged as an
        // ordinary line needs its own check.
        Assert.DoesNotContain(game.Log, entry => entry.Text.Contains("你死了", StringComparison.Ordinal));
        walk.AssertCleanLog();
    }

    [Fact]
    public void From_the_herb_shop_door_to_chapter_three()
    {
        // The dark rooms have given the key, the coat and the pillow.
        Continue("2_26", ConstPara.GameMode.hor, "{}", ",\"122600*0\",\"123101*0\",\"123601*0\"", "\"400\",\"402\",\"77\",\"78\"");
        var chain = new ChapterTwoHubChain(game!);
        game!.Step(5);
        foreach (var (_, play) in chain.HerbShop)
        {
            play();
        }

        chain.Walk.AssertCleanLog();
    }

    /// <summary>
    /// Plays the same steps from the same save as the straight run, but quits and continues
    /// whenever the slot files' text has changed since the last time.
    /// </summary>
    [Fact]
    public void Quitting_and_continuing_at_every_autosave_from_the_herb_shop_door_still_reaches_chapter_three()
    {
        Continue("2_26", ConstPara.GameMode.hor, "{}", ",\"122600*0\",\"123101*0\",\"123601*0\"", "\"400\",\"402\",\"77\",\"78\"");
        var chain = new ChapterTwoHubChain(game!);
        game!.Step(5);
        var saved = chain.Walk.Saved();
        var continued = new List<string>();
        foreach (var (name, play) in chain.HerbShop)
        {
            play();
            // The var pattern always matches and merely names the text just read. That text is
            // taken before quitting, so anything written while continuing counts as a change after
            // the next step. The lane's end is excluded by name, whatever it saved.
            if (name != "the lane's end" && chain.Walk.Saved() is var now && now != saved)
            {
                saved = now;
                continued.Add(name);
                chain.Walk.QuitAndContinue("第二折 · 寒衣");
            }
        }

        // Without a minimum the test could pass having never quit, if no step wrote a save.
        Assert.True(continued.Count >= 6, "Continued after: " + string.Join(", ", continued));
        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void A_wrong_packet_and_leaving_the_steelyard_is_death_and_the_save_it_made_first_lets_her_weigh_again()
    {
        Continue("2_27", ConstPara.GameMode.hor, "{}", ",\"122600*0\",\"122700*0\",\"123701*0\"", "\"400\",\"107\",\"109\",\"115\"");
        var chain = new ChapterTwoHubChain(game!);
        var walk = chain.Walk;
        walk.Use("123800");
        walk.OpenedCloseUp("2_38");
        // The three herbs are among the tools of the save above, and each is packed before the
        // next is weighed; the ghost is looked for after the third packet.
        foreach (var (herb, measures) in new[] { ("107", 1), ("109", 2), ("115", 4) })
        {
            Scales.Use(game!, herb, measures);
            game!.Wait(0.5);
            Scales.Pack(game);
        }

        Assert.True(PickZhongYaoManager.instance!.Ghost!.ActiveInTree);
        // Clicked directly because HouseWalk.Back waits for the close-up to be gone, whereas here
        // leaving must bring up the death ending's buttons.
        game!.Player.ClickText("返回");
        game.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 15);
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null);
        game.Wait(1.5);

        chain.Steelyard();
        // Tool 97 is not among the four she starts with, so having it shows that it was gained in
        // play.
        Assert.Contains("97", Current.Player.hasTools);
        walk.AssertCleanLog();
    }

    /// <summary>
    /// Nothing is pressed at first: with 2 left in the lamp, death has to come within the 60
    /// allowed. The restart must then put her back in 2_5 with the ghost still to be driven off.
    /// </summary>
    [Fact]
    public void A_ghost_left_alone_in_the_store_is_death_and_the_restart_can_drive_it_off_and_go_back_for_oil()
    {
        Continue("2_5", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":2}""", ",\"122600*0\",\"122700*0\",\"287*0%1\"", "\"400\"");
        var walk = new HouseWalk(game!);
        game!.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 60);
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.CurrentSceneName() == "Scene_2_5");
        // No stage is played out before these strikes, unlike in the test whose save lacks point
        // 287.
        for (var strike = 0; strike < 3; strike++)
        {
            Talisman.Strike(game);
        }

        walk.PlayOut();
        game.Player.Click(Hub.Scene!.Find("HUD/EntryButton")!);
        game.WaitUntil(() => Gate.InRoom("2_27"));
        walk.Use("122702");
        Assert.Equal(300, Current.Save.shehunLightCurentPower);
        walk.AssertCleanLog();
    }
}
