/*
 * Holds one Android permission back and checks that it is requested again and again, and that the
 * services start only once it is granted. The game is first brought to its title with nothing
 * denied, then the permission is refused and a fresh AndroidPermissionMgr is run.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public sealed class PermissionTests
{
    [Fact]
    public void EachPermissionIsAskedUntilGrantedAndThenTheServicesStartOnce()
    {
        var services = new TestServices();
        using var game = new TestGame(Platform.Android, services);
        game.WaitUntil(() => game.TitleIsUp);
        services.DeniedPermissions.Add("android.permission.READ_PHONE_STATE");
        // Clears the calls made on the way to the title, which would otherwise be counted below.
        services.Calls.Clear();

        var asker = new Node("Permissions").Add<AndroidPermissionMgr>();
        asker.Init(needNext: false);
        game.Wait(0.1);

        var asked = services.Calls.Where(call => call.StartsWith("permissions: ", StringComparison.Ordinal)).ToList();
        Assert.True(asked.Count > 1);
        Assert.All(asked, call => Assert.Equal("permissions: request android.permission.READ_PHONE_STATE", call));
        Assert.False(SDKManager.instance.InitedSDK);

        services.DeniedPermissions.Clear();
        game.Wait(0.1);
        Assert.True(SDKManager.instance.InitedSDK);
        Assert.Single(services.Calls, call => call.StartsWith("accounts: start", StringComparison.Ordinal));
        Assert.Equal(4, asker.index);
    }
}
