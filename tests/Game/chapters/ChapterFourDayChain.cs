using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.MiniGames.CardsSkill;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's remembered day, lines 5 to 9 of docs/story/chapter-4.md, as a player plays it: walking the dye
/// yard (4_1) and the fair (4_2) with the keys, Z at a point, every close-up won by pointer, the ride ridden, and the
/// sickroom (4_3) clicked until its door lets her out onto the battlefield. Nothing is skipped.
/// </summary>
public sealed class ChapterFourDayChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    public HouseWalk Walk => walk;

    /// <summary>The steps of the day, in order, by name; each ends where the game has just saved.</summary>
    public IReadOnlyList<(string Name, Action Play)> Day =>
    [
        ("the yard", Yard),
        ("the gutters", Gutters),
        ("the slate", Slate),
        ("to the fair", ToTheFair),
        ("the balloons", Balloons),
        ("the lanes", Lanes),
        ("home from the fair", HomeFromTheFair),
        ("the kaleidoscope", Kaleidoscope),
        ("the picture", Picture),
        ("the lock", Lock),
        ("the ride", Ride),
        ("the question", Question),
        ("out to the battlefield", OutToTheBattlefield),
    ];

    /// <summary>4. Through the small door: a summer afternoon in old film, to the childhood's music.</summary>
    public void Yard()
    {
        In("4_1");
        walk.PlayOut();
        Assert.True(Current.HasFinished("140100", "0"));
        Assert.Equal(ConstPara.cameraEffects.oldMovie, CameraEffectsManager.instance!.curEffect);
        Assert.Equal("Ambient_6", Current.Save.BGM);
        game.Shot("day-yard");
    }

    /// <summary>5. The gutters: two sluices on the winding one, the tap, and her mother coughs under the water (23).</summary>
    public void Gutters()
    {
        In("4_1");
        walk.Use("143000");
        walk.OpenedCloseUp("4_30");
        WaterPipes.FillTheVats(game);
        walk.PlayOut();
        Assert.Contains("42", Progress.finishedSmallGame);
        Assert.True(Current.HasFinished("23", "0"));
        walk.Back();

        // The old film outlasts a close-up; the gutters run.
        Assert.Equal(ConstPara.cameraEffects.oldMovie, CameraEffectsManager.instance!.curEffect);
        Assert.True(Hub.Scene!.Find("Points/GutterWater/Water")!.ActiveInTree);
        game.Shot("day-yard-water");
    }

    /// <summary>5. The slate's two squares of fifteen; her father checks it (40).</summary>
    public void Slate()
    {
        In("4_1");
        walk.Use("143100");
        walk.OpenedCloseUp("4_31");
        NumberSlate.AnswerBoth(game);
        walk.PlayOut();
        Assert.Contains("44", Progress.finishedSmallGame);
        Assert.True(Current.HasFinished("40", "0"));
        walk.Back();
    }

    /// <summary>5. With both chores done the yard gate opens on the fair.</summary>
    public void ToTheFair()
    {
        In("4_1");
        walk.Use("140190");
        game.WaitUntil(() => Gate.InRoom("4_2"));
        walk.PlayOut();
        Assert.True(Current.HasFinished("140200", "0"));
        Assert.Equal(Hub.Scene!.Find("Other/From_4_1")!.Position.X, Gate.X, 0.5f);
        Assert.Equal(ConstPara.cameraEffects.oldMovie, CameraEffectsManager.instance!.curEffect);
        game.Shot("day-fair");
    }

    /// <summary>6. Ten thousand points at the air-gun stall; the keeper's prize is the kaleidoscope (38, tool 600).</summary>
    public void Balloons()
    {
        In("4_2");
        walk.Use("143400");
        walk.OpenedCloseUp("4_34");
        MiniGames.CardsSkill.Balloons.WinTheGallery(game);
        walk.PlayOut();
        Assert.True(Current.HasFinished("38", "0"));
        Assert.Contains("600", Progress.hasTools);
        walk.Back();
    }

    /// <summary>6. Through the lanes of cloth to 小绡 in the shade; touched, he can only say her shoelace is undone (143501).</summary>
    public void Lanes()
    {
        In("4_2");
        walk.Use("143500");
        walk.OpenedCloseUp("4_35");
        TwoLayerMaze.Walk(game, TwoLayerMaze.WayThrough);
        Assert.Contains("48", Progress.finishedSmallGame);
        game.Shot("day-lanes-found");
        walk.Touch("Outcome");
        Assert.True(Current.HasFinished("143501", "0"));
        walk.Back();
    }

    /// <summary>
    /// 6. The fair's four pastimes, which the day does not need: the incense figures, the peep-show, the kite frames
    /// and the sweets tray, each won and left.
    /// </summary>
    public void Pastimes()
    {
        In("4_2");
        foreach (var (point, closeUp, win) in new (string, string, Action<TestGame>)[]
        {
            ("143600", "4_36", Figures.LayBoth),
            ("143700", "4_37", StoryPanels.TellTheStory),
            ("144000", "4_40", WireFrames.StringSeven),
            ("144100", "4_41", SweetsTray.FillTheTray),
        })
        {
            walk.Use(point);
            walk.OpenedCloseUp(closeUp);
            win(game);
            game.Shot($"day-fair-{closeUp}-done");
            walk.PlayOut();
            walk.Back();
        }
    }

    /// <summary>Back down the lane to the yard.</summary>
    public void HomeFromTheFair()
    {
        In("4_2");
        game.Shot("day-fair-after");
        walk.Use("140290");
        game.WaitUntil(() => Gate.InRoom("4_1"));
        game.Step(3);
        Assert.Equal(Hub.Scene!.Find("Other/From_4_2")!.Position.X, Gate.X, 0.5f);
    }

    /// <summary>7. The kaleidoscope tipped out onto her mother's print, and its pieces set as the print shows (39).</summary>
    public void Kaleidoscope()
    {
        In("4_1");
        walk.Use("143300");
        walk.OpenedCloseUp("4_33");
        Assert.Contains("600", Progress.usedTools);
        Assert.DoesNotContain("600", Progress.hasTools);
        MiniGames.Logic.Kaleidoscope.SetThePattern(game);
        walk.PlayOut();
        Assert.True(Current.HasFinished("39", "0"));
        walk.Back();
    }

    /// <summary>7. The cut-up picture put together and turned over: his words on its back (143201, note 50).</summary>
    public void Picture()
    {
        In("4_1");
        walk.Use("143200");
        walk.OpenedCloseUp("4_32");
        TileExchange.Solve(game);
        walk.Touch("Outcome");
        Assert.True(Current.HasFinished("143201", "0"));
        Assert.Contains(Progress.gainedNotePages, page => page.StartsWith("UINote_50", StringComparison.Ordinal));
        walk.Back();
    }

    /// <summary>8. The lock, 3 6 0 from the back of the picture: it springs, and the close-up closes by itself (69).</summary>
    public void Lock()
    {
        In("4_1");
        walk.Use("143800");
        walk.OpenedCloseUp("4_38");
        BicycleLock.Unlock(game);
        walk.PlayOut();
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        game.Wait(1);
        Assert.True(Current.HasFinished("69", "0"));
        Assert.False(Hub.interactPoints.ContainsKey("143800") && Hub.interactPoints["143800"].Node.ActiveInTree);
        Assert.False(Hub.Scene!.Find("Points/BikeLock/Lock")!.ActiveInTree);
        game.Shot("day-yard-unlocked");
    }

    /// <summary>8. The ride home, every ring tapped; the old film ends with it, and she is in the sickroom (43).</summary>
    public void Ride()
    {
        In("4_1");
        walk.Use("143900");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_4_39" && CyclingSceneManager.instance is { Node.ActiveInTree: true });
        game.Step(3);
        game.Shot("day-ride");
        BicycleRide.RideHome(game);
        walk.PlayOut();
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_4_3");
        game.Step(3);
        Assert.True(Current.HasFinished("43", "0"));
        Assert.Equal(ConstPara.cameraEffects.none, CameraEffectsManager.instance!.curEffect);
        game.Shot("day-sickroom");
    }

    /// <summary>9. The lamp: she asks at last, 豆子 answers, and comic 5 shows who blew it out; note 4.</summary>
    public void Question()
    {
        Assert.Equal("Scene_4_3", Hub.CurrentSceneName());
        game.Player.Click(Hub.Scene!.Find("Lamp")!);
        walk.ReadUntilComic(5);
        game.Shot("day-the-breath");
        walk.PlayOut();
        Assert.True(Current.HasFinished("140301", "0"));
        Assert.Contains("UINote_4", Progress.gainedNotePages);
        game.Shot("day-sickroom-after");
    }

    /// <summary>10. The door ajar, once she knows: out onto the battlefield, at its start.</summary>
    public void OutToTheBattlefield()
    {
        Assert.Equal("Scene_4_3", Hub.CurrentSceneName());
        game.Player.Click(Hub.Scene!.Find("Door")!);
        walk.PlayOut();
        game.WaitUntil(() => Gate.InRoom("4_4"));
        game.Step(3);
        Assert.Equal(Hub.Scene!.Find("Other/OrginPos")!.Position.X, Gate.X, 0.5f);
        Assert.Equal("Ambient_7", Current.Save.BGM);
    }

    private static void In(string room) => Assert.Equal("Scene_" + room, Hub.CurrentSceneName());
}
