using System.Diagnostics;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>
/// The save folder on a tiny disk that has filled up: 存档, 另存 over the slot and 新的一格 each say that nothing
/// was saved, and the slot stays as it was. Once there is room again, 存档 works. Without the right to mount a
/// disk, the writes go to a device that is always full.
/// </summary>
public sealed class FullDiskTests
{
    private const string NotSaved = "未能保存，请检查磁盘空间与权限。";

    [Fact]
    public void A_full_disk_keeps_the_old_save_and_says_so()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        var slot = SaveSlots.PathOf(SavedGame.Slot);
        var kept = File.ReadAllText(slot);
        using var disk = FullDisk.Under(ConstPara.SaveFilePath, [slot, SaveSlots.PathOf(SaveSlots.NewName())]);

        // She walks on, so that a save would differ from the one on disk.
        game.Player.HoldKey(Key.D, 1);
        game.Player.Press(Key.Escape);
        game.Player.ClickText("存档");
        Assert.True(game.Player.Sees(NotSaved));
        game.Shot("full-disk");

        game.Wait(2.5);
        disk.Refill();
        game.Player.Press(Key.Escape);
        game.Player.ClickText("另存");
        game.Player.Click(Target.Find(SavedGame.Slot));
        Assert.True(game.Player.Sees(NotSaved));
        game.Wait(2.5);
        disk.Refill();
        game.Player.ClickText("新的一格");
        Assert.True(game.Player.Sees(NotSaved));

        Assert.Equal([SavedGame.Slot], SaveSlots.Names());
        Assert.Equal(kept, File.ReadAllText(slot));
        Assert.Equal(SavedGame.Slot, DataManager.Instance.LastLoadSaveName);

        disk.MakeRoom();
        game.Player.Click(game.Canvas.SetPanle!.Find("LoadPanel/Paper/Close")!);
        game.Player.ClickText("存档");
        Assert.NotEqual(kept, File.ReadAllText(slot));
        Assert.NotNull(SaveSlots.Summary(SavedGame.Slot));
    }

    /// <summary>A folder that no more can be written to, as a full disk is.</summary>
    private sealed class FullDisk : IDisposable
    {
        private readonly string folder;
        private readonly string[] held;
        private readonly bool mounted;

        private FullDisk(string folder, string[] held, bool mounted) => (this.folder, this.held, this.mounted) = (folder, held, mounted);

        /// <param name="writes">The files that the saves will write, for when no disk can be mounted.</param>
        public static FullDisk Under(string folder, string[] writes)
        {
            var files = Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
            if (Run("mount", $"-t tmpfs -o size=64k tmpfs {folder}"))
            {
                foreach (var (name, bytes) in files)
                {
                    File.WriteAllBytes(Path.Combine(folder, name), bytes);
                }

                // Filled to the last byte.
                try
                {
                    using var filler = File.Create(Path.Combine(folder, "filler.meta"));
                    filler.Write(new byte[1 << 20]);
                    filler.Flush(flushToDisk: true);
                }
                catch (IOException)
                {
                }

                return new(folder, [], mounted: true);
            }

            var disk = new FullDisk(folder, [.. writes.Select(path => path + AtomicFile.PartialEnding)], mounted: false);
            disk.Refill();
            return disk;
        }

        /// <summary>A failed write takes its device link away with what it wrote; this puts them back.</summary>
        public void Refill()
        {
            foreach (var partial in held.Where(partial => !Path.Exists(partial)))
            {
                File.CreateSymbolicLink(partial, "/dev/full");
            }
        }

        public void MakeRoom()
        {
            File.Delete(Path.Combine(folder, "filler.meta"));
            foreach (var partial in held)
            {
                File.Delete(partial);
            }
        }

        public void Dispose()
        {
            if (mounted)
            {
                Run("umount", folder);
            }
        }

        private static bool Run(string command, string arguments)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(command, arguments.Split(' ')) { RedirectStandardError = true })!;
                process.WaitForExit();
                return process.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
