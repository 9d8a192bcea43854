using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The prologue's chain of docs/story/chapter-0.md as a player plays it, one step to a line or a puzzle, each from
/// wherever she stands in the room it starts in: walking with the keys, Z at a point, clicks on the talk board and
/// in the close-ups, tools dragged out of the backpack, every puzzle solved by pointer. Nothing is skipped. Each step
/// saves at most once, so that a run may quit and continue between any two of them.
/// </summary>
public sealed class PrologueChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    private static Node CloseUp => Hub.extendScenes[^1];

    public HouseWalk Walk => walk;

    /// <summary>The steps in order, by name; each names what shows that it is done.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        ("the gate", Gate),
        ("the offering table", OfferingTable),
        ("the workshop door", WorkshopDoor),
        ("the fuse board", FuseBoard),
        ("the unsent letter", Letter),
        ("the tool chest", ToolChest),
        ("the television", Television),
        ("the telephone", Telephone),
        ("the stair door", StairDoor),
        ("the five candles", FiveCandles),
        ("the music box", MusicBox),
        ("the attic", Attic),
        ("the Dipper", Dipper),
        ("the puppet on the screen", Screen),
        ("through the screen", Through),
    ];

    /// <summary>1. Up to the door, whose line starts the interact tutorial; Z goes in.</summary>
    private void Gate()
    {
        In("0_0");
        game.Shot("prologue-gate");
        walk.WalkUntil("100000", () => Current.HasFinished("100000", "0") || StageManager.instance.stage != null);
        walk.PlayOut();
        walk.Use("100090");
        In("0_1");
        game.Shot("prologue-hall");
    }

    /// <summary>2. The offering table: the matches, and the key behind his portrait.</summary>
    private void OfferingTable()
    {
        In("0_1");
        walk.Use("103000");
        walk.OpenedCloseUp("0_30");

        // The close-up tutorial's hand points at the matches.
        Assert.True(TutorialsManager.instance!.hand?.Parent?.TryGet<InteractPoint>()?.iid == "5");
        game.Shot("prologue-altar");
        walk.Touch("Matches");
        walk.Touch("Key");
        Assert.Contains("1", Progress.hasTools);
        Assert.Contains("2", Progress.hasTools);
        game.Shot("prologue-altar-taken");
        walk.Back();
    }

    /// <summary>3. The workshop door: locked, the key dragged onto it, and in. A hide slides off its frame.</summary>
    private void WorkshopDoor()
    {
        In("0_1");
        walk.Use("6");
        walk.DragTool("2", "6");
        Assert.Contains("2", Progress.usedTools);
        walk.Use("6");
        In("0_2");
        walk.PlayOut();
        Assert.True(Current.HasFinished("100200", "0"));
        game.Shot("prologue-workshop-dark");
    }

    /// <summary>4. The fuse board's tiles turned upright, and its switch pushed home.</summary>
    private void FuseBoard()
    {
        In("0_2");
        walk.Use("103200");
        Assert.Empty(Hub.extendScenes);
        walk.Use("103100");
        walk.OpenedCloseUp("0_31");
        game.Shot("prologue-fuse-board");
        game.SolveOrSkip(() =>
        {
            foreach (var tile in CloseUp.Find("Tiles")!.Children.ToList())
            {
                FuseTiles.Upright(game, tile);
            }
        });

        Assert.Contains("0", Progress.finishedSmallGame);
        game.Shot("prologue-fuse-board-solved");
        var lever = CloseUp.Find("FuseSwitch/Lever")!;
        Assert.NotEqual(0, lever.LocalAngle, 1f);
        game.Player.Click(CloseUp.Find("FuseSwitch")!);
        game.Wait(1);
        Assert.Equal(0, lever.LocalAngle, 1f);
        game.Shot("prologue-fuse-switch-up");
        walk.PlayOut();
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        Assert.True(Hub.Scene!.Find("Middle/Bulb/Lit")!.ActiveInTree);
        game.Shot("prologue-workshop-lit");
    }

    /// <summary>4. Under the lit bulb, the unsent letter.</summary>
    private void Letter()
    {
        In("0_2");
        walk.Use("100202");
        Assert.Contains("0", Progress.hasTools);
    }

    /// <summary>5. The tool chest: the red box slid out, and in it the knob and note 0.</summary>
    private void ToolChest()
    {
        In("0_2");
        walk.Use("103200");
        walk.OpenedCloseUp("0_32");
        game.Shot("prologue-chest");
        game.SolveOrSkip(() =>
        {
            foreach (var (name, x, y) in ChestBlocks.WayOut)
            {
                ChestBlocks.Slide(game, name, x, y);
            }
        });

        Assert.Contains("1", Progress.finishedSmallGame);
        game.Shot("prologue-chest-solved");
        walk.Touch("Outcome");
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        Assert.Contains("16", Progress.hasTools);
        Assert.Contains("UINote_0", Progress.gainedNotePages);
    }

    /// <summary>6. Back in the hall, the knob back on the set's spindle, turned to the 9 worn into the dial.</summary>
    private void Television()
    {
        if (Hub.CurrentSceneName() == "Scene_0_2")
        {
            walk.Use("100290");
        }

        In("0_1");
        game.Shot("prologue-hall-powered");
        walk.Use("103300");
        walk.OpenedCloseUp("0_33");
        game.Shot("prologue-tv");
        walk.DragTool("16", "88");
        var knob = CloseUp.Find("Knob")!;
        Assert.True(knob.ActiveInTree);
        game.Shot("prologue-tv-knob");
        while (!TVManager.instance!.videoPlayer!.Video!.ToString()!.Contains("broadcast", StringComparison.Ordinal))
        {
            game.Player.Click(knob);
            game.Wait(1.1);
        }

        game.Wait(3);
        game.Shot("prologue-tv-broadcast");
        game.WaitUntil(() => Progress.finishedSmallGame.Contains("6"), 15);
        game.Wait(0.5);
        game.Shot("prologue-tv-caption");
        walk.Touch("Aired/Caption");
        Assert.True(Current.HasFinished("103301", "0"));
        Assert.Contains("UINote_10", Progress.gainedNotePages);
        walk.Back();
    }

    /// <summary>7. The telephone: the booking number dialled, and 桂姨 answers in her sleep.</summary>
    private void Telephone()
    {
        In("0_1");
        walk.Use("103400");
        walk.OpenedCloseUp("0_34");
        game.Shot("prologue-telephone");
        game.SolveOrSkip(() =>
        {
            foreach (var digit in "62417")
            {
                game.Player.Click(Reach.CentreOf(CloseUp.Find($"Keys/Key{digit}")!));
                game.Wait(0.3);
            }
        });

        Assert.Contains("5", Progress.finishedSmallGame);
        game.Wait(0.5);
        game.Shot("prologue-telephone-solved");
        walk.Touch("Receiver/Up");
        Assert.True(Current.HasFinished("103401", "0"));
        Assert.Contains("11", Progress.hasTools);
        walk.Back();
    }

    /// <summary>8. The stair key on the stair door, and up. The paper servant turns its head.</summary>
    private void StairDoor()
    {
        In("0_1");
        walk.DragTool("11", "32");
        if (Hub.CurrentSceneName() == "Scene_0_1")
        {
            walk.Use("32");
        }

        In("0_3");
        walk.PlayOut();
        Assert.True(Current.HasFinished("100300", "0"));
        game.Shot("prologue-landing");
    }

    /// <summary>9. The five candles, lit in the order of the playbill's entrances.</summary>
    private void FiveCandles()
    {
        In("0_3");
        walk.Use("100310");
        walk.Use("103500");
        walk.OpenedCloseUp("0_35");
        game.Shot("prologue-five-candles");
        game.SolveOrSkip(() => LightCandles("Chou", "Mo", "Dan", "Sheng", "Jing"));
        Assert.Contains("3", Progress.finishedSmallGame);
        game.Shot("prologue-five-candles-lit");
        walk.Touch("Lit/Light");
        Assert.True(Current.HasFinished("103501", "0"));
        walk.Back();
        Assert.True(Hub.Scene!.Find("Middle/CandleGlow/Glow")!.ActiveInTree);
        game.Shot("prologue-landing-glow");
    }

    /// <summary>10. Her room, and the music box's puppet posed as its mirror shows, three times.</summary>
    private void MusicBox()
    {
        In("0_3");
        walk.Use("100391");
        In("0_4");
        game.Shot("prologue-bedroom");
        walk.Use("103600");
        walk.OpenedCloseUp("0_36");
        game.Shot("prologue-music-box");
        var box = MusicPuppet.instance!;
        game.Player.Click(Reach.CentreOf(box.Puppet!.Find("Torso")!));
        game.Wait(0.7);
        foreach (var pose in new[] { box.PuppetIndex_1, box.PuppetIndex_2, box.PuppetIndex_3 })
        {
            PuppetPoses.Pose(game, pose);
        }

        Assert.Contains("2", Progress.finishedSmallGame);
        game.Wait(1.5);
        game.Shot("prologue-music-box-open");
        walk.Touch("Box/Open");
        Assert.True(Current.HasFinished("103601", "0"));
        Assert.Contains("12", Progress.hasTools);
        walk.Back();
    }

    /// <summary>11. Back on the landing the attic ladder is down; up it, to the check point at the hatch.</summary>
    private void Attic()
    {
        In("0_4");
        walk.Use("100490");
        In("0_3");
        Assert.True(Hub.Scene!.Find("Middle/Ladder/Ladder")!.ActiveInTree);
        game.Shot("prologue-landing-ladder");
        walk.Use("100392");
        In("0_5");
        walk.PlayOut();
        game.Shot("prologue-attic");
    }

    /// <summary>11. The Dipper, lit from the handle's tip to the bowl's lip.</summary>
    private void Dipper()
    {
        In("0_5");
        walk.Use("103700");
        walk.OpenedCloseUp("0_37");
        game.Shot("prologue-dipper");
        game.SolveOrSkip(() => LightCandles("YaoGuang", "KaiYang", "YuHeng", "TianQuan", "TianJi", "TianXuan", "TianShu"));
        Assert.Contains("4", Progress.finishedSmallGame);
        game.Shot("prologue-dipper-lit");
        walk.Touch("Lit/Light");
        Assert.True(Current.HasFinished("103701", "0"));
        walk.Back();
    }

    /// <summary>12. The puppet in blue on the screen: the general takes her off it and walks into it.</summary>
    private void Screen()
    {
        In("0_5");
        walk.Use("100502");
        Assert.True(Hub.Scene!.Find("Points/RedCloth/Stand")!.ActiveInTree);
        walk.DragTool("12", "92");
        Assert.True(Current.HasFinished("30", "0"), string.Join(",", Progress.usedTools) + "|" + string.Join(",", Progress.hasTools) + "|" + string.Join("\n", game.Log.TakeLast(15).Select(e => e.Text)));
        game.Shot("prologue-torn-screen");
    }

    /// <summary>13. Through the torn screen, into chapter 1.</summary>
    private void Through()
    {
        In("0_5");
        walk.Use("92");
        Assert.True(Current.HasFinished("92", "0"));
        Assert.Equal(("1", "0_13"), (Current.Save.chacpter, Current.Save.sceneID));
        game.WaitUntil(() => MainManager.instance.Scene?.Name == "Scene_0_13(Clone)");
    }

    private void LightCandles(params string[] order)
    {
        foreach (var name in order)
        {
            game.Player.Click(Reach.CentreOf(CloseUp.Find("Candles/" + name)!));
            game.Wait(0.4);
        }

        game.Wait(1);
    }

    private static void In(string room) => Assert.Equal("Scene_" + room, Hub.CurrentSceneName());
}
