/*
 * Saves and loads through the settings panel and compares what its list shows with the slot files
 * on disk and with Current.Save. The tests in play open the panel with Escape and then click its
 * buttons; the one without a game calls the handlers directly from the title. A tile bears the
 * name of its slot, which is how a test finds the tile of a given save.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The settings panel's save, save-as and load lists during play.</summary>
public sealed class SaveListTests
{
    [Fact]
    public void SaveAsAddsASlotAndTheLoadListContinuesOneSkippingAFileThatIsNoSave()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var first = Current.Save.saveName;
        File.WriteAllText(SaveSlots.PathOf("broken"), "not a save");
        var panel = game.Canvas.SetPanle!.Get<SetManager>();

        game.Player.Press(Key.Escape);
        game.Player.ClickText("另存");
        Assert.True(panel.loadPanle!.Active);
        // Two files lie in the folder by now, the running game's and "broken"; the unreadable one
        // gets a log line in place of a tile.
        Assert.Single(panel.saveRoot!.Children);
        Assert.Contains(game.LogLines, line => line.Contains("\"broken\" cannot be read", StringComparison.Ordinal));

        game.Player.ClickText("新的一格");
        // The first slot, the new one and "broken" make three files, but two tiles.
        Assert.Equal(3, game.SlotFiles.Length);
        Assert.NotEqual(first, Current.Save.saveName);
        Assert.Equal(2, panel.saveRoot.Children.Count);
        game.Shot("save-as");
        game.Player.AssertTextsFit();

        // The first slot takes the running game's time played when it is written over.
        Current.Save.timeInt = 4321;
        // A click on a tile writes over its slot in the save-as list and continues it in the load
        // list further down.
        game.Player.Click(panel.saveRoot[first]);
        Assert.True(SaveSlots.TryRead(first, null, out var written, out _));
        Assert.Equal(4321, written.Save.timeInt);
        game.Player.ClickText("合上");
        Assert.False(panel.loadPanle.Active);

        game.Player.ClickText("读档");
        Assert.False(panel.NewSaveBtn!.Active);
        Assert.Equal(2, panel.saveRoot.Children.Count);
        game.Player.Click(panel.saveRoot[first]);
        game.WaitUntil(() => Current.HasSave && game.Canvas.playPanle!.ActiveInTree && !panel.Node.Active);
        Assert.Equal(first, Current.Save.saveName);
        Assert.Equal(4321, Current.Save.timeInt);
        Assert.True(File.Exists(SaveSlots.PathOf("broken")));

        game.Player.Press(Key.Escape);
        game.Player.ClickText("存档");
        Assert.False(panel.Node.Active);
        Assert.True(game.Canvas.commonPanle!.Find("SaveTips")!.Active);
    }

    [Fact]
    public void ALongLoadListScrollsToItsLastSlot()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var slot = SaveSlots.PathOf(Current.Save.saveName);
        // The game's own slot and 29 copies make the 30 tiles counted below.
        for (var i = 0; i < 29; i++)
        {
            File.Copy(slot, SaveSlots.PathOf($"copy{i:00}"));
        }

        game.Player.Press(Key.Escape);
        game.Player.ClickText("读档");
        var tiles = game.Canvas.SetPanle!.Get<SetManager>().saveRoot!;
        Assert.Equal(30, tiles.Children.Count);
        game.Player.Scroll(tiles.Parent!, -40);
        game.Shot("load-list-scrolled");
        var last = tiles.Children[^1].Name;
        game.Player.Click(tiles.Children[^1]);
        // HasSave was true before the click as well, so the closed panel is what tells that the
        // load went through.
        game.WaitUntil(() => Current.HasSave && !game.Canvas.SetPanle.Active);
        Assert.Equal(last, DataManager.Instance.LastLoadSaveName);
    }

    [Fact]
    public void TheSaveActionsWithNoGameLoadedLogAndWriteNothing()
    {
        using var game = new TestGame();
        game.ReachTitle();
        var panel = game.Canvas.SetPanle!.Get<SetManager>();

        panel.SaveProgressDown();
        panel.SaveAsProgressDown();
        panel.ReadProgressDown();
        panel.VerifyDown();
        game.Canvas.newSaveData();

        Assert.Empty(game.SlotFiles);
        Assert.False(panel.loadPanle!.Active);
        // One line for each of the five calls above.
        Assert.Equal(5, game.LogLines.Count(line => line.StartsWith("没有载入的存档", StringComparison.Ordinal)));
    }
}
