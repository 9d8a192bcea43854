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

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    public HouseWalk Walk => walk;

    /// <summary>Called wherever the general is out hunting her, with the room; a run that dies there sets it.</summary>
    public Action<string>? OnTheHunt { get; set; }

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
        Arrive("1_6");
    }

    /// <summary>2. The ferry: 艄公's rule, everyone over, the pear, and then he poles her to the forest.</summary>
    private void Ferry()
    {
        Arrive("1_6");
        game.Shot("act1-ferry");
        walk.Use("113100");
        walk.OpenedCloseUp("1_31");
        game.SolveOrSkip(boards.River);
        walk.Touch("Crossed/Ferryman");
        Assert.Contains("19", Progress.hasTools);
        Leave();
    }

    /// <summary>3. Over the river; the forest repeats to the right, the stele says to turn back, and the temple stands behind her.</summary>
    private void Forest()
    {
        Arrive("1_6");
        walk.Use("113100");
        Arrive("1_0");
        game.Shot("act1-forest");
        walk.Use("110002");
        Hold(Key.D, 45);
        Hold(Key.A, 0, () => Hub.Scene!.Find("Temple") is { ActiveInTree: true } temple && Math.Abs(temple.Position.X - X) < 15);
        game.Shot("act1-forest-temple");
        var steps = Hub.Scene!.Find("Temple/Steps")!;
        Hold(steps.Position.X < X ? Key.A : Key.D, 0, () => Xiao.curInteractModle?.iid == "110090");
        game.Player.Press(Key.Z);
        walk.PlayOut();
        Arrive("1_1");
    }

    /// <summary>4. Night falls in the court and the general stands at its far end; the tower sends him off.</summary>
    private void CourtTower()
    {
        Arrive("1_1");
        walk.PlayOut();
        Assert.True(Hub.Boss is { ActiveInTree: true });
        game.Shot("act1-court");
        Hunted();
        LightTower();
        Assert.False(Hub.Boss is { ActiveInTree: true });
        walk.Use("214");
        game.Shot("act1-court-statue");
    }

    /// <summary>5. The brass wheels of the hall door: 回 头 是 岸.</summary>
    private void HallDoor()
    {
        Arrive("1_1");
        walk.Use("113200");
        walk.OpenedCloseUp("1_32");
        game.SolveOrSkip(boards.CharacterLock, then: () => walk.Touch("Opened/Gap"));
        Leave();
    }

    /// <summary>6. The mask wall's blank face; he comes, and the mask keeps her out of his sight.</summary>
    private void MaskWall()
    {
        GoTo("1_2");
        game.Shot("act1-hall");
        walk.Use("151");
        Assert.Contains("25", Progress.hasTools);
        Hunted();

        // The mask tutorial: X puts it on; masked, she winds up the tower, and he goes.
        game.Player.Press(Key.X);
        game.Wait(0.5);
        Assert.True(Xiao.isWearMask);
        game.Shot("act1-hall-mask");
        LightTower();
        game.Player.Press(Key.X);
        game.Wait(0.5);
    }

    /// <summary>7. He comes down the cloister; the cabinet beside her hides her until he has gone.</summary>
    private void Cloister()
    {
        GoTo("1_2");
        Road("110291", "1_3");
        Assert.True(Current.HasFinished("187", "0"));
        game.Shot("act1-cloister");
        Hunted();
        Hide();
    }

    /// <summary>8. The kitchen: the stick by the stove and the tea on the counter; the scale's false weight gives the disc key.</summary>
    private void Kitchen()
    {
        GoTo("1_4");
        game.Shot("act1-kitchen");
        walk.Use("110402");
        walk.Use("110403");
        Assert.Contains("28", Progress.hasTools);
        Assert.Contains("22", Progress.hasTools);
        walk.Use("113900");
        walk.OpenedCloseUp("1_39");
        game.SolveOrSkip(boards.Balance, then: () => walk.PlayOut());
        Leave();
    }

    /// <summary>8. The bucket of snow in the back court.</summary>
    private void Bucket()
    {
        GoTo("1_5");
        game.Shot("act1-back-court");
        walk.Use("110502");
        Assert.Contains("61", Progress.hasTools);
    }

    /// <summary>9. The stick on four things out of reach: the drain, under the altar, the gate's beam, the stove.</summary>
    private void StickReaches()
    {
        foreach (var (room, point) in new[] { ("1_3", "132"), ("1_2", "131"), ("1_1", "130"), ("1_4", "133") })
        {
            GoTo(room);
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
        GoTo("1_4");
        walk.Use("113800");
        walk.OpenedCloseUp("1_38");
        boards.Stir();
        Leave();
    }

    /// <summary>11. The altar: the four offerings in the apron's order; the wooden fish and a lotus stone.</summary>
    private void Altar()
    {
        GoTo("1_2");
        walk.Use("113300");
        walk.OpenedCloseUp("1_33");
        game.SolveOrSkip(boards.Altar, then: () => walk.Touch("Lap/Fish"));
        Leave();
        Assert.Contains("23", Progress.hasTools);
    }

    /// <summary>12. The ice: out to the crown and back, for the crown and the last lotus stone.</summary>
    private void Ice()
    {
        GoTo("1_5");
        walk.Use("114400");
        walk.OpenedCloseUp("1_44");
        boards.Ice();
        Leave();
    }

    /// <summary>13. The lotus paving and the register under it; closing its pages, 豆子 reads its cover.</summary>
    private void Paving()
    {
        GoTo("1_3");
        walk.Use("113500");
        walk.OpenedCloseUp("1_35");
        game.SolveOrSkip(boards.Paving, then: () => walk.Touch("Outcome"));
        Leave();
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
            GoTo(room);
            walk.Use(opener);
            walk.OpenedCloseUp(closeUp);
            game.SolveOrSkip(() => boards.Disc(disc));
            Leave();
        }

        Assert.Contains("14", Progress.finishedSmallGame);
    }

    /// <summary>14. The hot water on three frozen things: the lion, the basin, the niche. On the way, the statue's scarf.</summary>
    private void HotWater()
    {
        foreach (var (room, point) in new[] { ("1_1", "171"), ("1_3", "172"), ("1_5", "173") })
        {
            GoTo(room);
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
        GoTo("1_5");
        walk.Use("114500");
        walk.OpenedCloseUp("1_45");
        foreach (var (dead, bright) in new[] { ("301", "304"), ("302", "305"), ("303", "306") })
        {
            boards.Charge(dead, bright);
        }

        Leave();
        GoTo("1_2");
        walk.Use("113400");
        walk.OpenedCloseUp("1_34");
        boards.Crown();
        game.Shot("act1-crown");
        Leave();
        for (var reading = 0; reading < 3; reading++)
        {
            walk.Use("211");
        }

        Assert.True(Current.HasFinished("211", "1") && Current.HasFinished("211", "2") && Current.HasFinished("211", "3"));
    }

    /// <summary>16. The abbot's chest: 冠上三光, eight six nine.</summary>
    private void Chest()
    {
        GoTo("1_3");
        walk.Use("113600");
        walk.OpenedCloseUp("1_36");
        game.SolveOrSkip(boards.WheelLock, then: () => walk.Touch("Opened/Box"));
        Leave();
    }

    /// <summary>16. The reliquary on the sill: the pearl rolled down its tiers, and the drawer of seals.</summary>
    private void Reliquary()
    {
        GoTo("1_3");
        walk.Use("113700");
        walk.OpenedCloseUp("1_37");
        boards.TiltMaze();
        Leave();
    }

    /// <summary>17. The lamps lit, 石僧 asks for a pass; the players' seal on his desk gives it.</summary>
    private void Pass()
    {
        GoTo("1_5");
        walk.Use("150");
        Assert.True(Current.HasFinished("150", "1"));
        game.Shot("act1-door-lit");
        walk.Use("114600");
        walk.OpenedCloseUp("1_46");
        boards.Stamp();
        Leave();
    }

    /// <summary>17. The stone door opens on the temple lamp; her line, note 1, and behind the screen again for the second act.</summary>
    private void StoneDoor()
    {
        Arrive("1_5");
        Dodge();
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

    /// <summary>The ways between the temple's rooms, by road point.</summary>
    private static readonly Dictionary<string, (string Road, string To)[]> Roads = new()
    {
        ["1_1"] = [("110190", "1_2")],
        ["1_2"] = [("110290", "1_1"), ("110291", "1_3")],
        ["1_3"] = [("110390", "1_2"), ("110391", "1_4"), ("110392", "1_5")],
        ["1_4"] = [("110490", "1_3")],
        ["1_5"] = [("110590", "1_3")],
    };

    /// <summary>Room by room to another room of the temple, keeping clear of him in each.</summary>
    private void GoTo(string room)
    {
        var here = Hub.CurrentSceneName()!.Replace("Scene_", "", StringComparison.Ordinal);
        Dodge();
        while (here != room)
        {
            var came = new Dictionary<string, (string Road, string From)> { [here] = ("", "") };
            var queue = new Queue<string>([here]);
            while (queue.Count > 0)
            {
                var at = queue.Dequeue();
                foreach (var (road, to) in Roads[at])
                {
                    if (came.TryAdd(to, (road, at)))
                    {
                        queue.Enqueue(to);
                    }
                }
            }

            var next = room;
            while (came[next].From != here)
            {
                next = came[next].From;
            }

            Road(came[next].Road, next);
            here = next;
            Dodge();
        }
    }

    private static float X => Hub.Player!.Position.X;

    private static LightingTower? Tower => Hub.Scene?.Find("Middle/Tower")?.TryGet<LightingTower>();

    private static PlayerManager Xiao => Hub.Player!.Get<PlayerManager>();

    /// <summary>Waits for the room, with her in it and nothing playing but its arrival.</summary>
    private void Arrive(string room)
    {
        game.WaitUntil(() => Hub.Scene?.Name == $"Scene_{room}(Clone)" && Hub.Player is { ActiveInTree: true } && Hub.extendScenes.Count == 0, 20);
        game.Step(3);
    }

    /// <summary>Holds a key for a distance, or until the test holds.</summary>
    private void Hold(Key key, float distance, Func<bool>? until = null)
    {
        var from = X;
        game.Player.HoldKeyDuring(key, () => game.WaitUntil(() => until?.Invoke() ?? Math.Abs(X - from) >= distance, 90));
        game.Step(2);
    }

    /// <summary>Back out of a close-up into its room, where he may have come meanwhile.</summary>
    private void Leave()
    {
        walk.Back();
        Dodge();
    }

    /// <summary>Clear of him, out through a road point into the next room, and whatever its arrival plays.</summary>
    private void Road(string iid, string room)
    {
        Dodge();
        walk.Use(iid);
        Arrive(room);
        walk.PlayOut();
    }

    /// <summary>
    /// While the general is out in the room: the mask on once she has it, up to the tower, and its board wound up
    /// until the fire shows and he goes. A tower still lit keeps him out of its room.
    /// </summary>
    private void Dodge()
    {
        if (Hub.Boss is not { ActiveInTree: true } || Tower == null)
        {
            return;
        }

        Hunted();
        if (Hub.Boss is not { ActiveInTree: true })
        {
            return;
        }

        // Close to him, the cabinet; further off, behind the mask he does not see her, and the tower can be wound
        // up under his nose.
        if (Math.Abs(Hub.Boss.Position.X - X) < 14)
        {
            Hide();
            return;
        }

        var masked = Current.Player.gainedTools.Contains("25");
        if (masked && !Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }

        LightTower();
        if (masked && Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }
    }

    /// <summary>
    /// Walks up to him unmasked until he catches her, watches the ending, and starts again from the last save with
    /// 重来: where she passed the room's check point, or later. Whatever plays on coming back is played out.
    /// </summary>
    public void Die()
    {
        var room = Hub.CurrentSceneName()!;
        if (Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }

        var key = Hub.Boss!.Position.X > X ? Key.D : Key.A;
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => Hub.Boss is { } boss && boss.Get<BossManager>().isPlayerDeath, 60);
        game.Host.Input.SetKey(key, false);
        game.WaitUntil(() => game.Player.Sees("重 来"), 20);
        game.Shot("act1-caught-" + room);
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && (Hub.Player is { ActiveInTree: true } || game.Player.Sees("返回")), 20);
        game.Wait(1);
        if (Hub.Player is not { ActiveInTree: true })
        {
            game.Player.ClickText("返回");
            game.WaitUntil(() => Hub.Player is { ActiveInTree: true });
        }

        walk.PlayOut();
        game.Shot("act1-again-" + Hub.CurrentSceneName());
    }

    private void Hunted()
    {
        if (Hub.Boss is { ActiveInTree: true })
        {
            OnTheHunt?.Invoke(Hub.CurrentSceneName()!.Replace("Scene_", "", StringComparison.Ordinal));
        }
    }

    /// <summary>Into the room's cabinet until he has given up and gone, and out again.</summary>
    private void Hide()
    {
        var cabinet = Hub.Scene!.Find("Points/Cabinet")!.Get<InteractPoint>().iid;

        // Behind the mask, he does not see her go in; inside, it comes off.
        if (Current.Player.gainedTools.Contains("25") && !Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }

        walk.WalkUntil(cabinet, () => Xiao.curInteractModle?.iid == cabinet);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => CabinetIntoManager.instance() is { Node.ActiveInTree: true }, 10);
        game.Wait(1);
        game.Shot("act1-hiding-" + Hub.CurrentSceneName());
        game.WaitUntil(() => Hub.Boss is not { ActiveInTree: true }, 180);
        game.Wait(1);
        game.Player.Click(CabinetIntoManager.instance()!.ReturnBut!);
        game.WaitUntil(() => Hub.Player is { ActiveInTree: true } && Hub.extendScenes.Count == 0, 5);
        game.Step(3);
    }

    /// <summary>Up to the room's tower, and presses on its board until the fire shows and he is gone.</summary>
    private void LightTower()
    {
        var tower = Tower!;
        if (Hub.Boss is not { ActiveInTree: true })
        {
            return;
        }

        // Standing at it already when he came, she steps off and comes back for its prompt.
        if (Math.Abs(X - tower.Node.Position.X) < 3)
        {
            Hold(X > tower.Node.Position.X ? Key.D : Key.A, 0, () => Math.Abs(X - tower.Node.Position.X) >= 3.2f);
        }

        var key = tower.Node.Position.X > X ? Key.D : Key.A;
        game.Player.HoldKeyDuring(key, () =>
        {
            for (var waited = 0.0; !PhoneControls.AtHand(tower); waited += 0.1)
            {
                Assert.True(waited < 30, $"She does not reach the tower: she at {X}, masked {Xiao.isWearMask}, status {Xiao.playerStatus}, it at {tower.Node.Position.X}, boss out {Current.Save.isShowBoss}, lit {tower.isActive}.");
                game.Wait(0.1);
            }
        });

        for (var press = 0; Hub.Boss is { ActiveInTree: true }; press++)
        {
            Assert.True(press < 12, "The tower does not send him off.");
            game.Player.Click(PhoneControls.WindUp(tower));
            game.Wait(1.1);
        }

        game.Wait(0.5);
    }
}
