/*
 * Plays the dyed-yard day and the scenes around it by building a running game in a known state,
 * driving it with a HouseWalk, clicks and key presses, then checking what the game shows and
 * records. All but the comics test start from a save written as JSON, whose finished points decide
 * what is open to her. The tests read the result through shared statics such as
 * MainManager.instance and Current, so a test that needs a second save disposes its first game
 * before continuing the next, and makes a new HouseWalk for it.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.MiniGames.CardsSkill;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.MiniGames.Logic;
using Lampkeeper.Tests.Ui.Talk;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's remembered day played by pointer and keys from a save continued in the dye yard (4_1): the whole
/// day to the battlefield, continued at every save it makes; what each locked thing lacks; and comics 4 and 5 read
/// page by page.
/// </summary>
public sealed class ChapterFourDayTests : IDisposable
{
    /// <summary>
    /// Null until a test builds its game. xUnit makes a new instance of the class for each test, so
    /// Dispose ends only the game that test left here.
    /// </summary>
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MainManager Hub => MainManager.instance;

    /// <summary>What chapter 3 leaves: the four golden towers lit and the small door of the shrine gone through.</summary>
    private TestGame InTheYard(string finished = "")
    {
        // The extra points are spliced raw into the JSON array after its last entry, so they must
        // bring their own leading comma and quotes: ,"140100*0" gives "582*0","140100*0"]. The
        // empty default leaves the list as it stands.
        game = SavedGame.Continue("4", "4_1", ConstPara.GameMode.hor,
            """{"camEffect":"1","BGM":"Ambient_6"}""",
            $$"""{"finishedInteractPoint":["567*0","569*0","579*0","580*0","581*0","582*0"{{finished}}]}""");
        return game;
    }

    [Fact]
    public void The_day_from_the_yard_through_the_fair_and_the_ride_to_the_battlefield_continued_at_every_save()
    {
        var chain = new ChapterFourDayChain(InTheYard());
        foreach (var (name, play) in chain.Day)
        {
            play();
            // Checked before the quit below, so a step that leaves a scene playing fails under its
            // own name and not in the continue after it.
            Assert.True(StageManager.instance.stage == null, name);

            // Each step but the walks between rooms ends on a save: quit without saving, and go on from it.
            if (name is not ("home from the fair" or "out to the battlefield"))
            {
                ContinueFromTheLastSave(chain.Walk, name);
            }
        }

        // The starting save sets camEffect to 1, so this holds only if the day itself has cleared
        // the effect by the battlefield.
        Assert.Equal(ConstPara.cameraEffects.none, CameraEffectsManager.instance!.curEffect);
        chain.Walk.AssertCleanLog();
    }

    /// <summary>Back to the title with nothing saved, and 继续: she is where the game last saved, with all it had done.</summary>
    private void ContinueFromTheLastSave(HouseWalk walk, string step)
    {
        var (scene, title) = (Hub.CurrentSceneName(), Current.Save.chacpterName);
        // ToHashSet copies the keys, so the comparison at the end is with what was done before the
        // quit and not with the loaded progress.
        var done = Current.Player.finishedInteractPoint.Keys.ToHashSet();
        game!.Canvas.backToMainUI();
        game.Step();
        game.Player.ClickText("继续");
        game.Player.ClickText(title);
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null);
        game.Step(3);
        walk.PlayOut();
        // Backs out of close-ups one at a time until only the room is left; the loop ends only if
        // Back takes one off extendScenes.
        while (Hub.extendScenes.Count > 0)
        {
            walk.Back();
        }

        Assert.Equal(scene, Hub.CurrentSceneName());
        // SetEquals fails both ways: on a point finished after the last save and so lost, and on
        // one newly finished by the continue.
        Assert.True(done.SetEquals(Current.Player.finishedInteractPoint.Keys), step);
    }

    [Fact]
    public void Each_locked_thing_of_the_day_says_what_it_lacks_and_leaves_her_where_she_stands()
    {
        var walk = new HouseWalk(InTheYard(",\"140100*0\""));
        // Each pair is the point she touches and the text row it must answer with.
        foreach (var (point, lack) in new[] { ("140190", "140140"), ("143300", "143385"), ("143800", "143885"), ("143900", "143985") })
        {
            // Z acts on the point she currently faces, so the walk goes on until that is this one.
            walk.WalkUntil(point, () => Gate.Xiao.curInteractModle?.iid == point);
            game!.Player.Press(Key.Z);
            game.Step(20);
            Assert.True(game.Player.Sees(Current.Text(lack)), lack);
            walk.PlayOut();
            // The room's name is not enough: a close-up opened over the yard would show in
            // extendScenes.
            Assert.True(Gate.InRoom("4_1") && Hub.extendScenes.Count == 0, point);
        }

        game!.Shot("day-yard-locked");

        // Half the chores is not enough for the gate.
        game.Dispose();
        walk = new HouseWalk(InTheYard(",\"140100*0\",\"23*0\""));
        walk.Use("140190");
        Assert.True(Gate.InRoom("4_1"));
        walk.AssertCleanLog();
    }

    [Fact]
    public void On_a_phone_the_ride_shows_none_of_the_controls_that_move_her()
    {
        game = SavedGame.Continue("4", "4_1", ConstPara.GameMode.hor, """{"camEffect":"1","BGM":"Ambient_6"}""",
            """{"finishedInteractPoint":["567*0","569*0","140100*0","69*0","6*2"],"gainedTools":["25"]}""", Platform.Android);
        game.UseTouchControls();
        var walk = new HouseWalk(game);
        walk.PlayOut();
        var canvas = Canvas_Main.instance;
        Node[] controls = [canvas.PlayerInteractive!.Node, canvas.PlayerStatus!, canvas.MaskBut!];
        // Seen up in the yard first, so that finding them down over the ride proves the ride hid
        // them.
        Assert.All(controls, control => Assert.True(control.ActiveInTree, $"{control} is not up in the yard."));

        walk.Use("143900");
        // Waits for the ride's manager as well as the room's name, so the controls are judged with
        // the ride on the screen.
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_4_39" && CyclingSceneManager.instance is { Node.ActiveInTree: true });
        game.Step(3);
        game.Shot("day-ride-phone");
        Assert.All(controls, control => Assert.False(control.ActiveInTree, $"{control} is up over the ride."));
    }

    [Fact]
    public void The_sickroom_door_waits_for_her_question_and_the_fair_s_optional_games_are_won_and_record_nothing()
    {
        game = SavedGame.Continue("4", "4_3", ConstPara.GameMode.firstPerson);
        var walk = new HouseWalk(game);
        game.Player.Click(Hub.Scene!.Find("Door")!);
        game.Step(20);
        Assert.True(game.Player.Sees(Current.Text("140340")));
        walk.PlayOut();
        Assert.Equal("Scene_4_3", Hub.CurrentSceneName());
        foreach (var thing in new[] { "Stool", "Window", "Douzi" })
        {
            game.Player.Click(Hub.Scene!.Find(thing)!);
            walk.PlayOut();
        }

        game.Dispose();
        game = SavedGame.Continue("4", "4_2", ConstPara.GameMode.hor, player: """{"finishedInteractPoint":["140200*0"]}""");
        walk = new HouseWalk(game);
        // The Done checks are lambdas because each manager's instance is read only when the check
        // runs, after its close-up has opened. The wire frames are judged by their closing line on
        // the screen, the others by isEnd.
        var optional = new (string Point, string CloseUp, Action<TestGame> Win, Func<bool> Done)[]
        {
            ("143600", "4_36", Figures.LayBoth, () => MatchstickPuzzleManager.instance!.isEnd),
            ("143700", "4_37", StoryPanels.TellTheStory, () => MakeStoryManager.instance!.isEnd),
            ("144000", "4_40", WireFrames.StringSeven, () => game.Player.Sees(Current.Text(DrawingWireFrameManager.DoneRow))),
            ("144100", "4_41", SweetsTray.FillTheTray, () => HexformatGameManager.instance!.isEnd),
        };
        foreach (var (point, closeUp, win, done) in optional)
        {
            walk.Use(point);
            walk.OpenedCloseUp(closeUp);
            win(game);
            // Must come before PlayOut and Back, which read away the line and leave the close-up
            // that Done looks at.
            Assert.True(done(), closeUp);
            game.Shot($"day-fair-{closeUp}-done");
            walk.PlayOut();
            walk.Back();
        }

        // They are the fair's pastimes: none of them is recorded.
        Assert.DoesNotContain(Current.Player.finishedSmallGame, id => id is "43" or "45" or "46");

        walk.AssertCleanLog();
    }

    [Fact]
    public void Touching_the_mural_s_lit_thread_plays_the_interval()
    {
        game = SavedGame.Continue("3", "3_41", ConstPara.GameMode.firstPerson, player: """{"finishedSmallGame":["37"]}""");
        game.WaitUntil(() => World.Find<StonePictureExManager>() is { Node.ActiveInTree: true });
        game.Step(2);
        game.Player.Click(World.Find<StonePictureExManager>()!.Node.Find("Thread/Lit")!);
        var walk = new HouseWalk(game);
        // Stops with comic 4 on the screen for the picture; PlayOut then finishes it, and the
        // checks below want the point recorded and the comic gone.
        walk.ReadUntilComic(4);
        game.Shot("mural-the-interval");
        walk.PlayOut();
        Assert.True(Current.HasFinished("134101", "0"));
        Assert.False(CartoonsManager.instance!.Node.Find("Cartoon_4")!.ActiveInTree);

        // Note 3, which the thread gives just before, has no page drawn yet.
        walk.AssertCleanLog("查无此笔记UINote_3");
    }

    [Fact]
    public void The_interval_and_the_breath_turn_page_by_page_and_hand_the_stage_back()
    {
        game = new TestGame(scene: "0_0");
        // Waits until no stage is running, so the null stage checked after each comic speaks of
        // that comic.
        game.WaitUntil(() => Hub.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        foreach (var (comic, captions) in new[]
        {
            (4, new[] { "二折刚落，小满跑进后台。", "他站了起来。", "又坐了回去，拿起将军的签子。", "那个将军……是我爹。" }),
            (5, new[] { "她掐着自己的胳膊，不让自己睡。", "娘看了她很久。", "睡吧，不用守了。", "她是笑着吹的。" }),
        })
        {
            TalkRoad.Play(comic == 4 ? "9" : "99100", $"openCartoon*{comic}");
            // The comic's number is used as its index among the manager's children, so their order
            // matters here.
            var shown = CartoonsManager.instance!.Node.Children[comic].Get<CartoonItem>();
            var pages = new List<string>();
            while (shown.Node.ActiveInTree)
            {
                // Ends when the next arrow shows or when the comic has closed. The second case is
                // needed after the last page, where no arrow would come; the check below then
                // leaves the loop before a caption is read from a closed comic.
                game.WaitUntil(() => shown.Next!.ActiveInTree || !shown.Node.ActiveInTree);
                if (!shown.Node.ActiveInTree)
                {
                    break;
                }

                pages.Add(shown.Node.Find("Caption")!.Get<Text>().Value);
                game.Shot($"comic-{comic}-page{shown.Page}");
                game.Player.AssertTextsFit();
                game.Player.Click(new Vector2(1280, 720));
                game.Wait(1.6);
            }

            // Compares order and count too: with four captions, a page skipped, repeated or added
            // fails.
            Assert.Equal(captions, pages);
            Assert.Null(StageManager.instance.stage);
        }
    }
}
