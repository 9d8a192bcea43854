/*
 * Clicks buttons in a small scene and checks which page is opened or which Android call is made.
 * Each test sets its services first, then Click builds the scene with them, presses the named
 * buttons in order and hands back the host, whose window and log hold the results.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public class LinkTests
{
    /// <summary>
    /// Centres 300 apart and widths of 200 keep the buttons from overlapping, so a click reaches
    /// only the one named. Store gives no address and so falls back on the store page; Blank gives
    /// both link components an empty one.
    /// </summary>
    private const string Buttons = """
        Canvas: {}
        children:
          - { name: Store, at: [-600, 0], size: [200, 100], Image: white, Button: {}, GotoOutsideURL: {} }
          - { name: Social, at: [-300, 0], size: [200, 100], Image: white, Button: {}, SocialPlatform: { URL: "https://example.org/a" } }
          - { name: Blank, size: [200, 100], Image: white, Button: {}, GotoOutsideURL: { Url: "" }, SocialPlatform: { URL: "" } }
          - { name: Group, at: [300, 0], size: [200, 100], Image: white, Button: AddQQManager.OnClick, AddQQManager: { AndroidKey: key } }
        """;

    private readonly TestServices services = new();

    [Fact]
    public void ALinkOpensItsPageUnlessItHasNone()
    {
        // Blank is clicked between the other two, so a page opened by it would show in the middle
        // of the list.
        using var host = Click(Platform.Windows, "Store", "Blank", "Social");

        Assert.Equal([BuildSettings.StorePage, "https://example.org/a"], host.Window.OpenedUrls);
    }

    [Theory]
    [InlineData(Platform.Android, true, true, false)]
    [InlineData(Platform.Android, false, true, true)]
    [InlineData(Platform.IPhone, false, false, false)]
    public void TheGroupButtonAsksAndroidOnly(Platform platform, bool answer, bool asked, bool warned)
    {
        services.ActivityAnswer = answer;
        using var host = Click(platform, "Group");

        // The key comes from the scene's AndroidKey. Only a refusal on Android is logged as a
        // warning; the iPhone row expects neither call nor warning.
        Assert.Equal(asked, services.Calls.Contains("activity: joinQQGroup key"));
        Assert.Equal(warned, host.LogLines.Contains("未安装手Q或者版本不支持！"));
    }

    private Sandbox Click(Platform platform, params string[] buttons)
    {
        var host = new Sandbox(
            TestBundle.Of(("scene.yaml", Buttons)),
            options => options with { Platform = platform, Assemblies = [GameContent.Assembly], Services = [services] });
        host.Step();
        Array.ForEach(buttons, button => new Player(host).Click(button));
        return host;
    }
}
