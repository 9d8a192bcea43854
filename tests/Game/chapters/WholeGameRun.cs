using System.Diagnostics;
using Lampkeeper.Game;
using Xunit.Abstractions;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// One game from launch to the title after the closing video, on one platform: the title's new game, the opening,
/// and every act's chain played in turn in the same run, with a screenshot where one act hands over to the next. It
/// watches every frame for the mini-games opened and counts the autosaves.
/// </summary>
public sealed class WholeGameRun : IDisposable
{
    private const string SeamPrefix = "seam: ";

    /// <summary>
    /// The achievements, by number, that one straight run earns in each chapter, where the story or a game the run
    /// meets gives them: the run never goes broke, is never caught, and leaves the seed board's other endings, the
    /// height marks, the handprints, 崔三爷's ledger and the bought-out shelf alone. Never leaving the harder
    /// difficulty (6) is earned besides when the run chose it.
    /// </summary>
    private static readonly Dictionary<string, int[]> MustEarn = new()
    {
        ["0"] = [0],
        ["1"] = [1, 8, 17],
        ["2"] = [2],
        ["3"] = [3, 9, 10, 11, 13, 19],
        ["4"] = [4, 5],
    };

    /// <summary>The achievements a game's own win earns, by the game's id: a phone run that skips the game leaves them.</summary>
    private static readonly Dictionary<int, string> WonInGame = new() { [13] = "20" };

    private readonly ITestOutputHelper output;

    private readonly TestGame game;

    private readonly WholeGameMiniGames games = new();

    private readonly HashSet<string> achievements = [];

    private readonly HashSet<string> won = [];

    private readonly HouseWalk walk;

    private string savesSeen = "";

    private int autosaves;

    /// <summary>The opening chose the harder difficulty.</summary>
    private bool harder;

    public WholeGameRun(Platform platform, ITestOutputHelper output)
    {
        this.output = output;
        game = new TestGame(platform);
        walk = new(game);
        game.EachFrame = Look;
    }

    public void Dispose() => game.Dispose();

    public TestGame Game => game;

    /// <summary>Played before the steps, once the title is up: a new game and its opening, by default as a desktop player chooses.</summary>
    public Action? Opening { get; set; }

    /// <summary>Every step of the game in order, by name.</summary>
    public IEnumerable<(string Name, Action Play)> Steps =>
    [
        ("the title and the opening", () => (Opening ?? DesktopOpening)()),
        .. new PrologueChain(game).Steps,
        Seam("chapter-1"),
        .. new ChapterOneChain(game).Steps,
        Seam("chapter-2"),
        .. new ChapterTwo(game).Steps,
        Seam("chapter-3"),
        .. new ChapterThree(game).Steps,
        Seam("chapter-4"),
        .. WithTheFairsPastimes(new ChapterFour(game, output).Steps),
        Seam("title"),
    ];

    /// <summary>Plays every step, then tells what the run took and earned, and fails on any game it did not meet.</summary>
    public void Play()
    {
        var clock = Stopwatch.StartNew();
        PlaySteps();
        Assert.True(game.TitleIsUp);
        Tell(clock);
        Assert.True(games.Surveyed >= 40, $"The survey found only {games.Surveyed} games.");
        Assert.Empty(games.Unlisted);
        AssertMet();
        AssertEarned(MustEarn.Values.SelectMany(numbers => numbers)
            .Concat(harder ? [6] : []));
    }

    private void AssertEarned(IEnumerable<int> numbers) =>
        Assert.Subset(achievements, numbers.Where(number => !(WonInGame.TryGetValue(number, out var id) && WholeGameSkips.SkippedIn(game).Contains(id)))
            .Select(number => AchievementRules.Ids[number]).ToHashSet());

