namespace Lampkeeper.Game;

/// <summary>
/// A video inside a stage: shown by the stage, it mutes the music while it plays and hands the stage back when
/// it ends or fails, then hides.
/// </summary>
public sealed class ProVersionEnding : Component
{
    private const float HideAfter = 0.5f;

    /// <summary>The video player; none leaves the ending to the content, which calls <see cref="playNext"/>.</summary>
    public VideoPlayer? player;

    /// <summary>The music object under the main camera, or none.</summary>
    public Node? gameBgm;

    private bool ended;

    public void PlayEnd()
    {
        ended = true;
        gameBgm?.TryGet<AudioSource>()?.Volume = 1;
        playNext();
    }

    /// <summary>A video that cannot play ends the same way, so that the story never stalls on it.</summary>
    public void SceneItemVideo_errorReceived(string message)
    {
        Log.Warning(message);
        PlayEnd();
    }

    public void playNext()
    {
        StageManager.instance.PlayNextCmd();
        After(HideAfter, () => Node.SetActive(false));
    }

    protected override void OnEnable()
    {
        if (player != null)
        {
            player.Clear();
            player.Ended.Add(PlayEnd);
            player.Failed.Add(SceneItemVideo_errorReceived);
        }

        ended = false;
        gameBgm = Camera.MainOrNull?.Node.Children.FirstOrDefault(child => child.Name == "BGM");
        gameBgm?.TryGet<AudioSource>()?.Volume = 0;
    }

    /// <summary>The music's own fades at the ends of its passes would raise it again: it is held silent.</summary>
    protected override void OnLateUpdate()
    {
        if (!ended)
        {
            gameBgm?.TryGet<AudioSource>()?.Volume = 0;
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
