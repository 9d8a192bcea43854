namespace Lampkeeper.Game;

/// <summary>
/// The settings panel, from the title screen and from play: volume, brightness, joystick speed, voice style,
/// language, the save, load and save-as lists, the agreements, the way back to the title and the close button.
/// The slot lists are in <c>SetManager.Slots.cs</c>.
/// </summary>
public sealed partial class SetManager : Component
{
    public const string AudioKey = "ALLAudio";
    public const string LuminanceKey = "Luminance";
    public const string RockerSpeedKey = "RockerSpeed";
    public const float DefaultAudio = 0.8f;
    public const float DefaultLuminance = 0.85f;

    /// <summary>The settings key of the chosen language toggle.</summary>
    private const string LanguageKey = "language";

    /// <summary>The joystick section shows from this chapter on.</summary>
    private const int FirstJoystickChapter = 2;

    public static SetManager? instance;

    public Slider? setAudio;
    public Text? AudioValue;

    /// <summary>The brightness section, the desktop's only.</summary>
    public Node? Luminance;
    public Slider? setLuminance;
    public Text? LuminanceValue;

    public Node? RockerSpeed;
    public Slider? setRockerSpeed;
    public Text? RockerSpeedValue;

    public Button? ReturnBut;
    public Button? CloseBut;

    /// <summary>The voice-style section, and the parent of its toggles in the order of <see cref="ConstPara.TalkingAudioType"/>.</summary>
    public Node? Talking;
    public Node? TalkingTransform;
    public Template? TalkingPrefab;

    /// <summary>The language section, and the parent of its toggles in the order of <see cref="ConstPara.Language"/>.</summary>
    public Node? Language;
    public Node? LanguageTransform;
    public Template? LanguagePrefab;

    public Node? Agreement;
    public Node? SocialPlatform;

    public Node? Difficulty;

    /// <summary>The parent of the difficulty toggles (<see cref="DifficultyPanle"/>).</summary>
    public Node? DifficultyTransform;
    public Node? DifficultyTypePanle;
    public Button? CancelBut;
    public Button? VerifyBut;

    /// <summary>The difficulty waiting for confirmation.</summary>
    public ConstPara.difficultyMode DifficultyType;

    /// <summary>The desktop key prompts.</summary>
    public Node? KeyPrompt;

    public Node? ProgressSet;
    public Button? SaveProgressBut;
    public Button? ReadProgressBut;
    public Button? SaveAsProgressBut;
    public Node? PermisionSet;

    /// <summary>Switches on the voiced talks and the stored language, where the panel has those toggles.</summary>
    public void DefaultSet()
    {
        // A stored index that no toggle has is left alone rather than trusted.
        if (TalkingTransform?.Children.ElementAtOrDefault((int)ConstPara.TalkingAudioType.PersonAudio) is { } voiced)
        {
            voiced.Get<Toggle>().IsOn = true;
            voiced.Get<Game.Talking>().OnToggleValueChange(true);
        }

        if (LanguageTransform?.Children.ElementAtOrDefault(Settings.GetInt(LanguageKey, 0)) is { } language)
        {
            language.Get<Toggle>().IsOn = true;
            language.TryGet<Game.Language>()?.OnToggleValueChange(true);
        }
    }

    public void OnAudioValueChange(float value)
    {
        AudioValue?.Value = Percent(value);
        AudioManager.instance()?.ALLAudioChange(value);
        Settings.Set(AudioKey, value);
    }

    /// <summary>Brightness is shown and kept, though nothing on the screen follows it.</summary>
    public void OnLuminanceValueChange(float value)
    {
        LuminanceValue?.Value = Percent(value);
        AudioManager.instance()?.LuminanceChange(value);
        Settings.Set(LuminanceKey, value);
    }

    public void OnRockerSpeedValueChange(float value)
    {
        RockerSpeedValue?.Value = Percent(value);
        if (MainManager.instance.IfAlive() is { } hub)
        {
            hub.JoystickSpeed = value;
        }

        Settings.Set(RockerSpeedKey, value);
    }

    /// <summary>Leaves the game for the title screen.</summary>
    public void ReturnDown()
    {
        Node.SetActive(false);
        MainManager.instance.IfAlive()?.BackToMainMeau();
    }

    public void CloseDown()
    {
        Sound(Canvas_Main.Existing?.Node ?? Node, "click_passive");
        Node.SetActive(false);
    }

