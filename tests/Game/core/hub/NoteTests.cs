/*
 * Checks that a gained note is stored by page name without a language ending, once however often
 * it is gained, while its picture is looked up with the ending of the language shown.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Core.Stage;

namespace Lampkeeper.Tests.Core.Hub;

public sealed class NoteTests
{
    [Theory]
    [InlineData(Platform.Windows, true, "UINote_3_win")]
    [InlineData(Platform.Editor, true, "UINote_3_win")]
    [InlineData(Platform.Android, true, "UINote_3_mob")]
    [InlineData(Platform.IPhone, false, "UINote_3")]
    public void A_note_page_is_gained_once_in_the_language_shown(Platform platform, bool perPlatform, string page)
    {
        using var game = new StageHost(platform);
        var hub = game.Hub;
        hub.noteImage.AddRange([new() { Name = page + "_ch" }, new() { Name = page + "_en" }]);

        hub.GainNote("3", perPlatform);
        hub.GainNote("3", perPlatform);
        // No picture for note 4 was added, so this call logs the name it looked for and the
        // player's list stays at one page.
        hub.GainNote("4", perPlatform);

        Assert.Equal([page], Current.Player.gainedNotePages);
        Assert.True(Current.Save.isHaveNewNote);
        Assert.True(game.Logged("已获得过此笔记" + page));
        Assert.True(game.Logged("查无此笔记" + hub.getNoteName("4", perPlatform)));
        Assert.Equal(page + "_ch", hub.getNoteImageByName(page)?.Name);
    }
}
