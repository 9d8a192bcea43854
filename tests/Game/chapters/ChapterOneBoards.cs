using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The first act's boards solved by pointer, as a player who has read their clues solves them, each from its
/// close-up's opening view to its win. Tools are dragged out of the backpack onto the board.
/// </summary>
public sealed class ChapterOneBoards(TestGame game)
{
    /// <summary>The ferry's eleven crossings: who boards at each landing, G a ghost and P a mourner.</summary>
    private static readonly string[] Crossings = ["GG", "G", "GG", "G", "PP", "PG", "PP", "G", "GG", "G", "GG"];

    /// <summary>回 头 是 岸 on the hall door's wheels.</summary>
    private static readonly int[] HallDoorLine = [1, 3, 5, 7];

    /// <summary>The ice of the pond, at the fewest slides: out to the crown, and back to the steps over the changed ice, with the cell each ends on.</summary>
    public static readonly (char Way, int X, int Y)[] IceOut =
        [('R', 6, 0), ('U', 6, 4), ('L', 0, 4), ('U', 0, 5), ('R', 4, 5), ('D', 4, 3), ('L', 3, 3)];

    public static readonly (char Way, int X, int Y)[] IceBack =
        [('D', 3, 2), ('R', 6, 2), ('U', 6, 5), ('L', 5, 5), ('D', 5, 1), ('L', 4, 1), ('D', 4, 0), ('L', 3, 0)];

    /// <summary>The lotus paving brought home: which stone goes to which bed, in turn.</summary>
    private static readonly (string Stone, (int X, int Y) To)[] PavingHome =
    [
        ("NE", (0, 1)), ("SW", (1, 1)), ("NW", (1, 3)), ("S", (2, 1)), ("N", (2, 3)),
        ("SE", (1, 4)), ("NE", (3, 3)), ("E", (3, 2)), ("W", (1, 2)), ("SE", (3, 1)),
    ];

    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly HouseWalk walk = new(game);

    private static Node CloseUp => MainManager.instance.extendScenes[^1];

    /// <summary>1_31: everyone ferried over, two at a time, never more ghosts than mourners on a bank with mourners.</summary>
    public void River()
    {
        var river = RiverCrossingManager.instance!;
        var boat = river.Ship!.Get<Ship>();
        foreach (var crossing in Crossings)
        {
            var from = boat.Shipbank;
            foreach (var kind in crossing)
            {
                var type = kind == 'G' ? ConstPara.ChessType.ghost : ConstPara.ChessType.people;
                var piece = RiverCrossingManager.Pieces(river.BankNode(from)!).First(piece => piece.chessType == type);
                game.Player.Click(piece.Node);
                game.Step(2);
            }

            game.Player.Click(river.Ship!);
            game.Wait(1.7);
        }

        Assert.Contains("8", Current.Player.finishedSmallGame);
        game.Step(2);
    }

    /// <summary>1_32: each wheel tapped round to its character, then through the open door.</summary>
    public void CharacterLock()
    {
        var wheels = TextStitchingManager.instance!.Wheels();
        for (var wheel = 0; wheel < wheels.Count; wheel++)
        {
            for (var taps = 0; wheels[wheel].TextId != HallDoorLine[wheel]; taps++)
            {
                Assert.True(taps < 10, $"wheel {wheel} never reads its character");
                game.Player.Click(wheels[wheel]);
                game.Wait(1.1);
            }
        }

        Assert.Contains("12", Current.Player.finishedSmallGame);
        game.Wait(1);
        walk.Touch("Opened/Gap");
    }

    /// <summary>1_39: the heavier weight found in three weighings and laid in the measure; the key comes out.</summary>
    public void Balance()
    {
        var scale = WeighGameManager.instance!;
        game.Wait(1.2);
        var heavier = FindHeavier();
        game.Player.Drag(heavier.Node, PhoneControls.DropFor(Reach.CentreOf(scale.EndWeight!), raise: 100));
        game.Wait(5);
        game.Shot("act1-balance-opened");
        Assert.True(Current.Player.finishedSmallGame.Contains("13"), $"the {heavier.kg} kg weight does not open the measure");
        walk.PlayOut();
        Assert.Contains("58", Current.Player.hasTools);
    }