    /// <summary>Shows and hides the sections for where the panel was opened from and for the platform.</summary>
    public void HomeGet(bool ishome)
    {
        var playing = !ishome;
        foreach (var part in new[] { ReturnBut?.Node, ReadProgressBut?.Node, SaveProgressBut?.Node, SaveAsProgressBut?.Node, Talking })
        {
            part?.SetActive(playing);
        }

        ProgressSet?.SetActive(false);
        RockerSpeed?.SetActive(playing && Current.HasSave && Numbers.TryInt(Current.Save.chacpter, out var chapter)
            && chapter >= FirstJoystickChapter);
        Language?.SetActive(ishome && App.Platform != Platform.IPhone);
        Difficulty?.SetActive(false);
        KeyPrompt?.SetActive(App.IsWindows && playing);
        Luminance?.SetActive(App.IsWindows);
        PermisionSet?.SetActive(false);
    }

    /// <summary>Confirms the story difficulty; it can be chosen once.</summary>
    public void VerifyDown()
    {
        DifficultyTypePanle?.SetActive(false);
        if (!Current.HasSave)
        {
            Log.Warning("没有载入的存档，无法改变难度");
            return;
        }

        Current.Save.difficulty = DifficultyType;
        Current.Save.isExchangeDifficult = true;
    }

    /// <summary>Keeps the difficulty: its toggle is switched on again on the desktop.</summary>
    public void CancelDown()
    {
        DifficultyTypePanle?.SetActive(false);
        SelectSavedDifficulty();
    }

    /// <summary>Greys or brightens the wooden fish's voice label, as the fish has been gained or not.</summary>
    public void SetMuYuAudio() =>
        TalkingTransform?.Children.ElementAtOrDefault((int)ConstPara.TalkingAudioType.MuYuAudio)?.TryGet<Game.Talking>()
            ?.TextValue(ConstPara.TalkingAudioType.MuYuAudio);

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        setAudio?.Changed.Add(OnAudioValueChange);
        setLuminance?.Changed.Add(OnLuminanceValueChange);
        setRockerSpeed?.Changed.Add(OnRockerSpeedValueChange);
        ReturnBut?.Click.Add(ReturnDown);
        CloseBut?.Click.Add(CloseDown);
        Agreement?.SetActive(false);
        SocialPlatform?.SetActive(false);
        CancelBut?.Click.Add(CancelDown);
        VerifyBut?.Click.Add(VerifyDown);
        SaveProgressBut?.Click.Add(SaveProgressDown);
        ReadProgressBut?.Click.Add(ReadProgressDown);
        SaveAsProgressBut?.Click.Add(SaveAsProgressDown);
        if (setRockerSpeed != null)
        {
            var slowest = ConstPara.instance().JoystickMoveSpeed;
            (setRockerSpeed.Min, setRockerSpeed.Max) = (slowest, slowest * 3);
        }
    }

    protected override void OnEnable()
    {
        HomeGet(Canvas_Main.Existing?.isHome ?? true);
        After(0.01f, RefreshFromSave);
    }

    protected override void OnDisable() => TalkingTransform?.TryGet<Row>()?.Enabled = false;

    private static string Percent(float value) => Numbers.Text((int)MathF.Round(value * 100));

    private static void Sound(Node at, string name) =>
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, name, false, 1);

    /// <summary>The voice style and, on the desktop, the difficulty of the loaded save, switched on as the panel shows.</summary>
    private void RefreshFromSave()
    {
        if (!Current.HasSave)
        {
            return;
        }

        TalkingTransform?.TryGet<Row>()?.Enabled = true;
        var styles = TalkingTransform?.Children.Select(child => child.TryGet<Game.Talking>()).OfType<Game.Talking>() ?? [];
        foreach (var style in styles)
        {
            style.TextValue(style.talkingAudioType);
            if (style.talkingAudioType == Current.Save.talkingAudioType)
            {
                style.Get<Toggle>().IsOn = true;
                style.OnToggleValueChange(true);
            }
        }

        SelectSavedDifficulty();
    }

    private void SelectSavedDifficulty()
    {
        if (!App.IsWindows || !Current.HasSave || DifficultyTransform == null)
        {
            return;
        }

        foreach (var toggle in DifficultyTransform.Children.Select(child => child.TryGet<DifficultyPanle>()).OfType<DifficultyPanle>())
        {
            if (toggle.difficultyType == Current.Save.difficulty)
            {
                toggle.TryGet<Toggle>()?.SetSilently(true);
                toggle.OnToggleValueChange(true);
            }
        }
    }
}
