namespace Lampkeeper.Game;

/// <summary>On a button: opens a page in the system browser.</summary>
public sealed class GotoOutsideURL : Component
{
    /// <summary>The build's store page unless the content names another. Empty makes the button do nothing.</summary>
    public string Url = BuildSettings.StorePage;

    public void OutsideURL()
    {
        if (Url != "")
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
            App.Window.OpenUrl(Url);
        }
    }

    protected override void OnStart() => Get<Button>().Click.Add(OutsideURL);
}