    /// <summary>The heavier weight of the scale's ten, as a player finds it: three against three, then one against one.</summary>
    public Weight FindHeavier()
    {
        var scale = WeighGameManager.instance!;
        var all = WeighGameManager.Weights(scale.LeftBank).Concat(WeighGameManager.Weights(scale.RightBank)).ToList();
        var (a, b, rest) = (all.GetRange(0, 3), all.GetRange(3, 3), all.GetRange(6, 4));
        if (Weigh(scale, [.. a], [.. b]) is var first && first != 0)
        {
            var group = first > 0 ? a : b;
            var second = Weigh(scale, [group[0]], [group[1]]);
            return second > 0 ? group[0] : second < 0 ? group[1] : group[2];
        }

        if (Weigh(scale, [rest[0]], [rest[1]]) is var third && third != 0)
        {
            return third > 0 ? rest[0] : rest[1];
        }

        return Weigh(scale, [rest[2]], [rest[3]]) > 0 ? rest[2] : rest[3];
    }

    /// <summary>1_38: the snow water, then the stick, then ten sideways strokes; the pot gives its two things.</summary>
    public void Stir()
    {
        var pot = StirManager.instance!;
        walk.DragTool("61", "160");
        walk.DragTool("28", "160");
        Assert.True(pot.isplay);
        var middle = Screen.Size / 2;
        var stroke = 100 * pot.StirSpeed;
        for (var swing = 0; swing < 5; swing++)
        {
            game.Player.Hold(middle);
            game.Player.MoveTo(middle + new Vector2(1.2f * stroke, 0), 0.15);
            game.Player.MoveTo(middle + new Vector2(-0.2f * stroke, 0), 0.15);
            game.Player.Release();
        }

        walk.PlayOut();
        Assert.Contains("21", Current.Player.hasTools);
        Assert.Contains("48", Current.Player.hasTools);
    }

    /// <summary>1_33: tea, pear, porridge, persimmons, as the apron says; the bell; then the fish in the lap.</summary>
    public void Altar()
    {
        var altar = OfferingsManager.instance!;
        foreach (var (tool, plate) in new[] { ("22", 0), ("19", 1), ("21", 2), ("20", 3) })
        {
            walk.DragTool(tool, altar.Node.Find($"Plates/Plate{plate}")!.Get<InteractPoint>().iid);
        }

        game.Player.Click(altar.Node.Find("bell")!);
        game.Step(2);
        walk.PlayOut();
        Assert.Contains("7", Current.Player.finishedSmallGame);
        walk.Touch("Lap/Fish");
        Assert.Contains("36", Current.Player.hasTools);
    }

    /// <summary>1_44: out over the ice to the crown, and back to the steps over the changed ice.</summary>
    public void Ice()
    {
        foreach (var half in new[] { IceOut, IceBack })
        {
            Skate(half);
            walk.PlayOut();
        }

        Assert.Contains("68", Current.Player.gainedTools);
        Assert.Contains("37", Current.Player.hasTools);
    }

    /// <summary>Swipes on the ice for each slide, and checks the cell where it ends.</summary>
    public void Skate((char Way, int X, int Y)[] slides)
    {
        var pond = SkatingManager.instance!;
        var onTheIce = Camera.Main.WorldToScreen(pond.Node.Position + new Vector3(-2, -1, 0)).XY();
        foreach (var (way, x, y) in slides)
        {
            game.Player.Swipe(onTheIce, Stroke(way));
            game.Wait(1.4);
            Assert.Equal(new Vector2(x, y), pond.Skater!.sliderRange);
        }
    }

    /// <summary>1_35: the four stones laid from the backpack, every stone dragged home, and the register under the pod.</summary>
    public void Paving()
    {
        var paving = InterchangeManager.instance!;
        foreach (var tool in new[] { "34", "35", "36", "37" })
        {
            walk.DragTool(tool, "113510");
        }

        Assert.True(paving.isplay);
        BringStonesHome();
        Assert.Contains("11", Current.Player.finishedSmallGame);
        game.Wait(1);
        walk.Touch("Outcome");
        Assert.Contains("57", Current.Player.hasTools);
    }

    /// <summary>1_35: every stone brought home along the fewest moves, each landing on its bed.</summary>
    public void BringStonesHome()
    {
        var paving = InterchangeManager.instance!;
        foreach (var (name, to) in PavingHome)
        {
            var stone = paving.SlideBlocks!.Find(name)!.Get<Flagstone>();
            DragStone(stone, PavingPath(stone, to)!);
            Assert.Equal(new Vector2(to.X, to.Y), stone.sliderRange);
        }
    }

