namespace Lampkeeper.Game;

/// <summary>A closing video, after which the game goes back to the title screen.</summary>
public sealed class TestVersionEnding : Component
{
    private const float HideAfter = 0.5f;

    /// <summary>What of the content is hidden while the video plays; may be none.</summary>
    public Node? backUI;

    public VideoPlayer? player;

    public void PlayEnd()
    {
        playNextCmd();
        backToMainUI();
    }

    public void SceneItemVideo_errorReceived(string message)
    {
        Log.Warning(message);
        playNextCmd();
        backToMainUI();
    }

    /// <summary>Lifts the fade; the stage is left alone.</summary>
    public void playNextCmd() => Canvas_Main.Existing?.fadeCanvasAtr?.SetTrigger("Out");

    public void backToMainUI()
    {
        MainManager.instance.BackToMainMeau();
        Node.SetActive(false);
    }

    /// <summary>For the content: hands the stage back and hides half a second later.</summary>
    public void playNext()
    {
        StageManager.instance.PlayNextCmd();
        After(HideAfter, () => Node.SetActive(false));
    }

    protected override void OnEnable()
    {
        backUI?.SetActive(false);
        if (player != null)
        {
            player.Clear();
            player.Ended.Add(PlayEnd);
            player.Failed.Add(SceneItemVideo_errorReceived);
        }
    }

    protected override void OnDisable()
    {
        if (player != null)
        {
            player.Ended.Remove(PlayEnd);
            player.Failed.Remove(SceneItemVideo_errorReceived);
        }
    }
}
