namespace Lampkeeper.Game;

/// <summary>The about panel: who made the game and where its players meet. A click anywhere on it closes it.</summary>
public sealed class RegardPanleManager : Component
{
    public Button? WeiBoBut;

    /// <summary>The phone block and the desktop block of the panel.</summary>
    public Node? Android;
    public Node? WindowsEditor;

    public void Distinguish()
    {
        if (App.IsPhone)
        {
            Android?.SetActive(true);
            WindowsEditor?.SetActive(false);
        }
        else if (App.IsWindows)
        {
            Android?.SetActive(false);
            WindowsEditor?.SetActive(true);
        }
    }

    public void gotoOutsideURL(string url)
    {
        Sound("click_addtive");
        App.Window.OpenUrl(url);
    }

    public void qqBtnDown() => gotoOutsideURL(
        DataManager.Instance.language == ConstPara.Language.SimplifiedChinese ? BuildSettings.ChatGroupPage : BuildSettings.ChatServerPage);

    public void WeiBoDown() => gotoOutsideURL(BuildSettings.SocialMediaPage);

    public void Close()
    {
        Sound("click_passive");
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        TryGet<Button>()?.Click.Add(() => Node.SetActive(false));
        WeiBoBut?.Click.Add(WeiBoDown);
    }

    protected override void OnEnable() => Distinguish();

    private static void Sound(string name)
    {
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, name, false, 1);
        }
    }
}