    /// <summary>Drags a paving stone along a path of neighbouring beds and lets go.</summary>
    public void DragStone(Flagstone stone, List<(int X, int Y)> path)
    {
        var paving = InterchangeManager.instance!;
        game.Player.Hold(Bed(paving, At(stone)));
        foreach (var cell in path)
        {
            game.Player.MoveTo(Bed(paving, cell), 0.12);
        }

        game.Step(4);
        game.Player.Release();
        game.Wait(0.2);
    }

    /// <summary>A stone disc pressed round a sixth at a time until its sign is on top.</summary>
    public void Disc(int disc)
    {
        var manager = RotatingDiscManager.instance!;
        walk.PlayOut();
        game.Shot($"act1-disc-{disc}");
        for (var presses = 0; RotatingDiscManager.Stands(disc) != ConstPara.tianmajitanAnser[disc]; presses++)
        {
            Assert.True(presses < 6, $"disc {disc} never stands right");
            game.Player.Click(manager.DiscSwitch!);
            game.Wait(2.2);
        }
    }

    /// <summary>1_45: a dead gem laid under the lens, left to charge, and tapped to take it back bright.</summary>
    public void Charge(string dead, string bright)
    {
        var stand = GemChargeManager.instance!;
        walk.DragTool(dead, stand.InteractPoint!.Get<InteractPoint>().iid);
        game.Wait(3.5);
        game.Player.Click(stand.Gem!.Position);
        game.Step(2);
        walk.PlayOut();
        Assert.Contains(bright, Current.Player.hasTools);
    }

    /// <summary>1_34: the crown and the three gems laid before the Buddha; the crown worn, then each gem set once.</summary>
    public void Crown()
    {
        var crown = CrownGameManager.instance!;
        foreach (var tool in new[] { "68", "304", "305", "306" })
        {
            walk.DragTool(tool, crown.InteractPoint!.Get<InteractPoint>().iid);
        }

        Assert.True(crown.isplay);
        foreach (var piece in new[] { "CrownPiece", "Red", "Yellow", "Blue" })
        {
            game.Player.Click(Reach.CentreOf(crown.Node.Find("Board/" + piece)!));
            game.Wait(1.2);
        }
    }

    /// <summary>1_36: the lock read, then its wheels turned to eight, six, nine; the box inside set on the sill.</summary>
    public void WheelLock()
    {
        var chest = UnlockingManager.instance!;
        for (var look = 0; look < 2 && !chest.Node.Find("Lock")!.ActiveInTree; look++)
        {
            game.Player.Click(chest.Node.Find("LockPoint")!);
            game.Step(2);
            walk.PlayOut();
        }

        var wheels = chest.Wheels();
        foreach (var (wheel, digit) in new[] { (0, 8), (1, 6), (2, 9) })
        {
            for (var taps = 0; wheels[wheel].Digit(chest.index) != digit; taps++)
            {
                Assert.True(taps < 10, $"wheel {wheel} never shows {digit}");
                game.Player.Click(wheels[wheel]);
                game.Step(2);
            }
        }

        Assert.Contains("16", Current.Player.finishedSmallGame);
        game.Wait(1);
        walk.Touch("Opened/Box");
    }

    /// <summary>1_37: the pearl rolled down the three tiers by tilting the box; the drawer of seals opens.</summary>
    public void TiltMaze()
    {
        var maze = BallanceManager.instance!;
        game.WaitUntil(() => maze.isCanMove, 5);
        Func<bool> at(int column, int row) => () => maze.BallCell == (column, row);
        Func<bool> onTier(int tier) => () => maze.Tier == tier && maze.BeddedIndex == tier;
        (char, Func<bool>)[] tilts =
        [
            ('R', at(7, 1)), ('D', at(7, 3)), ('L', at(1, 3)), ('D', at(1, 5)), ('R', at(7, 5)), ('D', at(7, 7)), ('L', onTier(1)),
            ('U', at(1, 1)), ('R', at(3, 1)), ('D', at(3, 3)), ('R', at(5, 3)), ('U', at(5, 1)), ('R', at(7, 1)), ('D', onTier(2)),
            ('U', at(7, 1)), ('L', at(3, 1)), ('D', at(3, 7)), ('L', at(1, 7)), ('U', () => Current.Player.finishedSmallGame.Contains("10")),
        ];
        foreach (var (way, until) in tilts)
        {
            var centre = Screen.Centre;
            game.Player.Hold(centre);
            game.Player.MoveTo(centre + (Stroke(way) * 150 / 90), 0.1);
            game.WaitUntil(until, 8, $"the pearl after a tilt {way}");
            game.Player.Release();
        }

        game.Wait(0.5);
        game.Player.Click(Camera.Main.WorldToScreen(maze.Maze!.Find("Box/Drawer")!.Position).XY());
        game.Step(2);
        for (var tries = 0; StageManager.instance.stage != null; tries++)
        {
            Assert.True(tries < 20, "The drawer's talk does not end.");
            game.Player.Click(game.Canvas.talkingPanle is { ActiveInTree: true } board ? board.Find("TalkingBk")! : Screen.Centre);
            game.Wait(0.5);
        }

        Assert.Contains("41", Current.Player.hasTools);
    }

