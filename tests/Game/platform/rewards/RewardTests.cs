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

        AdvertisingManager.instance!.OnClickRewardVideoAD([ConstPara.adAwardType.muyuCD]);

        Assert.Equal(0, Current.Save.freeAdTimes);
        Assert.Equal(0, Current.Save.MuYuCD.getValue());
        Assert.False(game.Player.Sees("稍候片刻"));
        Assert.True(SaveSlots.TryRead("slot", null, out var written, out _));
        Assert.Equal(0, written.Save.freeAdTimes);
    }
}
