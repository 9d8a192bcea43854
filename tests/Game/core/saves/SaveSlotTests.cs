/*
 * Checks how slots are named, listed, written and refused, against real files in the save folder.
 * The constructor saves one good slot at time zero, which the tests then overwrite, block or
 * compare with bad files. Two rules run through them: a write that fails or is unfinished leaves
 * the old save readable, and a refused file changes neither the game in memory nor the file
 * itself.
 */
using System.Text;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class SaveSlotTests : IDisposable
{
    private const string Slot = DataHost.Slot;

    private readonly DataHost game = new();

    /// <summary>
    /// Stops a test at once if the slot it builds on could not be written.
    /// </summary>
    public SaveSlotTests() => Assert.True(Data.SavePlayerData(Slot));

    private static DataManager Data => DataManager.Instance;

    private static string SlotFile => SaveSlots.PathOf(Slot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void New_slots_of_one_second_get_names_of_their_own_and_only_slots_are_listed()
    {
        Assert.True(Data.otherSavePlayerData() && Data.otherSavePlayerData() && Data.overWritePlayerData(Slot));
        // These two carry a slot's name with another ending and must not be listed as slots.
        File.WriteAllText(SlotFile + ".meta", "");
        File.WriteAllText(SlotFile + ".vdf", "");

        Assert.Equal(["save2024121853", "save2024121853_2", Slot], SaveSlots.Names().Order(StringComparer.Ordinal));
        // Overwriting an older slot came last, yet the current name remains that of the newest
        // slot made.
        Assert.Equal(("save2024121853_2", "save2024121853_2"), (Data.LastLoadSaveName, Current.Save.saveName));
        Assert.Equal(new(Slot, Data.getChacpterNameByCid("0"), "00:00:00"), SaveSlots.Summary(Slot));
    }

    [Fact]
    public void At_every_step_of_a_write_the_folder_shows_the_old_save_or_the_new()
    {
        Current.Save.timeInt = 61;
        // Enciphered before the write begins, so that the callback has nothing to do but hand over
        // pieces.
        var bytes = Encoding.ASCII.GetBytes(Data.EncryptString(new SaveDocument(Current.Save, Current.Player).ToJson()));

        // What is on disk at each pause is what a power cut there would leave.
        AtomicFile.Write(SlotFile, stream =>
        {
            // The empty first piece gives a check right after the stream is opened, before a byte
            // is written. An implementation that truncated the slot itself would fail there.
            foreach (var piece in bytes.Chunk(256).Prepend([]))
            {
                stream.Write(piece);
                stream.Flush();
                AssertOnlySlotShows("00:00:00");
            }
        });
        AssertOnlySlotShows("00:01:01");

        // Leaves a partial file twice as long as the save. If the next write did not start it
        // afresh, old bytes would trail behind the new ones.
        File.WriteAllBytes(SlotFile + AtomicFile.PartialEnding, [.. bytes, .. bytes]);
        Current.Save.timeInt = 62;
        Assert.True(Data.SavePlayerData(Slot));
        AssertOnlySlotShows("00:01:02");
        Assert.Single(Directory.GetFiles(ConstPara.SaveFilePath));
    }

    [Fact]
    public void A_failed_write_says_so_and_keeps_the_old_save_and_the_current_slot()
    {
        Current.Save.timeInt = 61;
        // This effect cannot be written as a valid save, so the failure comes from the content and
        // not from the disk.
        Current.Save.camEffect = "nonsense";
        Assert.False(Data.SavePlayerData(Slot));

        Current.Save.camEffect = "0";
        Directory.CreateDirectory(SlotFile + AtomicFile.PartialEnding);
        // Blocks the name that the next new slot would take, so that saving to a new slot fails as
        // well as saving to the current one.
        Directory.CreateDirectory(SaveSlots.PathOf(SaveSlots.NewName()) + AtomicFile.PartialEnding);
        Assert.False(Data.SavePlayerData(Slot));
        Assert.False(Data.otherSavePlayerData());

        AssertOnlySlotShows("00:00:00");
        Assert.Equal((Slot, Slot), (Data.LastLoadSaveName, Current.Save.saveName));
    }

    [Fact]
    public void Empty_truncated_foreign_and_wrong_key_files_are_refused_and_stay()
    {
        var whole = File.ReadAllText(SlotFile);
        var key = BuildSettings.SaveKey;
        // The key is a shared setting: it is swapped for one encryption and put back before the
        // files are read.
        BuildSettings.SaveKey = "another 16 chars";
        var wrongKey = Data.EncryptString(new SaveDocument(Current.Save, Current.Player).ToJson());
        BuildSettings.SaveKey = key;

        // Five characters are not whole base64 groups of four. Sixty-four decode to 48 bytes,
        // three full cipher blocks, so that cut gets past a check of length alone.
        string[] files = ["", whole[..5], whole[..64], whole[..^4], "shopping: tea, 灯油", wrongKey];
        // These decipher properly but are not JSON, not an object, or lack one of the two halves.
        string[] documents = ["tea", "[]", "null", """{"save":{}}""", """{"player":{}}"""];
        Assert.All(files.Concat(documents.Select(Data.EncryptString)), AssertRefused);

        // A missing file gives a different message from a damaged one.
        Assert.False(Data.TryReadPlayerData("absent", null, out var row));
        Assert.Equal(SaveMessages.Unreadable, row);
    }

    /// <summary>
    /// Each row has one bad field in an otherwise empty save. Among them are a key given twice
    /// ("1*83%1*91"), a number too large for a float (1e99), and a time whose 999999999 hours
    /// overflow an int of seconds.
    /// </summary>
    [Theory]
    [InlineData(""" "chacpter":3 """, "")]
    [InlineData(""" "chacpter":"three" """, "")]
    [InlineData(""" "chacpterName":"\ud800" """, "")]
    [InlineData(""" "sceneType":9 """, "")]
    [InlineData(""" "isShowBoss":"yes" """, "")]
    [InlineData(""" "daoCurrency":1e99 """, "")]
    [InlineData(""" "time":"1:2" """, "")]
    [InlineData(""" "time":"999999999:0:0" """, "")]
    [InlineData(""" "pos":"1,5*0*0" """, "")]
    [InlineData(""" "bossPos":"NaN*0*0" """, "")]
    [InlineData(""" "weatherData":"9*1" """, "")]
    [InlineData(""" "camEffect":"9" """, "")]
    [InlineData(""" "tianmajitanSingle":"0*6" """, "")]
    [InlineData(""" "setCiQiPos":"1*83%1*91" """, "")]
    [InlineData(""" "watchedADs":"99*1" """, "")]
    [InlineData(""" "extendSceneIDs":[1] """, "")]
    [InlineData("", """ "finishedInteractPoint":["12"] """)]
    [InlineData("", """ "usedToolFromIID":"48" """)]
    [InlineData("", """ "hasTools":"1" """)]
    public void A_well_enciphered_save_with_nonsense_in_it_is_refused(string save, string player) =>
        AssertRefused(Data.EncryptString($$"""{"save":{ {{save}} },"player":{ {{player}} } }"""));

    /// <summary>
    /// Writes the content as a slot and expects refusal with the damaged message. The current save,
    /// player and slot name must stay as they were, and the file must keep its text.
    /// </summary>
    private static void AssertRefused(string content)
    {
        var (save, player) = (Current.Save, Current.Player);
        File.WriteAllText(SaveSlots.PathOf("bad"), content);

        Assert.False(Data.TryReadPlayerData("bad", null, out var row));
        Assert.Equal(SaveMessages.Damaged, row);
        Assert.NotEmpty(Current.Text(row));
        Assert.Null(SaveSlots.Summary("bad"));
        Assert.Equal((save, player, Slot), (Current.Save, Current.Player, Data.LastLoadSaveName));
        Assert.Equal(content, File.ReadAllText(SaveSlots.PathOf("bad")));
    }

    /// <summary>
    /// Lists the whole folder as well as reading the slot, so a partial file that showed up as a
    /// slot would fail the check.
    /// </summary>
    private static void AssertOnlySlotShows(string time)
    {
        Assert.Equal([Slot], SaveSlots.Names());
        Assert.Equal(time, SaveSlots.Summary(Slot)?.Time);
    }
}
