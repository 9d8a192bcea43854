using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The first act's chain of docs/story/chapter-1.md as a player plays it, one step to a line or a puzzle: walking
/// with the keys, Z at a point, clicks in the close-ups, tools dragged out of the backpack, every board solved by
/// pointer, and the general kept off by the towers and the mask. Nothing is skipped. Each step saves at most a few
/// times, so that a run may quit and continue between any two of them.
/// </summary>
public sealed class ChapterOneChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private readonly ChapterOneBoards boards = new(game);

    private readonly TempleRoads temple = new(game);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    private static float X => Hub.Player!.Position.X;

    private static PlayerManager Xiao => Hub.Player!.Get<PlayerManager>();

    public HouseWalk Walk => walk;

    /// <summary>Called wherever the general is out hunting her, with the room; a run that dies there sets it.</summary>
    public Action<string>? OnTheHunt
    {
        get => temple.OnTheHunt;
        set => temple.OnTheHunt = value;
    }

    /// <summary>The steps in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        ("behind the sheet", Sheet),
        ("the ferry", Ferry),
        ("the forest", Forest),
        ("the court's tower", CourtTower),
        ("the hall door", HallDoor),
        ("the mask wall", MaskWall),
        ("the cloister", Cloister),
        ("the kitchen", Kitchen),
        ("the bucket", Bucket),
        ("the stick's reaches", StickReaches),
        ("the pot", Pot),
        ("the altar", Altar),
        ("the ice", Ice),
        ("the lotus paving", Paving),
        ("the discs", Discs),
        ("the hot water", HotWater),
        ("the gems and the crown", GemsAndCrown),
        ("the chest", Chest),
        ("the reliquary", Reliquary),
        ("the pass", Pass),
        ("the stone door", StoneDoor),
    ];

    /// <summary>1. 豆子 climbs down off his rod; the slit of snow light leads into the act.</summary>
    private void Sheet()
    {
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_0_13(Clone)" && Hub.Player is { ActiveInTree: true });
        walk.PlayOut();
        Assert.True(Current.HasFinished("101300", "0"));
        walk.Use("101390");
        temple.Arrive("1_6");
    }

    /// <summary>2. The ferry: 艄公's rule, everyone over, the pear, and then he poles her to the forest.</summary>
    private void Ferry()
    {
        temple.Arrive("1_6");
        game.Shot("act1-ferry");
        walk.Use("113100");
        walk.OpenedCloseUp("1_31");
        game.SolveOrSkip(boards.River);
        walk.Touch("Crossed/Ferryman");
        Assert.Contains("19", Progress.hasTools);
        temple.Leave();
    }

    /// <summary>3. Over the river; the forest repeats to the right, the stele says to turn back, and the temple stands behind her.</summary>
    private void Forest()
    {
        temple.Arrive("1_6");
        walk.Use("113100");
        temple.Arrive("1_0");
        game.Shot("act1-forest");
        walk.Use("110002");
        temple.Hold(Key.D, 45);
        temple.Hold(Key.A, 0, () => Hub.Scene!.Find("Temple") is { ActiveInTree: true } grounds && Math.Abs(grounds.Position.X - X) < 15);
        game.Shot("act1-forest-temple");
        var steps = Hub.Scene!.Find("Temple/Steps")!;
        temple.Hold(steps.Position.X < X ? Key.A : Key.D, 0, () => Xiao.curInteractModle?.iid == "110090");
        game.Player.Press(Key.Z);
        walk.PlayOut();
        temple.Arrive("1_1");
    }

    /// <summary>4. Night falls in the court and the general stands at its far end; the tower sends him off.</summary>
    private void CourtTower()
    {
        temple.Arrive("1_1");
        walk.PlayOut();
        Assert.True(Hub.Boss is { ActiveInTree: true });
        game.Shot("act1-court");
        temple.Hunted();
        temple.LightTower();
        Assert.False(Hub.Boss is { ActiveInTree: true });
        walk.Use("214");
        game.Shot("act1-court-statue");
    }

    /// <summary>5. The brass wheels of the hall door: 回 头 是 岸.</summary>
    private void HallDoor()
    {
        temple.Arrive("1_1");
        walk.Use("113200");
        walk.OpenedCloseUp("1_32");
        game.SolveOrSkip(boards.CharacterLock, then: () => walk.Touch("Opened/Gap"));
        temple.Leave();
    }

    /// <summary>6. The mask wall's blank face; he comes, and the mask keeps her out of his sight.</summary>
    private void MaskWall()
    {
        temple.GoTo("1_2");
        game.Shot("act1-hall");
        walk.Use("151");
        Assert.Contains("25", Progress.hasTools);
        temple.Hunted();

        // The mask tutorial: X puts it on; masked, she winds up the tower, and he goes.
        game.Player.Press(Key.X);
        game.Wait(0.5);
        Assert.True(Xiao.isWearMask);
        game.Shot("act1-hall-mask");
        temple.LightTower();
        game.Player.Press(Key.X);
        game.Wait(0.5);
    }

    /// <summary>7. He comes down the cloister; the cabinet beside her hides her until he has gone.</summary>
    private void Cloister()
    {
        temple.GoTo("1_2");
        temple.Road("110291", "1_3");
        Assert.True(Current.HasFinished("187", "0"));
        game.Shot("act1-cloister");
        temple.Hunted();
        temple.Hide();
    }

    /// <summary>8. The kitchen: the stick by the stove and the tea on the counter; the scale's false weight gives the disc key.</summary>
    private void Kitchen()
    {
        temple.GoTo("1_4");
        game.Shot("act1-kitchen");
        walk.Use("110402");
        walk.Use("110403");
        Assert.Contains("28", Progress.hasTools);
        Assert.Contains("22", Progress.hasTools);
        walk.Use("113900");
        walk.OpenedCloseUp("1_39");
        game.SolveOrSkip(boards.Balance, then: () => walk.PlayOut());
        temple.Leave();
    }

    /// <summary>8. The bucket of snow in the back court.</summary>
    private void Bucket()
    {
        temple.GoTo("1_5");
        game.Shot("act1-back-court");
        walk.Use("110502");
        Assert.Contains("61", Progress.hasTools);
    }

    /// <summary>9. The stick on four things out of reach: the drain, under the altar, the gate's beam, the stove.</summary>
    private void StickReaches()
    {
        foreach (var (room, point) in new[] { ("1_3", "132"), ("1_2", "131"), ("1_1", "130"), ("1_4", "133") })
        {
            temple.GoTo(room);
            walk.Use(point);
            walk.DragTool("28", point);
            Assert.True(Current.HasFinished(point, "1"), point);
            game.Shot("act1-stick-" + point);
        }

        Assert.Contains("20", Progress.hasTools);
        Assert.Contains("28", Progress.hasTools);
    }

    /// <summary>10. The pot: snow water, then the stick, and stirring; the porridge and the hot water.</summary>
    private void Pot()
    {
        temple.GoTo("1_4");
        walk.Use("113800");
        walk.OpenedCloseUp("1_38");
        boards.Stir();
        temple.Leave();
    }

    /// <summary>11. The altar: the four offerings in the apron's order; the wooden fish and a lotus stone.</summary>
    private void Altar()
    {
        temple.GoTo("1_2");
        walk.Use("113300");
        walk.OpenedCloseUp("1_33");
        game.SolveOrSkip(boards.Altar, then: () => walk.Touch("Lap/Fish"));
        temple.Leave();
        Assert.Contains("23", Progress.hasTools);
    }

    /// <summary>12. The ice: out to the crown and back, for the crown and the last lotus stone.</summary>
    private void Ice()
    {
        temple.GoTo("1_5");
        walk.Use("114400");
        walk.OpenedCloseUp("1_44");
        boards.Ice();
        temple.Leave();
    }

    /// <summary>13. The lotus paving and the register under it; closing its pages, 豆子 reads its cover.</summary>
    private void Paving()
    {
        temple.GoTo("1_3");
        walk.Use("113500");
        walk.OpenedCloseUp("1_35");
        game.SolveOrSkip(boards.Paving, then: () => walk.Touch("Outcome"));
        temple.Leave();
        game.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        game.Player.Click(game.Canvas.BackPackPanle!.Find("Strip/Tabs/File")!);
        game.Player.Click(game.Canvas.BackPackPanle.Find("Strip/File/View/Tiles")!.Children.First(tile => tile.FindBelow<Tool>()?.tool?.id == "57"));
        game.Player.ClickText("细 看");
        game.Shot("act1-register");
        game.Player.ClickText("点一下合上");
        walk.PlayOut();
        Assert.True(Current.HasFinished("189", "0"));
        if (game.Player.Sees("点别处合上"))
        {
            game.Player.ClickText("点别处合上");
        }

        if (game.Canvas.BackPackPanle is { ActiveInTree: true } backpack)
        {
            game.Player.Click(backpack.Find("Strip/Close")!);
            game.Step(2);
        }
    }

    /// <summary>13. The four discs, freed by the key from the scale: 日 in the hall, 山 in the cloister, 水 in the kitchen, 灯 in the back court.</summary>
    private void Discs()
    {
        foreach (var (room, opener, closeUp, disc) in new[] { ("1_3", "114100", "1_41", 1), ("1_4", "114200", "1_42", 2), ("1_5", "114300", "1_43", 3), ("1_2", "114000", "1_40", 0) })
        {
            temple.GoTo(room);
            walk.Use(opener);
            walk.OpenedCloseUp(closeUp);
            game.SolveOrSkip(() => boards.Disc(disc));
            temple.Leave();
        }

        Assert.Contains("14", Progress.finishedSmallGame);
    }

    /// <summary>14. The hot water on three frozen things: the lion, the basin, the niche. On the way, the statue's scarf.</summary>
    private void HotWater()
    {
        foreach (var (room, point) in new[] { ("1_1", "171"), ("1_3", "172"), ("1_5", "173") })
        {
            temple.GoTo(room);
            walk.Use(point);
            walk.DragTool("48", point);
            Assert.True(Current.HasFinished(point, "1"), point);
            game.Shot("act1-thawed-" + point);
            if (room == "1_1")
            {
                walk.Use("214");
                Assert.True(Current.HasFinished("214", "1"));
                game.Shot("act1-court-scarf");
            }
        }

        Assert.DoesNotContain("48", Progress.hasTools);
    }

    /// <summary>15. The dead gems charged under the pagoda's lens, then the crown and its gems on the Buddha; the wall read.</summary>
    private void GemsAndCrown()
    {
        temple.GoTo("1_5");
        walk.Use("114500");
        walk.OpenedCloseUp("1_45");
        foreach (var (dead, bright) in new[] { ("301", "304"), ("302", "305"), ("303", "306") })
        {
            boards.Charge(dead, bright);
        }

        temple.Leave();
        temple.GoTo("1_2");
        walk.Use("113400");
        walk.OpenedCloseUp("1_34");
        boards.Crown();
        game.Shot("act1-crown");
        temple.Leave();
        for (var reading = 0; reading < 3; reading++)
        {
            walk.Use("211");
        }

        Assert.True(Current.HasFinished("211", "1") && Current.HasFinished("211", "2") && Current.HasFinished("211", "3"));
    }

    /// <summary>16. The abbot's chest: 冠上三光, eight six nine.</summary>
    private void Chest()
    {
        temple.GoTo("1_3");
        walk.Use("113600");
        walk.OpenedCloseUp("1_36");
        game.SolveOrSkip(boards.WheelLock, then: () => walk.Touch("Opened/Box"));
        temple.Leave();
    }

    /// <summary>16. The reliquary on the sill: the pearl rolled down its tiers, and the drawer of seals.</summary>
    private void Reliquary()
    {
        temple.GoTo("1_3");
        walk.Use("113700");
        walk.OpenedCloseUp("1_37");
        boards.TiltMaze();
        temple.Leave();
    }

    /// <summary>17. The lamps lit, 石僧 asks for a pass; the players' seal on his desk gives it.</summary>
    private void Pass()
    {
        temple.GoTo("1_5");
        walk.Use("150");
        Assert.True(Current.HasFinished("150", "1"));
        game.Shot("act1-door-lit");
        walk.Use("114600");
        walk.OpenedCloseUp("1_46");
        boards.Stamp();
        temple.Leave();
    }

    /// <summary>17. The stone door opens on the temple lamp; her line, note 1, and behind the screen again for the second act.</summary>
    private void StoneDoor()
    {
        temple.Arrive("1_5");
        temple.Dodge();
        walk.WalkUntil("150", () => Xiao.curInteractModle?.iid == "150");
        game.Player.Press(Key.Z);
        game.Step(2);
        for (var page = 0; page < 3; page++)
        {
            game.WaitUntil(() => CartoonsManager.instance!.Node.Children[2].Get<CartoonItem>().Next!.ActiveInTree
                || game.Canvas.talkingPanle is { ActiveInTree: true }, 20);
            if (game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Player.Click(board.Find("TalkingBk") ?? board);
                page--;
                game.Step(2);
                continue;
            }

            game.Shot($"act1-temple-lamp-{page}");
            game.Player.Click(new Vector2(1280, 720));
            game.Step(2);
        }

        walk.PlayOut();
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_0_13(Clone)" && Hub.Player is { ActiveInTree: true }, 30);
        walk.PlayOut();
        Assert.True(Current.HasFinished("150", "2"));
        Assert.True(Current.HasFinished("101300", "1"));
        Assert.Contains("UINote_1", Progress.gainedNotePages);
        Assert.Equal("2", Current.Save.chacpter);
        game.Wait(4);
        game.Shot("act1-second-act");
    }

    /// <summary>Caught by him where she stands, and started again from the last save.</summary>
    public void Die() => temple.Die();
}