    private void PlaySteps()
    {
        foreach (var (name, play) in Steps)
        {
            Play(name, play);
            output.WriteLine($"{Time.Unscaled / 60:0.0} min: {name}");
            if (Current.HasSave)
            {
                achievements.UnionWith(AchievementRules.Ids.Where(AchievementRules.IsEarned));
                won.UnionWith(Current.Player.finishedSmallGame);
                games.Survey();
            }
        }
    }

    private void Tell(Stopwatch clock)
    {
        output.WriteLine($"Played in {clock.Elapsed.TotalSeconds:0} s; game time {Time.Unscaled / 60:0.0} minutes; {autosaves} autosaves; {WholeGameSkips.SkippedIn(game).Count} games skipped ({string.Join(", ", WholeGameSkips.SkippedIn(game))}).");
        output.WriteLine($"Achievements earned ({achievements.Count}): {string.Join(", ", achievements.Order())}");
    }

    private void AssertMet()
    {
        var missing = games.Missing(won);
        Assert.True(missing.Count == 0, "Not met: " + string.Join("; ", missing));
        walk.AssertCleanLog(ChapterThree.FairShelfReentered);
    }

    /// <summary>The title's new story; the difficulty chooser over the poem, set to the harder 沉浸; the comics read through.</summary>
    private void DesktopOpening()
    {
        game.ReachTitle();
        game.Shot("whole-title");
        game.Player.ClickText("新的故事");
        game.WaitUntil(() => game.Player.Sees("选难度"), 10);
        game.Player.ClickText("选难度");
        game.Player.ClickText("沉浸");
        game.Shot("whole-difficulty");
        game.Player.ClickText("就这样");
        FromThePoem();
        Assert.Equal(ConstPara.difficultyMode.chenjin, Current.Save.difficulty);
        harder = true;
    }

    /// <summary>The poem and comic 0 read through, to 阿绡 at the gate with control and the camera at rest.</summary>
    public void FromThePoem()
    {
        game.ReadComicsUntil(() => MainManager.instance.CurrentSceneName() == "Scene_0_0"
            && MainManager.instance.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        game.Wait(1.5);
    }

    /// <summary>The fair's optional pastimes, which the fourth act's own walk leaves, played once the lanes are walked.</summary>
    private IEnumerable<(string Name, Action Play)> WithTheFairsPastimes(IEnumerable<(string Name, Action Play)> steps)
    {
        var day = new ChapterFourDayChain(game);
        foreach (var step in steps)
        {
            yield return step;
            if (step.Name == "the lanes")
            {
                yield return ("the fair's pastimes", day.Pastimes);
            }
        }
    }

    private (string, Action) Seam(string name) => (SeamPrefix + name, () => game.Shot("whole-seam-" + name));

    private void Look()
    {
        games.Look();
        if (game.SlotFiles.Length > 0 && Fingerprint() is var now && now != savesSeen)
        {
            (autosaves, savesSeen) = (autosaves + 1, now);
        }
    }

    /// <summary>Each slot's size and time of writing.</summary>
    private string Fingerprint() => string.Join(';', game.SlotFiles.Select(name => new FileInfo(Path.Combine(game.SaveFolder, name)))
        .Select(file => $"{file.Name}:{file.Length}:{file.LastWriteTimeUtc.Ticks}"));

    /// <summary>Where she stands and what plays, for a failure.</summary>
    private static string Where() => Current.HasSave
        ? $"scene {Current.Save.sceneID}, stage {StageManager.instance.stage?.id}, at point {MainManager.instance.Player?.TryGet<PlayerManager>()?.curInteractModle?.iid}"
        : "no save loaded";

    /// <summary>Plays a step, naming it and the game's last lines in a failure.</summary>
    private void Play(string name, Action play)
    {
        try
        {
            play();
        }
        catch (Exception fault)
        {
            game.Shot("whole-failed");
            throw new InvalidOperationException(
                $"At \"{name}\" ({Where()}): {fault.Message}\n{string.Join('\n', game.Log.TakeLast(12).Select(entry => entry.Text))}", fault);
        }
    }
}
