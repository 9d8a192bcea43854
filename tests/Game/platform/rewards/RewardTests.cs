/*
 * Follows a reward request through AdvertisingManager, from OnClickRewardVideoAD to its effect on
 * Current.Save. A request is an array with the kind first and, for some kinds, an argument after
 * it. On Android a free skip grants it at once; otherwise a wait panel runs for some seconds, and
 * then the request held in adParm is granted, counted in analytics and saved. Each test needs the
 * title up before it makes a slot or a request.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public sealed class RewardTests
{
    // With no save there is nothing to grant into: the wait still runs and is counted, and no file is written.
    [Theory]
    [InlineData(ConstPara.adAwardType.muyuCD)]
    [InlineData(ConstPara.adAwardType.coin)]
    [InlineData(ConstPara.adAwardType.gameSkip)]
    public void AGrantWithNoSaveWaitsIsCountedAndWritesNothing(ConstPara.adAwardType kind)
    {
        using var game = new TestGame(Platform.Android);
        game.WaitUntil(() => game.TitleIsUp);

        AdvertisingManager.instance!.OnClickRewardVideoAD([kind, ConstPara.smallGame.sudoKu]);
        game.Step();
        Assert.True(game.Player.Sees("稍候片刻"));
        // Six seconds outlast the wait panel, so the grant is over by the time of the checks.
        game.Wait(6);

        Assert.False(game.Player.Sees("稍候片刻"));
        Assert.Contains($"analytics: 点击广告 {kind}=完成播放", game.Services.Calls);
        Assert.Empty(game.SlotFiles);
    }

    [Fact]
    public void AFreeSkipIsSpentAtOnceAndTheSaveIsWritten()
    {
        using var game = new TestGame(Platform.Android);
        game.WaitUntil(() => game.TitleIsUp);
        Assert.True(DataManager.Instance.NewPlayerData("slot"));
        Current.Save.freeAdTimes = 1;
        Current.Save.MuYuCD.setValue(90, false);

        // No step follows before the checks, so the skip must be spent and the grant made within
        // this call.
        AdvertisingManager.instance!.OnClickRewardVideoAD([ConstPara.adAwardType.muyuCD]);

        Assert.Equal(0, Current.Save.freeAdTimes);
        Assert.Equal(0, Current.Save.MuYuCD.getValue());
        Assert.False(game.Player.Sees("稍候片刻"));
        // Read back from disk, since Current.Save would show the change even if nothing had been
        // written.
        Assert.True(SaveSlots.TryRead("slot", null, out var written, out _));
        Assert.Equal(0, written.Save.freeAdTimes);
    }

    /// <summary>
    /// The kind 42 matches no reward: it changes nothing, yet it is still counted and saved like
    /// the others.
    /// </summary>
    [Theory]
    [InlineData(ConstPara.adAwardType.noteDetail, "UINote_5", "UINote_5 unlocked")]
    [InlineData(ConstPara.adAwardType.muyuCD, null, "the wooden fish is ready")]
    [InlineData(ConstPara.adAwardType.coin, null, "1000 dao more")]
    [InlineData((ConstPara.adAwardType)42, null, "nothing")]
    public void AGrantAfterTheWaitTakesEffectIsCountedAndSaved(ConstPara.adAwardType kind, string? argument, string effect)
    {
        using var game = StartedWithASave();
        Current.Save.MuYuCD.setValue(90, false);
        Current.Save.daoCurrency.setValue(5, false);

        AdvertisingManager.instance!.OnClickRewardVideoAD(argument == null ? [kind] : [kind, argument]);
        game.Step();
        Assert.True(game.Player.Sees("稍候片刻"));
        // Marks the save after the slot was first written. Finding at least 1000 in the file
        // therefore proves that the grant wrote it again.
        Current.Save.timeInt = 1000;
        game.Wait(6);

        var save = Current.Save;
        // Coins are added to what is there, so 5 becomes 1005. The last arm checks that cooldown,
        // coins and unlocked names are all left alone.
        Assert.True(effect switch
        {
            "UINote_5 unlocked" => save.watchedADs[ConstPara.adAwardType.noteDetail] is ["UINote_5"],
            "the wooden fish is ready" => save.MuYuCD.getValue() == 0,
            "1000 dao more" => save.daoCurrency.getValue() == 1005,
            _ => save.MuYuCD.getValue() > 0 && save.daoCurrency.getValue() == 5 && save.watchedADs.Count == 0,
        }, effect);
        Assert.Contains($"analytics: 点击广告 {kind}=完成播放", game.Services.Calls);
        Assert.True(SaveSlots.TryRead("slot", null, out var written, out _));
        Assert.True(written.Save.timeInt >= 1000);
    }

    [Fact]
    public void ABossStopOrNextChapterRequestAlwaysWaitsAndALaterRequestReplacesAnEarlierOne()
    {
        using var game = StartedWithASave();
        Current.Save.freeAdTimes = 3;
        Current.Save.MuYuCD.setValue(90, false);

        AdvertisingManager.instance!.OnClickRewardVideoAD([ConstPara.adAwardType.nextChacpter, "panel"]);
        game.Step();
        Assert.True(game.Player.Sees("稍候片刻"));
        // Swapped while the panel still counts. The grant reads adParm only when the wait ends, so
        // the cooldown is cleared in place of the first request, and one grant is counted, not
        // two. The three free skips stay unspent because this kind waits regardless.
        AdvertisingManager.instance.adParm = [ConstPara.adAwardType.muyuCD];
        game.Wait(6);

        Assert.Equal((3, 0), (Current.Save.freeAdTimes, Current.Save.MuYuCD.getValue()));
        Assert.Single(game.Services.Calls, call => call.StartsWith("analytics: 点击广告", StringComparison.Ordinal));
    }

    [Fact]
    public void ANameCountsAsUnlockedOnceAnUnlockedNameHoldsIt()
    {
        using var game = StartedWithASave();
        var rewards = AdvertisingManager.instance!;
        // The match is by part of a name: 12 holds 1, so 1 counts as unlocked, while 3 does not.
        // For gameSkip even the exact name gives false, so a stored skip does not unlock anything
        // here.
        Current.Save.watchedADs[ConstPara.adAwardType.toolUse] = ["12"];
        Current.Save.watchedADs[ConstPara.adAwardType.gameSkip] = ["12"];

        Assert.Equal(
            [true, false, false],
            [rewards.isAdvertising(ConstPara.adAwardType.toolUse, "1"), rewards.isAdvertising(ConstPara.adAwardType.toolUse, "3"),
                rewards.isAdvertising(ConstPara.adAwardType.gameSkip, "12")]);
    }

    [Fact]
    public void AwayFromAndroidARequestIsKeptAndNeverGranted()
    {
        // On Windows the request only lands in adParm: after the same six seconds there are no
        // coins and no analytics call.
        using var game = StartedWithASave(Platform.Windows);
        Current.Save.daoCurrency.setValue(5, false);

        AdvertisingManager.instance!.OnClickRewardVideoAD([ConstPara.adAwardType.coin]);
        game.Wait(6);

        Assert.Equal(5, Current.Save.daoCurrency.getValue());
        Assert.Equal([ConstPara.adAwardType.coin], AdvertisingManager.instance.adParm);
        Assert.DoesNotContain(game.Services.Calls, call => call.StartsWith("analytics: 点击广告", StringComparison.Ordinal));
    }

    private static TestGame StartedWithASave(Platform platform = Platform.Android)
    {
        var game = new TestGame(platform);
        game.WaitUntil(() => game.TitleIsUp);
        Assert.True(DataManager.Instance.NewPlayerData("slot"));
        // With a free skip left, most requests here would be granted at once and the wait never
        // seen. A test that wants skips sets them afterwards.
        Current.Save.freeAdTimes = 0;
        return game;
    }
}
