using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The dark rooms of the second act's chain (docs/story/chapter-2.md, lines 2 to 8) as a player plays them: the soul
/// lamp steered onto what it must light (the pointer, or a phone's joystick), each thing clicked once lit, tools dragged out of the
/// backpack, every puzzle solved by pointer. Each step starts where the gallery or the room before leaves her.
/// </summary>
public sealed class ChapterTwoDarkChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    private static Node CloseUp => Hub.extendScenes[^1];

    public HouseWalk Walk => walk;

    /// <summary>The steps in order, by name, with the room each starts in.</summary>
    public IReadOnlyList<(string Name, string Room, Action Play)> Steps =>
    [
        ("the drying yard", "2_1", Yard),
        ("the vat room", "2_2", VatRoom),
        ("the carved pillar", "2_1", Pillar),
        ("the hoist", "2_3", Hoist),
        ("the loft", "2_0_25", Loft),
        ("the shrine", "2_4", Shrine),
        ("the prescription", "2_4", Prescription),
    ];

    /// <summary>2. The red gauze on the middle pole, the work song under the light, and the paving's pairs.</summary>
    private void Yard()
    {
        In("2_1");
        game.Shot("dark-yard");
        Assert.False(Point("P1/Cellar/Open").Active);
        game.Player.AssertTextsFit();
        Survey("yard", "Bolts", "Handprints");
        Take("Gauze");
        Assert.Contains("74", Progress.hasTools);

        // The song under the big vat starts by itself as the light reaches it.
        Light("Song", untilLit: false);
        walk.PlayOut();
        Assert.True(Current.HasFinished("120102", "0"));
        Assert.Contains("UINote_30", Progress.gainedNotePages);

        Light("Handprints");
        game.Shot("dark-yard-lit");
        Take("Paving");
        walk.OpenedCloseUp("2_30");
        PairFloorPlay.Clear(game);
        Assert.Contains("21", Progress.finishedSmallGame);

        // The risen pole, above the slabs that cover its foot.
        var pole = CloseUp.Find("Floor/Pole/Flagpole")!;
        game.Player.Click(pole.Position + new Vector3(0, 2.4f, 0));
        walk.PlayOut();
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        game.Wait(1);
        Assert.Contains("76", Progress.hasTools);
        Assert.True(Point("Cellar/Open/Steps").ActiveInTree);
        Light("Cellar/Open/Steps");
        game.Shot("dark-yard-steps");
    }

    /// <summary>4. The yellow gauze, the pattern book, and the lye measured and the cloth dyed in the great vat.</summary>
    private void VatRoom()
    {
        In("2_2");
        game.Shot("dark-vats");
        Assert.True(Point("P1/Breath/Bubbles").Active);
        Survey("vats", "Posts", "Vats", "Vat");
        Take("Gauze");
        Assert.Contains("75", Progress.hasTools);
        Take("Book");
        Assert.Contains("UINote_31", Progress.gainedNotePages);
        game.Shot("dark-vats-book");
        Take("Vat");
        walk.OpenedCloseUp("2_32");
        DyePlay.Dye(game);
        Assert.Contains("24", Progress.finishedSmallGame);
        game.Wait(1.2);
        walk.Touch("Dyeing/Dyed/Coat");
        Assert.Contains("77", Progress.hasTools);
        walk.Back();
        Assert.False(Point("P1/Breath/Bubbles").Active);
        Light("Vat");
        game.Shot("dark-vats-done");
    }

    /// <summary>5. Down the steps of the yard, and the three gauzes laid on the lamp's frame at the pillar.</summary>
    private void Pillar()
    {
        In("2_1");
        Take("Cellar/Open/Steps");
        Arrive("2_3");
        game.Shot("dark-cellar");
        Assert.False(Point("P1/Counterweight/Up").Active);
        Survey("cellar", "Bales", "Pillar", "Steps");
        Take("Hoist");
        Assert.False(Current.HasFinished("123400", "1"));
        Take("Pillar");
        walk.OpenedCloseUp("2_33");
        SpotlightPlay.Light(game);
        Assert.Contains("18", Progress.finishedSmallGame);
        game.Step(3);
        walk.Touch("Hoist/Brake");
        Assert.True(Current.HasFinished("123301", "0"));
        walk.Back();
    }

    /// <summary>6. The four stones sent up as her counterweight, and the ride up to the loft.</summary>
    private void Hoist()
    {
        In("2_3");
        Take("Hoist");
        walk.OpenedCloseUp("2_34");
        HoistPlay.AllUp(game);
        Assert.Contains("22", Progress.finishedSmallGame);
        game.Step(2);
        walk.Touch("Up/Ride");
        Assert.True(Current.HasFinished("123401", "0"));
        walk.Back();
        Assert.True(Point("P1/Counterweight/Up").Active);
        Light("Hoist");
        game.Shot("dark-cellar-done");
        Take("Hoist");
        Arrive("2_0_25");
    }

    /// <summary>7. Her mother's loft: the jacket's memory, the warm cup, and the bedtime shadows on the bare wall.</summary>
    private void Loft()
    {
        In("2_0_25");
        game.Shot("dark-loft");
        Assert.False(Point("P1/Bedtime/Out").Active);
        Survey("loft", "Wall", "Jacket");
        var oil = Current.Save.shehunLightCurentPower;
        Take("Jacket");
        Assert.True(Current.HasFinished("122510", "0"));
        Take("Cup");
        game.Shot("dark-loft-lit");
        Take("Wall");
        walk.OpenedCloseUp("2_35");
        ShadowPlay.MakeAll(game);
        Assert.Contains("26", Progress.finishedSmallGame);
        game.Wait(1.5);
        walk.Touch("P1/Lamp/Bedtime/Blow");
        Assert.Contains("78", Progress.hasTools);
        Assert.Contains("401", Progress.hasTools);
        walk.Back();
        Assert.True(Point("P1/Bedtime/Out").Active);
        Light("Cup");
        game.Shot("dark-loft-done");

        // The lamp rests here.
        Assert.Equal(oil, Current.Save.shehunLightCurentPower);
    }

    /// <summary>8. The seven tablets found by lamplight and stood as they sat in the photograph.</summary>
    private void Shrine()
    {
        In("2_4");
        game.Shot("dark-shrine");
        Assert.False(Point("P1/Kept/Stood").Active);
        Survey("shrine", "Tablet90", "Tablet99", "Niches");
        foreach (var (tool, _) in SlotBoardPlay.Tablets)
        {
            Take("Tablet" + tool);
            Assert.Contains(tool, Progress.hasTools);
            if (tool == "85")
            {
                game.Shot("dark-shrine-lit");
            }
        }

        Take("Niches");
        walk.OpenedCloseUp("2_36");
        SlotBoardPlay.Lay(game, World.Find<PaiWeiOrderManager>()!, SlotBoardPlay.Tablets);
        Assert.Contains("27", Progress.finishedSmallGame);
        walk.Touch("Behind/Mother");
        Assert.Contains("98", Progress.hasTools);
        walk.Back();
        Assert.True(Point("P1/Kept/Stood").Active);
        Light("Niches");
        game.Shot("dark-shrine-done");
    }

    /// <summary>8. The prescription read through and closed: the hours do not add up.</summary>
    private void Prescription()
    {
        In("2_4");
        game.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        var strip = game.Canvas.BackPackPanle!.Find("Strip")!;
        game.Player.Click(strip.Find("Tabs/File")!);
        game.Player.Click(strip.Find("File/View/Tiles")!.Children.First(tile => tile.FindBelow<Tool>()?.tool?.id == "98"));
        game.Player.ClickText("细 看");
        Assert.True(game.Player.Sees("冬至夜子时取"));
        game.Shot("dark-prescription");
        game.Player.ClickText("点一下合上");
        walk.PlayOut();
        Assert.True(Current.HasFinished("373", "0"));
        game.Player.ClickText("点别处合上");
        if (game.Canvas.BackPackPanle.ActiveInTree)
        {
            game.Player.Click(strip.Find("Close")!);
            game.Step(2);
        }
    }

    /// <summary>Steers the lamp onto a thing of the room and waits until its light reaches it.</summary>
    private void Light(string name, bool untilLit = true)
    {
        var thing = Point(name);
        game.SteerLampOnto(Reach.CentreOf(thing), 0.4);
        game.Step(2);
        if (untilLit)
        {
            game.WaitUntil(() => thing.Tag == InteractPoint.PointTag, 3);
        }
    }

    /// <summary>Carries the lamp round the room, looking at what it lights.</summary>
    private void Survey(string room, params string[] things)
    {
        foreach (var thing in things)
        {
            Light(thing);
            game.Shot($"dark-{room}-lit-{thing.ToLowerInvariant()}");
        }
    }

    /// <summary>Lights a thing, clicks it and plays its stage out.</summary>
    private void Take(string name)
    {
        Light(name);
        game.Player.Click(Point(name));
        walk.PlayOut();
    }

    private void Arrive(string room)
    {
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_" + room);
        game.Wait(1.5);
    }

    /// <summary>A thing of the room; those drawn under the dark are in its present, "P1".</summary>
    private static Node Point(string name) => Hub.Scene!.Find(name) ?? Hub.Scene.Find("P1/" + name)!;

    private static void In(string room) => Assert.Equal("Scene_" + room, Hub.CurrentSceneName());
}
