using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>The lost player's way back to a save: a slot far down the title's list, reached by the wheel or by a finger.</summary>
public sealed class SlotListTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void A_slot_out_of_sight_is_brought_into_view_and_continues(Platform platform)
    {
        using var game = SavedGame.Continue("1", "1_0", ConstPara.GameMode.hor, platform: platform);
        var saved = SaveSlots.PathOf(DataManager.Instance.LastLoadSaveName);
        for (var i = 0; i < 29; i++)
        {
            File.Copy(saved, SaveSlots.PathOf($"copy{i:00}"));
        }

        // Thirty rows do not fit the list: its last is out of sight.
        game.Canvas.backToMainUI();
        game.WaitUntil(() => game.TitleIsUp);
        game.Player.ClickText("继续");
        var rows = Target.Find(DataManager.Instance.LastLoadSaveName).Parent!.Children;
        Assert.Equal(30, rows.Count);
        Assert.NotNull(Reach.Obstacle(rows[^1], Reach.CentreOf(rows[^1]), false));
        foreach (var slot in new[] { rows[^1].Name, rows[0].Name })
        {
            game.Canvas.backToMainUI();
            game.WaitUntil(() => game.TitleIsUp);
            PlayerControl.Continue(game, slot);
            game.Shot($"slot-list-continued-{platform}-{slot}");
            Assert.Equal(slot, DataManager.Instance.LastLoadSaveName);
            Assert.Equal("Scene_1_0", MainManager.instance.CurrentSceneName());
        }
    }
}
