using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames;

namespace Lampkeeper.Tests.PlatformServices;

/// <summary>On a phone a game's Skip asks the reward service, and its grant solves and records the open game.</summary>
public sealed class PhoneSkipTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ThePhonesSkipSolvesTheOpenGameOnceTheRewardIsGranted(int freeSkips)
    {
        game = CloseUp.Open("1", "1_31", "[]", () => RiverCrossingManager.instance is { Node.ActiveInTree: true }, Platform.Android);
        Current.Save.freeAdTimes = freeSkips;
        var skip = RiverCrossingManager.instance!.SkipBut!;
        game.Player.Click(skip);
        game.Step(2);

        // With no free skip left, the wait panel counts five seconds down first.
        var panel = ADWaitPanel.instance()!.content!;
        Assert.Equal(freeSkips == 0, panel.ActiveInTree);
        Assert.Equal(freeSkips == 0, !Current.Player.finishedSmallGame.Contains("8"));
        game.Wait(5.2);
        Assert.False(panel.ActiveInTree);
        Assert.Contains("8", Current.Player.finishedSmallGame);
        Assert.False(skip.Node.ActiveInTree);
        Assert.Equal(0, Current.Save.freeAdTimes);
    }
}
