namespace Lampkeeper.Game;

/// <summary>
/// Buttons of the canvas that the shipped panels do not have: the re-login notice, the agreement text viewer, the
/// store page, a second quit, a plain open of the notebook and its delayed close.
/// </summary>
public partial class Canvas_Main
{
    public Node? reLoginPanle;

    /// <summary>The agreement viewer, whose text is "Viewport/Content/Text".</summary>
    public Node? xieYiPanle;

    private const float CloseNoteSeconds = 0.16f;

    public void Appointment() => App.Window.OpenUrl(BuildSettings.StorePage);

    public void ButtonOpenAudio() => Click(Node, opening: true);

    public void ExitGameImmedently() => App.Quit();

    public void reLogin() => reLoginPanle?.SetActive(false);

    public void gotoMoreGames()
    {
    }

    public void openXieYiPanle(string content)
    {
        xieYiPanle?.SetActive(true);
        xieYiPanle?.Find("Viewport/Content/Text")?.TryGet<Text>()?.Value = content;
    }

    /// <summary>Opens the notebook as it was left.</summary>
    public void OpenNote()
    {
        BookPanel?.SetActive(true);
        ShowBook();
    }

    /// <summary>Closes the notebook a moment later, once its page has settled.</summary>
    public void CloseNote() => Run(ReleasePageEnd());

    public IEnumerator<Wait> ReleasePageEnd()
    {
        yield return Wait.Seconds(CloseNoteSeconds);
        CloseBook();
    }
}
