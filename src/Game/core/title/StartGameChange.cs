namespace Lampkeeper.Game;

/// <summary>Dresses the title screen's start face: the age-rating badge, the drifting background and the text sizes.</summary>
public sealed class StartGameChange : Component
{
    private const float BackgroundEndX = 2030;
    private const float BackgroundSeconds = 100;

    public static StartGameChange? _instance;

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

    public void MoreGamesDown() => Log.Info("更多游戏");

    public void TextChangeFontSize(int size) => TextChangeObjects.ForEach(text => text.FontSize = size);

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
        Bk?.LocalMoveXTo(BackgroundEndX, BackgroundSeconds).Linear().Looped(Tween.Forever, LoopKind.Yoyo).OwnedBy(this);
    }

    protected override void OnDisable() => Bk?.KillTweens();
}
