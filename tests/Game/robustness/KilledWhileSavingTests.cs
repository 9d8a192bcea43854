using System.Diagnostics;
using System.Globalization;
using Lampkeeper.Bench;
using Lampkeeper.Game;
using Lampkeeper.Tests.Desktop;

namespace Lampkeeper.Tests.Robustness;

/// <summary>
/// The built program killed outright, again and again, while it writes a save: as a scene opens, which writes
/// its new slot, and while 存档 in the settings is clicked over and over. Every slot left behind still loads.
/// <c>LAMPKEEPER_KILLS</c> sets how many times (a few by default).
/// </summary>
public sealed class KilledWhileSavingTests
{
    private const int Window = 1280;

    [Fact]
    public void Every_slot_still_loads_after_the_program_is_killed_while_saving()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable("LAMPKEEPER_KILLS") ?? "4", CultureInfo.InvariantCulture);
        var random = new Random(kills);
        var save = SaveButton();
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var slots = Path.Combine(data.Path, "SaveData");
        var (cutShort, overwritten) = (0, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            // Counted before the program starts, as it may write the scene's slot before its window is seen.
            var (partials, before) = (Partials(slots), Count(slots));
            using (var program = new RealProgram(display, $"--scene 0_1 --data-dir {data.Path} --size {Window}x720"))
            {
                if (kill % 2 == 0)
                {
                    KillAsTheSceneIsSaved(slots, partials, before, random);
                }
                else
                {
                    overwritten += KillWhileSavingAgainAndAgain(program, display, slots, before, save, random) ? 1 : 0;
                }
            }

            cutShort += Partials(slots).Except(partials).Count();
        }

        Assert.True(kills < 2 || overwritten > 0, "存档 never wrote the slot over.");
        using var game = new TestGame(prepare: folder => CopyFolder(slots, Path.Combine(folder, "SaveData")));
        game.ReachTitle();
        var names = SaveSlots.Names();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(SaveSlots.Summary(name) != null, $"The slot {name} does not load."));

        PlayerControl.Continue(game, names[random.Next(names.Count)]);
        game.WaitUntil(() => MainManager.instance.Player is { ActiveInTree: true });
        Assert.DoesNotContain(game.Log, entry => entry.Kind is LogKind.Error or LogKind.Exception);
        Figures.Report($"{kills} kills, {overwritten} after writing over, {names.Count} slots, {cutShort} writes cut short");
    }

    // The launch writes the scene's slot as soon as the scene has opened: the kill comes a moment after the
    // write has been seen to begin.
    private static void KillAsTheSceneIsSaved(string slots, string[] partials, int before, Random random)
    {
        var clock = Stopwatch.StartNew();
        while (Count(slots) == before && !Partials(slots).Except(partials).Any())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), "The scene's slot was never written.");
            Thread.Sleep(random.Next(2));
        }

        Thread.SpinWait(random.Next(200_000));
    }

    // The settings' 存档 writes the slot over, many times a second; the kill falls anywhere in that.
    /// <returns>Whether the slot was written over before the kill.</returns>
    private static bool KillWhileSavingAgainAndAgain(
        RealProgram program, VirtualDisplay display, string slots, int before, Vector2 save, Random random)
    {
        var window = program.WaitForWindow();
        program.WaitUntil(() => Count(slots) > before);
        Thread.Sleep(1000);
        var written = Directory.GetFiles(slots).Max(File.GetLastWriteTimeUtc);
        program.XDoTool($"mousemove --window {window} 640 360 key Escape");
        Thread.Sleep(800);
        var (x, y) = ((int)(save.X * Window / Screen.Width), (int)((Screen.Height - save.Y) * Window / Screen.Width));
        using var clicks = StartXDoTool(display, $"mousemove --window {window} {x} {y} click --repeat 60 --delay 12 1");
        Thread.Sleep(random.Next(50, 700));
        return Directory.GetFiles(slots).Max(File.GetLastWriteTimeUtc) > written;
    }

    private static Process StartXDoTool(VirtualDisplay display, string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments.Split(' '));
        display.Serve(start);
        return Process.Start(start)!;
    }

    // Where the settings' 存档 is, found as a player finds it.
    private static Vector2 SaveButton()
    {
        using var game = new TestGame(scene: "0_1");
        game.WaitUntil(() => Current.HasSave && MainManager.instance.Player is { ActiveInTree: true });
        game.Wait(1);
        game.Player.Press(Key.Escape);
        game.Wait(0.8);
        var button = game.Canvas.SetPanle!.Find("Paper/Progress/Save")!;
        Assert.Null(Reach.Obstacle(button, Reach.CentreOf(button), false));
        return Reach.CentreOf(button);
    }

    // What a write cut short leaves: the slot beside it is untouched.
    private static string[] Partials(string slots) =>
        Directory.Exists(slots) ? Directory.GetFiles(slots, "*" + AtomicFile.PartialEnding) : [];

    private static int Count(string slots) =>
        Directory.Exists(slots) ? Directory.GetFiles(slots).Count(file => !file.EndsWith(AtomicFile.PartialEnding, StringComparison.Ordinal)) : 0;

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }
}
