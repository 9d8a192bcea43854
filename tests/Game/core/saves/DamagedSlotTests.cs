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
        game.Player.ClickText(Damaged);
        game.Step();

        Assert.False(Current.HasSave);
        Assert.True(game.TitleIsUp);
        Assert.Contains(game.Canvas.MoneyHintPanle!.Children, line => line.Active);
        Assert.Equal("not a save", File.ReadAllText(SaveSlots.PathOf("save2024111953")));
        game.Shot("damaged-slot-chosen");
    }
}
