namespace Lampkeeper.Game;

/// <summary>
/// Dresses the title screen's start face: the title video, the age-rating badge, the drifting background and the
/// text sizes.
/// </summary>
public sealed partial class StartGameChange : Component
{
    private const float BackgroundEndX = 2030;
    private const float BackgroundSeconds = 100;

    public static StartGameChange? _instance;

    /// <summary>[0] the still picture shown until the title video is ready.</summary>
    public List<Picture> textures = [];

    /// <summary>The title video; its node's image shows the still.</summary>
    public VideoPlayer? Video;

    /// <summary>The age-rating badge.</summary>
    public Image? FCM;

    /// <summary>[0] the Android badge, [1] the iPhone badge.</summary>
    public List<Picture> sprites = [];

    /// <summary>[0] the Android badge panel, [1] the iPhone badge panel.</summary>
    public List<Node> FCMpanle = [];

    /// <summary>Shown by the title screen on the one channel that offers more games.</summary>
    public Node? MoreGamesBtn;

    /// <summary>The background that drifts back and forth while the face shows.</summary>
    public Node? Bk;

    /// <summary>Texts whose size follows the platform.</summary>
    public List<Text> TextChangeObjects = [];

    public void TextChangeFontSize(int size) => TextChangeObjects.ForEach(text => text.FontSize = size);

    /// <summary>The title video is prepared: it plays in place of the still.</summary>
    public void OnVideoReady(VideoPlayer source)
    {
        source.TryGet<Image>()?.Enabled = false;
        source.Play();
    }

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        var badge = App.Platform switch
        {
            Platform.Android => 0,
            Platform.IPhone => 1,
            _ => -1,
        };
        if (badge < 0)
        {
            return;
        }

        FCM?.Picture = sprites.ElementAtOrDefault(badge) ?? FCM.Picture;
        for (var i = 0; i < FCMpanle.Count; i++)
        {
            FCMpanle[i].SetActive(i == badge);
        }
    }

    protected override void OnEnable()
    {
        TextChangeFontSize(App.IsPhone ? 72 : 60);
        ShowStill();
        if (Video != null)
        {
            Video.Prepared.Add(VideoReady);
            Video.Prepare();
        }

        Bk?.LocalMoveXTo(BackgroundEndX, BackgroundSeconds).Linear().Looped(Tween.Forever, LoopKind.Yoyo).OwnedBy(this);
    }

    protected override void OnDisable()
    {
        Video?.Prepared.Remove(VideoReady);
        ShowStill();
        Bk?.KillTweens();
    }

    private void VideoReady() => OnVideoReady(Video!);

    // A video that never becomes ready leaves the still in view.
    private void ShowStill()
    {
        if (Video?.TryGet<Image>() is { } image)
        {
            image.Picture = textures.ElementAtOrDefault(0) ?? image.Picture;
            image.Enabled = true;
        }
    }
}
