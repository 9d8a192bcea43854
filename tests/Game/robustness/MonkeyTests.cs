using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>
/// The monkey let loose in every shipped scene and in a continued save of every chapter, on the desktop and on a
/// phone. However it plays, the game logs no error, every frame returns, the player can take control back, and the
/// save loads again.
/// <c>LAMPKEEPER_MONKEY_INPUTS</c> sets the inputs of the whole run (a few hundred a scene by default),
/// <c>LAMPKEEPER_MONKEY_SHARD</c> ("2/4") takes a share of the cases, <c>LAMPKEEPER_MONKEY_SEED</c> moves the
/// seeds, and the figures of each case go to <see cref="Figures"/>.
/// </summary>
public sealed class MonkeyTests
{
    private const int ShortRun = 150;

    // A frame of logic that takes this long is a hang, not a slow frame.
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(5);

    // A room of every chapter, in which a continued save stands.
    private static readonly (string Chapter, string Room)[] Rooms = [("0", "0_0"), ("1", "1_0"), ("2", "2_26"), ("3", "3_4"), ("4", "4_4")];

    public static TheoryData<string> Scenes => Share(ShippedScenes());

    public static TheoryData<string> Saves => Share([.. Rooms.Select(room => room.Room)]);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void In_a_scene(string scene)
    {
        using var game = new TestGame(scene: scene);
        game.WaitUntil(() => Current.HasSave && MainManager.instance.Scene != null);
        game.Step(3);
        Loose(game, "scene " + scene);
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void In_a_continued_save(string room)
    {
        var chapter = Rooms.Single(entry => entry.Room == room).Chapter;
        using var game = SavedGame.Continue(chapter, room, ConstPara.GameMode.hor);
        Loose(game, "save " + room);
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void On_a_phone_in_a_continued_save(string room)
    {
        var chapter = Rooms.Single(entry => entry.Room == room).Chapter;
        using var game = SavedGame.Continue(chapter, room, ConstPara.GameMode.hor, platform: Platform.Android);
        Loose(game, "phone save " + room);
    }

    /// <summary>The scene ids of the baked bundles, as their templates name them.</summary>
    private static List<string> ShippedScenes() =>
    [
        .. Directory.GetFiles(Path.Combine(GameContent.Folder, "bundles", "StandaloneWindows"), "chacpter_*")
            .Order(StringComparer.Ordinal)
            .SelectMany(bundle =>
            {
                using var zip = ZipFile.OpenRead(bundle);
                return zip.Entries.Select(entry => entry.Name)
                    .Where(name => name.StartsWith("Scene_", StringComparison.Ordinal) && name.EndsWith(".yaml", StringComparison.Ordinal))
                    .Select(name => name["Scene_".Length..^".yaml".Length])
                    .ToList();
            }),
    ];

    private static TheoryData<string> Share(List<string> cases)
    {
        var (index, count) = Environment.GetEnvironmentVariable("LAMPKEEPER_MONKEY_SHARD")?.Split('/') is [var i, var n]
            ? (int.Parse(i, CultureInfo.InvariantCulture), int.Parse(n, CultureInfo.InvariantCulture))
            : (1, 1);
        return [.. cases.Where((_, position) => position % count == index - 1)];
    }

    private static int InputsPerCase()
    {
        var total = Environment.GetEnvironmentVariable("LAMPKEEPER_MONKEY_INPUTS");
        return total == null ? ShortRun : (int)Math.Ceiling(long.Parse(total, CultureInfo.InvariantCulture) / (double)(ShippedScenes().Count + (2 * Rooms.Length)));
    }

    private static void Loose(TestGame first, string what)
    {
        var seed = Seed(what);
        var left = InputsPerCase();

        // The short run keeps its pauses short; the long one waits as long as a player who stopped to think.
        var longestPause = left > ShortRun ? 3 : 0.5;
        var (game, inputs, steps, quits, clock) = (first, 0, 0L, 0, Stopwatch.StartNew());
        try
        {
            while (true)
            {
                var monkey = new Monkey(game, seed + quits, longestPause);
                monkey.Run(left);
                (left, inputs, steps) = (left - monkey.Inputs, inputs + monkey.Inputs, steps + monkey.Steps);
                Assert.True(monkey.LongestStep < LongestStep, $"A frame took {monkey.LongestStep.TotalSeconds} s.");
                var errors = game.Log.Where(entry => entry.Kind is LogKind.Error or LogKind.Exception)
                    .Select(entry => entry.Text + "\n" + entry.StackTrace).ToList();
                Assert.True(errors.Count == 0, $"{what}, seed {seed + quits}: {string.Join('\n', errors)}");
                if (!monkey.Quit)
                {
                    break;
                }

                // The player closed the game, and starts it again.
                quits++;
                game = Restart(game, first);
            }

            PlayerControl.GiveBack(game, seed);
            PlayerControl.SaveAndContinue(game, seed);
        }
        finally
        {
            if (game != first)
            {
                game.Dispose();
            }
        }

        Figures.Report($"{what} inputs {inputs} steps {steps} seconds {clock.Elapsed.TotalSeconds:F1} quits {quits}");
    }

    // A new run of the program over the same saves and settings, continuing the slot it had last.
    private static TestGame Restart(TestGame game, TestGame first)
    {
        var (slot, platform) = (DataManager.Instance.LastLoadSaveName, App.Platform);
        using var kept = new TempFolder();
        Copy(App.DataPath, kept.Path);
        if (game != first)
        {
            game.Dispose();
        }

        var next = new TestGame(platform, prepare: folder => Copy(kept.Path, folder));
        next.ReachTitle();
        if (File.Exists(SaveSlots.PathOf(slot)))
        {
            PlayerControl.Continue(next, slot);
        }

        return next;
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private static int Seed(string what)
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("LAMPKEEPER_MONKEY_SEED") ?? "1", CultureInfo.InvariantCulture);
        return what.Aggregate(seed, (hash, letter) => unchecked((hash * 31) + letter));
    }

}
