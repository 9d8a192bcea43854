/*
 * Checks the parts of the advert interface that differ by platform. The privacy notice is met on
 * the way to the title, where its links must open without answering it. The skip button is looked
 * at twice: alone, for its picture and label, and inside a close-up continued from a prepared
 * save, for the badge that goes with the free skips left.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>The privacy notice's agreement links, and the skip button's look on each platform.</summary>
public sealed class AdvertControlsTests
{
    [Fact]
    public void ThePrivacyNoticeOpensItsTwoDocumentsAndStillWaitsForTheAnswer()
    {
        using var game = new TestGame(Platform.IPhone);
        game.WaitUntil(() => game.Player.Sees("隐私提示"));
        game.Shot("privacy-links");
        game.Player.ClickText("《用户协议》");
        game.Player.ClickText("《隐私政策》");
        Assert.Equal([BuildSettings.UserAgreementPage, BuildSettings.PrivacyPage], game.Window.OpenedUrls);
        Assert.True(game.Player.Sees("隐私提示"));
        // Getting to the title from here shows that opening the documents did not hold up the
        // launch.
        game.ReachTitle();
    }

    /// <summary>
    /// Phones set the label 35 to the right and narrow it from 260 to 190.
    /// </summary>
    [Theory]
    [InlineData(Platform.Windows, "win", 0, 260)]
    [InlineData(Platform.Android, "mobile", 35, 190)]
    [InlineData(Platform.IPhone, "mobile", 35, 190)]
    public void TheSkipButtonTakesItsPlatformsLook(Platform platform, string look, float x, float width)
    {
        using var game = new TestGame(platform);
        game.Step();
        var skip = Assets.Load<Template>("shell/adverts/skip").Instantiate(game.Canvas.Node);
        game.Step();
        Assert.EndsWith("skip/" + look, skip.Get<Image>().Picture!.Path, StringComparison.Ordinal);
        var label = skip.Find("Label")!;
        Assert.Equal((x, width), (label.LocalPosition.X, label.Size.X));

        // Shown again, it does not move the word a second time.
        skip.SetActive(false);
        skip.SetActive(true);
        Assert.Equal(x, label.LocalPosition.X);
    }

    /// <summary>
    /// A phone with 3 free skips shows the free badge and one with 0 the advert mark. Windows shows
    /// neither, even with 3 in the save.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, "1", "1_31", 3)]
    [InlineData(Platform.Android, "3", "3_40", 0)]
    [InlineData(Platform.Windows, "3", "3_40", 3)]
    public void A_close_ups_skip_carries_the_phones_badge_its_free_skips_or_the_advert_mark(Platform platform, string chapter, string eid, int free)
    {
        using var game = SavedGame.Continue(chapter, eid, ConstPara.GameMode.firstPerson, $$"""{"freeAdTimes":{{free}}}""", platform: platform);
        game.WaitUntil(() => MainManager.instance.Scene?.TryGet<MiniGame>() is { Node.ActiveInTree: true });
        game.Step(2);
        var skip = MainManager.instance.Scene!.TryGet<MiniGame>()!.SkipBut!.Node;
        var phone = platform != Platform.Windows;
        Assert.True(skip.ActiveInTree);
        Assert.Equal((phone && free == 0, phone && free > 0), (Shown(skip, "Advert"), Shown(skip, "Free")));
        game.Shot($"skip-badge-{platform}-{eid}".ToLowerInvariant());
        // The rest spends a free skip, so just the phone case with skips left goes on: from X3 to
        // X2.
        if (!phone || free == 0)
        {
            return;
        }

        // A free skip is taken at once, and the badge counts it while the close-up stays open.
        Assert.True(game.Player.Sees("X" + free));
        game.Player.Click(skip);
        game.Step(2);
        Assert.Equal(free - 1, Current.Save.freeAdTimes);
        Assert.True(game.Player.Sees("X" + (free - 1)));
    }

    /// <summary>
    /// A badge that does not exist counts as not shown, the same as a hidden one.
    /// </summary>
    private static bool Shown(Node skip, string badge) => skip.Find(badge) is { ActiveInTree: true };
}
