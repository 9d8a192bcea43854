namespace Lampkeeper.Game;

/// <summary>On a button: opens a page in the system browser, with no sound.</summary>
public sealed class SocialPlatform : Component
{
    /// <summary>The build's community page unless the content names another. Empty makes the button do nothing.</summary>
    public string URL = BuildSettings.CommunityPage;

    public void ButDown()
    {
        if (URL != "")
        {
            App.Window.OpenUrl(URL);
        }
    }

    protected override void OnStart() => Get<Button>().Click.Add(ButDown);
}
