using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.Interface;
using Lampkeeper.Tests.MiniGames.CardsSkill;
using Lampkeeper.Tests.MiniGames.Logic;
using Xunit.Abstractions;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The whole third act, from the arch where the lane's end leaves her to the fourth act's first room, by pointer and
/// keys alone: the market's chain, the brazier and the clock, the stage's players, the back rooms with the general
/// out, the mural, and the screen hung. Also walked quitting and continuing at every autosave, broke first, and
/// dying once to the general in each back room and once to a trap.
/// </summary>
public sealed class ChapterThree : IDisposable
{
    /// <summary>What the second act leaves: its lane walked to its end (395), the mask in hand.</summary>
    public const string LaneEnd = """{"finishedInteractPoint":["92*0","150*2","395*0","6*2"],"gainedTools":["25"]}""";

    /// <summary>
    /// The fair's prize shelf takes its new point from its scene item before the room's points are set up, so coming
    /// back into 3_2 after the drumstick logs that the point was set already.
    /// </summary>
    internal const string FairShelfReentered = "交互点缺少赋值";

    private const string Slot = "第三折 · 鬼市";

    private const string NextSlot = "第四折 · 归灯";

    private readonly TestGame game;

    private readonly ChapterThreeMarketChain market;

    private readonly ChapterThreeEndChain end;

    private readonly ITestOutputHelper? output;

    public ChapterThree(ITestOutputHelper output)
        : this(SavedGame.Continue("3", "3_0", ConstPara.GameMode.hor, "{}", LaneEnd))
    {
        this.output = output;
    }

    /// <summary>The act in a game that has come to it by playing the one before.</summary>
    internal ChapterThree(TestGame game)
    {
        this.game = game;
        market = new(game);
        end = new(game);
    }

    public void Dispose() => game.Dispose();

    private HouseWalk Walk => market.Walk;

    private BackRoads Roads => new(game, Walk);

    private ChapterThreeClock Clock => new(game, Walk);

    private static MainManager Hub => MainManager.instance;

    private static float Dao => Current.Save.daoCurrency.getValue();

