namespace Lampkeeper.Game;

/// <summary>A video that plays as one step of a stage; the stage goes on when it ends, fails or is skipped.</summary>
public partial class SceneItemVideo : Component
{
    /// <summary>The skip button.</summary>
    public Button? skipBtn;

    /// <summary>Show the skip button on phones.</summary>
    public bool isShowSkipBtn;

    /// <summary>The object's own video player, taken when it wakes.</summary>
    public VideoPlayer? videoPlayer;

    /// <summary>Hidden when the video ends; the prop itself when null.</summary>
    public Node? parent;

    /// <summary>Seconds to wait for the video to become ready.</summary>
    public float heartBetaTestTime = 3;

    public float curentTime;

    /// <summary>The wait for readiness is running.</summary>
    public bool isStartTestHeart;

    /// <summary>The skip button's action.</summary>
    public void PlayEnd()
    {
        if (videoPlayer != null)
        {
            PlayEnd(videoPlayer);
        }
    }

    /// <summary>The end of the video: the stage goes on and the prop hides. A looping video never ends.</summary>
    public void PlayEnd(VideoPlayer player)
    {
        if (player.Loop)
        {
            if (App.Platform == Platform.Android)
            {
                player.Enabled = false;
                player.Enabled = true;
            }

            return;
        }

        if (StageManager.instance.stage != null)
        {
            StageManager.instance.PlayNextCmd();
        }

        (parent ?? Node).SetActive(false);
    }

    /// <summary>For the prop's animations: advances the playing stage.</summary>
    public void playNextCmd() => StageManager.instance.PlayNextCmd();

    /// <summary>For the prop's animations: hides the prop.</summary>
    public void AnimEnd() => Node.SetActive(false);

    protected override void OnWake() => videoPlayer ??= TryGet<VideoPlayer>();

    protected override void OnStart()
    {
        if (!App.IsPhone)
        {
            skipBtn?.Node.SetActive(false);
        }
        else if (isShowSkipBtn)
        {
            if (skipBtn == null)
            {
                Log.Warning("没有赋值跳过按钮");
                return;
            }

            skipBtn.Node.SetActive(true);
            skipBtn.Click.RemoveAdded();
            skipBtn.Click.Add(PlayEnd);
        }
    }

    protected override void OnEnable()
    {
        if (videoPlayer == null)
        {
            return;
        }

        // No frame of the last showing may flash up.
        videoPlayer.Clear();
        videoPlayer.Failed.Add(OnFailed);
        if (videoPlayer.IsPrepared)
        {
            Start();
            Log.Info("预载完成，开始播放");
        }
        else
        {
            isStartTestHeart = true;
            videoPlayer.Prepared.Add(OnPrepared);
            videoPlayer.Prepare();
        }
    }

    protected override void OnUpdate()
    {
        if (!isStartTestHeart)
        {
            return;
        }

        curentTime += Time.Delta;
        if (curentTime >= heartBetaTestTime)
        {
            isStartTestHeart = false;
            Log.Warning("播放视屏未知错误，跳过播放");
            PlayEnd();
        }
    }

    protected override void OnDisable()
    {
        isStartTestHeart = false;
        curentTime = 0;
        if (videoPlayer != null)
        {
            videoPlayer.Failed.Remove(OnFailed);
            videoPlayer.Prepared.Remove(OnPrepared);
            videoPlayer.Ended.Remove(OnEnded);
        }
    }

    private void OnPrepared()
    {
        Start();
        Log.Info("加载完成，开始播放");
    }

    private void Start()
    {
        isStartTestHeart = false;
        videoPlayer!.Ended.Remove(OnEnded);
        videoPlayer.Ended.Add(OnEnded);
        videoPlayer.Play();
    }

    private void OnEnded() => PlayEnd();

    private void OnFailed(string reason)
    {
        Log.Warning(reason);
        PlayEnd();
    }
}