    /// <summary>1_46: the players' seal laid on the pad, and a click as it comes to rest over the pass.</summary>
    public void Stamp()
    {
        var desk = StampManager.instance!;
        walk.DragTool("41", "114610");
        var last = float.NaN;
        game.WaitUntil(() =>
        {
            var (x, was) = (desk.Seal!.LocalPosition.X, last);
            last = x;
            return MathF.Abs(x - desk.RedPaper!.LocalPosition.X) < 0.1f && MathF.Abs(x - was) < 0.01f;
        });
        game.Player.Click(desk.Node.Find("Paper")!);
        game.Wait(2.5);
        walk.PlayOut();
        Assert.Contains("309", Current.Player.hasTools);
    }

    private static Vector2 Stroke(char way) => way switch
    {
        'L' => new(-90, 0),
        'R' => new(90, 0),
        'U' => new(0, 90),
        _ => new(0, -90),
    };

    /// <summary>One weighing: 1 the left pan down, -1 the right, 0 level; both pans emptied after.</summary>
    private int Weigh(WeighGameManager scale, Weight[] left, Weight[] right)
    {
        foreach (var (weights, pan) in new[] { (left, scale.BalanceLeft!), (right, scale.BalanceRight!) })
        {
            foreach (var weight in weights)
            {
                game.Player.Drag(weight.Node, PhoneControls.DropFor(Reach.CentreOf(pan), raise: 100));
                game.Step(2);
            }
        }

        game.Player.Click(scale.Node.Find("Scale/Balance")!);
        game.Step(2);
        game.Wait(3.1);
        // A lean to the right may read as an angle past 180.
        var angle = scale.BalancePointer!.LocalAngle;
        var lean = Math.Sign(MathF.Round(angle > 180 ? angle - 360 : angle));
        foreach (var pan in new[] { scale.BalanceLeft!, scale.BalanceRight! })
        {
            game.Player.Click(pan.ToWorld(new(1.35f, -0.2f, 0)));
            game.Step(2);
        }

        return lean;
    }

    private static Vector3 Bed(InterchangeManager paving, (int X, int Y) cell) =>
        paving.SlideBlocks!.ToWorld(new(paving.Board.Place(cell.X, cell.Y), 0));

    private static (int X, int Y) At(Flagstone stone) => ((int)stone.sliderRange.X, (int)stone.sliderRange.Y);

    /// <summary>The free beds from a paving stone to a bed, a step at a time, or none.</summary>
    public static List<(int X, int Y)>? PavingPath(Flagstone stone, (int X, int Y) to)
    {
        var paving = InterchangeManager.instance!;
        var from = At(stone);
        var came = new Dictionary<(int X, int Y), (int X, int Y)> { [from] = from };
        var queue = new Queue<(int X, int Y)>([from]);
        while (queue.Count > 0 && !came.ContainsKey(to))
        {
            var cell = queue.Dequeue();
            foreach (var (dx, dy) in Neighbours)
            {
                var next = (cell.X + dx, cell.Y + dy);
                if (paving.Board.At(next.Item1, next.Item2) is { isHinder: false } && came.TryAdd(next, cell))
                {
                    queue.Enqueue(next);
                }
            }
        }

        if (!came.ContainsKey(to))
        {
            return null;
        }

        var path = new List<(int X, int Y)>();
        for (var at = to; at != from; at = came[at])
        {
            path.Insert(0, at);
        }

        return path;
    }
}
