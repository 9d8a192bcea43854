/*
 * Starts the game on folders prepared with bad or half-written files and checks what the player
 * sees and what remains on disk. The preparation runs before the start, because the title's slot
 * list and the clearing of partial files are under test. A damaged slot must stay in the list and
 * keep its bytes, while partial files must go.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class DamagedSlotTests
{
    private const string Damaged = "这份存档已损坏，无法读取。";

    [Fact]
    public void A_damaged_slot_is_listed_as_damaged_and_choosing_it_says_so_and_keeps_it()
    {
        using var game = new TestGame(prepare: folder =>
        {
            Directory.CreateDirectory(folder + "/SaveData");
            File.WriteAllText(folder + "/SaveData/save2024111953", "not a save");
        });
        game.WaitUntil(() => game.TitleIsUp);

        game.Player.ClickText("继续");
        Assert.True(game.Player.Sees(Damaged));
        game.Shot("damaged-slot");
        game.Player.AssertTextsFit();
        // The row can still be clicked, but it brings up a hint line and leaves the title in
        // place.
        game.Player.ClickText(Damaged);
        game.Step();

        Assert.False(Current.HasSave);
        Assert.True(game.TitleIsUp);
        Assert.Contains(game.Canvas.MoneyHintPanle!.Children, line => line.Active);
        Assert.Equal("not a save", File.ReadAllText(SaveSlots.PathOf("save2024111953")));
        game.Shot("damaged-slot-chosen");
    }

    [Fact]
    public void Writes_cut_short_by_a_kill_are_gone_at_the_next_start_and_the_slots_stay()
    {
        using var game = new TestGame(prepare: folder =>
        {
            Directory.CreateDirectory(folder + "/SaveData");
            File.WriteAllText(folder + "/SaveData/save2024111953", "a slot");
            File.WriteAllText(folder + "/SaveData/save2024111953" + AtomicFile.PartialEnding, "half of it");
            // No finished slot stands beside this partial file, so the list below must not gain an
            // entry from it.
            File.WriteAllText(folder + "/SaveData/save20241119540" + AtomicFile.PartialEnding, "half a new slot");
            File.WriteAllText(folder + "/settings.json" + AtomicFile.PartialEnding, "half the settings");
        });
        game.ReachTitle();

        Assert.Empty(Directory.GetFiles(game.Host.Options.DataPath, "*" + AtomicFile.PartialEnding));
        Assert.Equal(["save2024111953"], game.SlotFiles);
        Assert.Equal("a slot", File.ReadAllText(SaveSlots.PathOf("save2024111953")));
    }
}
