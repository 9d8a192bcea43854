namespace Lampkeeper.Game;

/// <summary>
/// The one canvas of the persistent scene. Every panel is a node of it, shown and hidden by activation, with
/// no stack of pages. This file holds the panels and the start-up; the title screen, the save notice, the
/// hint lines and the UI animations are in the other <c>Canvas_Main.*.cs</c> files.
/// </summary>
public partial class Canvas_Main : Component
{
    private const string LanguageKey = "Language";

    private static Canvas_Main? _instance;

    /// <summary>The phone splash; its child "UI_bk_0_22" holds the Android art "AndroidFlash".</summary>
    public Node? mobileFlashScreenPanle;

    /// <summary>Shown while a chapter's content loads.</summary>
    public Node? loadingPanle;

    /// <summary>The title screen, with the faces "LoginStart" and "StartGame" (which has an animator and "FCM").</summary>
    public Node? loginPanle;

    /// <summary>The play HUD; its child "Bk" is the frame.</summary>
    public Node? playPanle;

    /// <summary>The list of save slots.</summary>
    public Node? loadPanle;

    public Node? SetPanle;

    public Node? RegardPanle;

    /// <summary>Holds the notices "SaveTips" and "GainNoteTips".</summary>
    public Node? commonPanle;

    /// <summary>Where the rows of the save list go.</summary>
    public Node? saveRoot;

    /// <summary>One row of the save list: a button with the texts "Chapter" and "Time".</summary>
    public Template? savePrefab;

    /// <summary>The pooled hint lines; a line is free while it is inactive.</summary>
    public Node? MoneyHintPanle;

    /// <summary>The UI animations that stages and the hub start by name.</summary>
    public List<Node> Animators = [];

    /// <summary>The privacy notice of the iPhone.</summary>
    public Node? YinSiPanle;

    /// <summary>The hint button, with the advert badge "tv" and the count of free skips "index".</summary>
    public Node? HintBut;

    /// <summary>The hint pages, with "UseHint" and "BookHint".</summary>
    public Node? Hint_;

    /// <summary>The settings panel was opened from the title screen rather than from play.</summary>
    public bool isHome;

    public static Canvas_Main instance => _instance!;

    /// <summary>Null before the canvas has woken, and in hosts without one.</summary>
    public static Canvas_Main? Existing => _instance.IsAlive() ? _instance : null;

    protected override void OnWake()
    {
        _instance = this;
        Directory.CreateDirectory(ConstPara.SaveFilePath);
    }

    protected override void OnStart()
    {
        SetPanle?.SetActive(false);
        WireHud();
        if (Settings.Has(LanguageKey))
        {
            // An unknown number is kept: texts then read as empty, as with any language the table lacks.
            DataManager.Instance.language = (ConstPara.Language)Settings.GetInt(LanguageKey);
        }
        else
        {
            DataManager.Instance.setLanguageBySystemLanguage();
        }

        var settings = SetPanle?.TryGet<SetManager>();
        if (App.IsWindows)
        {
            var luminance = Settings.GetFloat(SetManager.LuminanceKey, SetManager.DefaultLuminance);
            settings?.setLuminance?.SetSilently(luminance);
            settings?.OnLuminanceValueChange(luminance);
        }

        var volume = Settings.GetFloat(SetManager.AudioKey, SetManager.DefaultAudio);
        settings?.setAudio?.SetSilently(volume);
        settings?.OnAudioValueChange(volume);
        var rockerSpeed = Settings.GetFloat(SetManager.RockerSpeedKey, ConstPara.instance().JoystickMoveSpeed);
        settings?.setRockerSpeed?.SetSilently(rockerSpeed);
        settings?.OnRockerSpeedValueChange(rockerSpeed);
        if (World.Find<MainManager>() is { } hub)
        {
            hub.JoystickSpeed = rockerSpeed;
        }
    }

    /// <summary>The hint button's badge: on phones the free skips left, or the advert mark once none are.</summary>
    public void HintIndexChange()
    {
        var advert = HintBut?.Find("tv");
        var count = HintBut?.Find("index");
        if (App.IsWindows)
        {
            advert?.SetActive(false);
            count?.SetActive(false);
        }
        else if (App.IsPhone && DataManager.Instance.save is { } save)
        {
            advert?.SetActive(save.freeAdTimes <= 0);
            count?.SetActive(save.freeAdTimes > 0);
            count?.TryGet<Text>()?.Value = "X" + Numbers.Text(save.freeAdTimes);
        }
    }
}
