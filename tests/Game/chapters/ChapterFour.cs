using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Xunit.Abstractions;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act whole, by pointer and keys alone, from a save continued backstage just after the screen was hung:
/// the drum, the market walked back for the golden oil, the four towers while the general hunts, the small door,
/// the remembered day, the battlefield and the last act, to the title after the closing video.
/// </summary>
public sealed class ChapterFour : IDisposable
{
    private const string Slot = "第四折 · 归灯";

    /// <summary>
    /// What the third act leaves: every game of its row won, the four mural tiles laid, the drumstick and the tea kept
    /// by those she showed them to, the ticket spent, the screen and the rods hung, the sugar figure and a lantern
    /// still in the backpack with the half-full lamp of the second act; 50 dao left of the brazier's gift, in the afternoon, when 崔三爷 keeps his table.
    /// </summary>
    private const string ThirdActDone = """
        {"finishedInteractPoint":["92*0","150*2","130000*0","200312*0","133201*0","133301*0","133401*0","133501*0","426*0","133701*0","568*0","133801*0","133901*0","134001*0","134101*0","130402*7","395*0","6*2","567*0"],
         "finishedSmallGame":["40","31","32","33","20","39","38","41","34","35","37"],
         "gainedTools":["25","403","123","124","125","126","138","500","501","502","503","504","505"],
         "hasTools":["403","503","504"],
         "usedTools":["123","124","125","126","138","500","501","502","505"]}
        """;

    private const string Afternoon = """{"virtuallyGameTimeMinite":980,"daoCurrency":50}""";

    /// <summary>The last lamp goes back to the title, and nothing is left to continue after it.</summary>
    private static readonly string[] NotContinuedAfter = ["the last lamp"];

    private readonly ITestOutputHelper output;

    private readonly TestGame game;

    private readonly ChapterFourStartChain start;

    private readonly ChapterFourDayChain day;

    private readonly ChapterFourEndChain end;

    public ChapterFour(ITestOutputHelper output)
        : this(SavedGame.Continue("4", "4_0", ConstPara.GameMode.hor, Afternoon, ThirdActDone), output)
    {
    }

    /// <summary>The act in a game that has come to it by playing the one before.</summary>
    internal ChapterFour(TestGame game, ITestOutputHelper output)
    {
        this.output = output;
        this.game = game;
        (start, day, end) = (new(game), new(game), new(game));
    }

    public void Dispose() => game.Dispose();

    private HouseWalk Walk => start.Walk;

    /// <summary>Every step of the act in order, by name; where one chain hands over to the next, a screenshot.</summary>
    internal IEnumerable<(string Name, Action Play)> Steps =>
    [
        .. start.Backstage,
        .. start.Oil,
        .. start.Towers,
        ("seam: the dye yard", () => game.Shot("seam-door-to-yard")),
        .. day.Day,
        ("seam: the battlefield", () => game.Shot("seam-sickroom-to-battlefield")),
        .. end.Steps,
    ];

    [Fact]
    public void From_backstage_to_the_title_after_the_closing_video()
    {
        var saves = 0;
        var saved = Walk.Saved();
        foreach (var (name, play) in Steps)
        {
            play();
            if (Walk.Saved() is var now && now != saved)
            {
                (saves, saved) = (saves + 1, now);
            }
        }

        Assert.True(game.TitleIsUp);
        output.WriteLine($"The act took {Time.Unscaled / 60:0.0} minutes of game time; the saves changed after {saves} steps.");
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_reaches_the_title()
    {
        var continued = Walk.ContinuingAtEveryAutosave(Steps, Slot, NotContinuedAfter);

        output.WriteLine($"Continued after {continued.Count} steps: {string.Join(", ", continued)}");
        Assert.True(continued.Count >= 20, "Continued after: " + string.Join(", ", continued));
        Assert.True(game.TitleIsUp);
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Dying_once_to_each_danger_and_starting_again_still_reaches_the_title()
    {
        var dangers = new Dictionary<string, Action>
        {
            ["the yard's tower"] = start.CaughtOnce,
            ["the battlefield"] = end.HitOnce,
        };
        var trapped = false;
        foreach (var (name, play) in Steps)
        {
            if (dangers.Remove(name, out var die))
            {
                die();
            }

            play();

            // A floor trap, in the first back room with its tower gold whose visit laid one.
            if (!trapped && name.EndsWith("'s tower", StringComparison.Ordinal))
            {
                trapped = start.TrappedOnce();
            }
        }

        Assert.Empty(dangers);
        Assert.True(trapped, "No back room had a trap to walk onto.");
        Assert.True(game.TitleIsUp);
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Losing_every_coin_at_poker_first_the_brazier_still_pays_for_the_oil()
    {
        foreach (var (name, play) in Steps)
        {
            play();
            if (name == "the road without the oil")
            {
                start.Walk.Use("130491");
                game.WaitUntil(() => Gate.InRoom("3_3"), 10);
                game.Step(3);
                start.LoseEverythingAtPoker();
                start.Walk.Use("130391");
                game.WaitUntil(() => Gate.InRoom("3_4"), 10);
                game.Step(3);
            }
        }

        Assert.True(game.TitleIsUp);
        Walk.AssertCleanLog();
    }
}