    /// <summary>Every step of the act in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        market.Steps[0],
        ("the brazier", Brazier),
        ("the clock, to the afternoon", () => Clock.HurryTo(960, 1000)),
        .. market.Steps.Skip(1),
        ("back to the arch's brazier", BackToTheBrazier),
        ("the lantern and the screen bought", ScreenBought),
        ("down the street to the stage", ToTheStage),
        ("the clock, to the small hours", () => Clock.HurryTo(250, 320)),
        .. new ChapterThreeStageChain(game, Walk).Steps,
        ("out behind the stage", OutBehindTheStage),
        end.Steps[0],
        end.Steps[1],
        ("the mural", Mural),
        ("back to the bank", () => Roads.Road("131990", "3_18")),
        .. end.Steps.Skip(2),
    ];

    [Fact]
    public void From_the_arch_to_the_fourth_act()
    {
        foreach (var (_, play) in Steps)
        {
            play();
        }

        output?.WriteLine($"The act took {Time.Unscaled / 60:0.0} minutes of game time.");
        Assert.True(Gate.InRoom("4_0"));
        Walk.AssertCleanLog(FairShelfReentered);
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_reaches_the_fourth_act()
    {
        var saved = Walk.Saved();
        var continued = new List<string>();
        foreach (var (name, play) in Steps)
        {
            play();
            if (Walk.Saved() != saved)
            {
                continued.Add(name);
                Walk.QuitAndContinue(name == "the screen hung" ? NextSlot : Slot, name != "back to the stage", StallRound);

                // A save made in a person's game continues in it, and Back gives her their panel again: she takes her leave.
                if (Counter.Panel.DialoguePanel is { ActiveInTree: true })
                {
                    Counter.QuitAndWalk(game);
                }

                // Continued in a back room with the general out, she lights its tower before she goes on.
                if (Current.Save.isShowBoss && Hub.Scene!.Find("Middle/Tower")?.Get<LightingTower>() is { isActive: false })
                {
                    Roads.LightTower();
                }

                // The lane's check point saved last on the way back, so she comes to in the lane and walks on.
                if (name == "back to the stage" && Gate.InRoom("3_16"))
                {
                    Roads.Road("131690", "3_4");
                }
            }

            saved = Walk.Saved();
        }

        Assert.Contains("the arch", continued);
        Assert.Contains("老奎's drum", continued);
        Assert.Contains("the river lantern", continued);
        Assert.Contains("the mural", continued);
        Assert.Contains("圈婆's rings", continued);
        Assert.Contains("the screen hung", continued);
        output?.WriteLine($"Continued after {continued.Count} steps: {string.Join(", ", continued)}");
        Assert.True(Gate.InRoom("4_0"));
        Walk.AssertCleanLog(FairShelfReentered);
    }

    [Fact]
    public void Going_broke_first_the_brazier_still_pays_the_stake_and_the_screen()
    {
        var broke = new ChapterThreeBroke(game, Walk);
        IEnumerable<(string Name, Action Play)> steps = Steps.SelectMany(step => step.Name switch
        {
            "崔三爷's table" => [("broke before the table", broke.BrokeBeforeTheTable), step],
            "back to the arch's brazier" => [("broke before the shelf", broke.BrokeBeforeTheShelf)],
            "the lantern and the screen bought" => [("the screen, then the lantern", broke.ScreenFirstThenTheLantern)],
            _ => new[] { step },
        });
        foreach (var (_, play) in steps)
        {
            play();
        }

        Assert.True(Gate.InRoom("4_0"));
        Walk.AssertCleanLog(FairShelfReentered);
    }

    [Fact]
    public void Caught_once_in_each_back_room_and_once_by_a_trap_and_starting_again_still_reaches_the_fourth_act()
    {
        var dangers = new ChapterThreeDangers(game, Walk);
        IEnumerable<(string Name, Action Play)> steps = Steps.SelectMany(step => step.Name switch
        {
            "out behind the stage" => [step, ("hunted in the lane and the yard", () =>
            {
                Roads.Road("131790", "3_16");
                dangers.HuntedIn("3_16");
                Roads.Road("131691", "3_17");
                dangers.HuntedIn("3_17");
            })],
            "the river lantern" => [step, ("hunted on the bank", () => dangers.HuntedIn("3_18"))],
            "the mural" => [step, ("hunted in the shrine", () => dangers.HuntedIn("3_19"))],
            _ => new[] { step },
        });
        foreach (var (_, play) in steps)
        {
            play();
        }

        Assert.Equal(["3_16", "3_17", "3_18", "3_19"], dangers.Caught.Order());
        Assert.True(dangers.Trapped, "No back room had a trap to walk onto.");
        Assert.True(Gate.InRoom("4_0"));
        Walk.AssertCleanLog(FairShelfReentered);
    }

    /// <summary>
    /// A stall's close-up continued deals a new free round with Back hidden until its last throw: she plays it out.
    /// </summary>
    private void StallRound()
    {
        switch (Hub.extendScenes[^1].Get<FirstPersonScene>().eid)
        {
            case "3_32":
                new RingTossSolver(game).PlayRound();
                break;
            case "3_33":
                new DartWheelSolver(game).PlayRound();
                break;
            case "3_34":
                new PinballSolver(game).PlayRound();
                break;
        }
    }

    /// <summary>1. The brazier by the arch: what she burned for her father, who never touched it; 300 dao.</summary>
    private void Brazier()
    {
        var before = Dao;
        Walk.Use("130002");
        Assert.True(before >= 300 || Dao == before + 300);
    }

    /// <summary>From the teahouse back along the fair and the street to the arch, where the brazier tops up her dao.</summary>
    private void BackToTheBrazier()
    {
        Walk.Use("130390");
        game.WaitUntil(() => Gate.InRoom("3_2"), 10);
        Walk.Use("130290");
        game.WaitUntil(() => Gate.InRoom("3_1"), 10);
        Walk.Use("130190");
        game.WaitUntil(() => Gate.InRoom("3_0"), 10);
        game.Step(10);
        Walk.Use("130002");
        Assert.True(Dao >= 330, $"She has {Dao} dao.");
    }

    /// <summary>6. At 孟掌柜's shelf: the river lantern, then the screen; closing its panel spends the ticket (568).</summary>
    private void ScreenBought()
    {
        Walk.Use("130090");
        game.WaitUntil(() => Gate.InRoom("3_1"), 10);
        var people = new ChapterThreeMarketPeople(game, Walk);
        Walk.WalkUntil("200100", () => Hub.Player!.Get<PlayerManager>().curInteractModle?.iid == "200100");
        people.Meet("200100");
        people.Game("看 货");
        Buy("河灯");
        Assert.Contains("504", Current.Player.hasTools);
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.Step(2);
        Buy("亮子");
        Assert.Contains("138", Current.Player.hasTools);
        game.Player.Click(game.Canvas.ExplainPanle!);
        game.WaitUntil(() => StageManager.instance.stage != null, 2);
        Walk.PlayOut();
        Assert.True(Current.HasFinished("568", "0"));
        Assert.DoesNotContain("502", Current.Player.hasTools);
        Assert.False(Counter.Panel.DialoguePanel is { ActiveInTree: true });
    }

    private void Buy(string good)
    {
        game.Player.ClickText(good);
        game.Player.ClickText("买下");
        game.Step(2);
    }

    /// <summary>Right along the street, the fair and the teahouse to the stage.</summary>
    private void ToTheStage()
    {
        foreach (var (road, room) in new[] { ("130191", "3_2"), ("130291", "3_3"), ("130391", "3_4") })
        {
            Walk.Use(road);
            game.WaitUntil(() => Gate.InRoom(room), 10);
            game.Step(10);
        }
    }

    /// <summary>Behind the stage into the market's backs, and on through the lane to the luggage yard.</summary>
    private void OutBehindTheStage()
    {
        Roads.Road("130490", "3_16");
        game.Shot("chapter3-lane");
        Roads.Road("131691", "3_17");
    }

    /// <summary>8. On to the shrine: the four tiles used on the mural's holes in the order she lived them; the interval.</summary>
    private void Mural()
    {
        Roads.Road("131891", "3_19");
        game.Shot("chapter3-shrine");
        Roads.Use("134100");
        Walk.OpenedCloseUp("3_41");
        var mural = World.Find<StonePictureExManager>()!;
        game.SolveOrSkip(() =>
        {
            foreach (var (tool, hole) in new[] { ("123", 0), ("125", 1), ("124", 2), ("126", 3) })
            {
                Backpack.Use(game, tool, mural.girdRoot!.Children[hole]);
            }

            Backpack.Close(game);
        });
        Assert.Contains("37", Current.Player.finishedSmallGame);
        game.Player.Click(mural.Node.Find("Thread/Lit")!);
        Walk.PlayOut();
        Assert.True(Current.HasFinished("134101", "0"));
        Walk.Back();
    }
}
