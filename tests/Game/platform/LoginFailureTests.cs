using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

/// <summary>On Android a login that cannot be done is only logged: the title waits, and the game does not quit.</summary>
public class LoginFailureTests
{
    [Theory]
    [InlineData(true, "获取用户信息失败 no network")]
    [InlineData(false, "登录失败，出现异常：no network")]
    public void AFailedAccountQuestionOrLoginIsLoggedAndTheTitleWaits(bool beforeLogin, string line)
    {
        var error = new InvalidOperationException("no network");
        var services = beforeLogin ? new TestServices { AccountError = error } : new TestServices { LoginError = error };
        using var game = new TestGame(Platform.Android, services);

        game.WaitUntil(() => game.LogLines.Contains(line));
        game.Wait(1);

        Assert.Equal(!beforeLogin, services.Calls.Contains("accounts: login public_profile"));
        Assert.DoesNotContain(services.Calls, call => call.StartsWith("compliance: check", StringComparison.Ordinal));
        Assert.False(game.TitleIsUp);
        Assert.False(game.Host.WantsQuit);
    }
}
