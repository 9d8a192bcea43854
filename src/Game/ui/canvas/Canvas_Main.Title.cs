namespace Lampkeeper.Game;

/// <summary>The title screen's face of the canvas: its start, the new game, the save list and the buttons beside them.</summary>
public partial class Canvas_Main
{
    private const string ConsentKey = "isConfirmYinSi";

    /// <summary>A new game is waiting for the bundle manifest; a second press must not start another.</summary>
    private bool isStartingNewGame;

    /// <summary>The title's backdrop, drawn in the world behind the title screen.</summary>
    public Node? titleBackdrop;
    private bool isSceneLaunched;

    private Node? StartFace => loginPanle?.Find("StartGame");

    /// <summary>Switches between the title screen (true) and the play HUD (false).</summary>
    public void GameUIUpdate(bool isMainMeau)
    {
        // The title's picture stands in the world; in play a room that is shorter than the screen would show it.
        titleBackdrop?.SetActive(isMainMeau);
        if (isMainMeau)
        {
            ClosePlayPanels();
            loginPanle?.SetActive(true);
            StartFace?.TryGet<Animator>()?.SetTrigger(TitleTrigger());
            playPanle?.SetActive(false);
            loadPanle?.SetActive(false);
            return;
        }

        loginPanle?.SetActive(false);
        playPanle?.SetActive(true);
        loadPanle?.SetActive(false);
        ShowPlayHud();
    }

    /// <summary>After the phone splash: the privacy notice, then the outside services.</summary>
    public void MainStart()
    {
        if (!App.IsPhone || Settings.GetInt(ConsentKey) != 0)
        {
            SDKManager.instance.InitSdk();
            return;
        }

        if (App.Platform == Platform.Android)
        {
            ConfirmYinSi();
            return;
        }

        // The iPhone waits for the notice's accept button.
        YinSiPanle?.SetActive(true);
    }

    public void ConfirmYinSi()
    {
        Settings.Set(ConsentKey, 1);
        YinSiPanle?.SetActive(false);
        SDKManager.instance.InitSdk();
    }

    /// <summary>Shows the title screen; the start-up always passes false, which skips the intro.</summary>
    public void StartGame(bool isNeedFlashScreen)
    {
        playPanle?.SetActive(false);
        loginPanle?.SetActive(true);
        var intro = loginPanle?.Find("LoginStart");
        var face = StartFace;
        var notice = face?.Find("FCM");
        if (isNeedFlashScreen)
        {
            intro?.SetActive(true);
            face?.SetActive(false);
            notice?.SetActive(false);
        }
        else
        {
            intro?.SetActive(false);
            face?.SetActive(true);
            notice?.SetActive(App.IsPhone);
            face?.TryGet<Animator>()?.SetTrigger(TitleTrigger());
            if (App.Platform == Platform.Android && StartGameChange._instance?.MoreGamesBtn is { } moreGames)
            {
                moreGames.SetActive(BuildSettings.Channel == "keke");
            }
        }

        if (App.IsPhone)
        {
            AdvertisingManager.instance?.InitSDK();
        }

        // A launch that names a scene opens it once, over the title it will return to.
        if (App.Service<LaunchScene>() is { } launch && !isSceneLaunched)
        {
            isSceneLaunched = true;
            Run(SceneLauncher.Open(launch.Id));
        }
    }

    /// <summary>Starts a new save once the chapter bundles can be found.</summary>
    public void NewGame()
    {
        Click(loginPanle, opening: true);
        if (isStartingNewGame)
        {
            return;
        }

        isStartingNewGame = true;
        Run(StartNewGame());
    }

    /// <summary>Lists the save folder: a row for each slot, each once.</summary>
    public void OpenSavePanle()
    {
        loadPanle?.SetActive(true);
        Click(loginPanle, opening: true);
        if (saveRoot == null || savePrefab == null)
        {
            return;
        }

        saveRoot.DestroyChildren();
        foreach (var name in SaveSlots.Names())
        {
            // A file that does not read as a save is listed as damaged, so that the player learns why it will not
            // load; choosing it says so again and leaves the file as it is.
            var slot = SaveSlots.Summary(name) ?? new(name, Current.Text(SaveMessages.Damaged), "");
            var row = savePrefab.Instantiate(saveRoot, setUp: node => node.Name = name);
            row.Find("Chapter")?.TryGet<Text>()?.Value = slot.Chapter;
            row.Find("Time")?.TryGet<Text>()?.Value = slot.Time;
            row.Get<Button>().Click.Add(() => LoadSlot(name));
        }
    }

    /// <summary>A row of the save list: continues that slot.</summary>
    public void LoadSlot(string fileName)
    {
        DataManager.Instance.LoadPlayerData(fileName, false, null);
        Click(loginPanle, opening: true);
    }

    public void SetGame()
    {
        isHome = true;
        SetPanle?.SetActive(true);
        Click(loginPanle, opening: true);
    }

    public void RegardGame()
    {
        RegardPanle?.SetActive(true);
        Click(loginPanle, opening: true);
    }

    /// <summary>Android leaves quitting to its back key.</summary>
    public void ExitGame()
    {
        if (App.Platform != Platform.Android)
        {
            App.Quit();
        }
    }

    /// <summary>The save-as list's new slot: the running game goes into a slot of its own, which it goes on in.</summary>
    public void newSaveData()
    {
        if (!Current.HasSave)
        {
            Log.Warning("没有载入的存档，无法另存");
            return;
        }

        if (!DataManager.Instance.otherSavePlayerData())
        {
            OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }

        SetPanle?.TryGet<SetManager>()?.SaveAsProgressDown();
    }

    public void backToMainUI() => MainManager.instance.BackToMainMeau();

    public void ButtonCloseAudio() => Click(Node, opening: false);

    /// <summary>Panels sound one click as they open and another as they close.</summary>
    private static void Click(Node? at, bool opening)
    {
        if (at != null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, opening ? "click_addtive" : "click_passive", false, 1);
        }
    }

    /// <summary>
    /// The panels over play that the settings panel or a death can leave open: a game continued later, or
    /// restarted, must not find them open, nor the notebook's hold on the keys.
    /// </summary>
    internal void ClosePlayPanels()
    {
        foreach (var panel in new[] { BookPanel, RecallPanle, AcquirePanle, DetailsPanle, ExplainPanle, UseToolPanel, Hint_, GameTextHint })
        {
            panel?.SetActive(false);
        }

        isOpenNote = false;
        if (MoneyShopManager.instance.IfAlive() is { } exchange)
        {
            exchange.delInit();
            exchange.Exchange?.SetActive(false);
            exchange.MoneyBag?.SetActive(false);
        }
    }

    private static string TitleTrigger() => App.Platform switch
    {
        Platform.IPhone => "ios",
        Platform.Android when BuildSettings.Channel == "huawei" || !App.IsOnline => "android",
        _ => "show",
    };

    private IEnumerator<Wait> StartNewGame()
    {
        // Without the manifest no chapter could be found, and the new slot would open on nothing.
        if (Loading.instance.IsAlive())
        {
            yield return Wait.Until(() => Loading.instance.IsSettled);
        }

        isStartingNewGame = false;
        DataManager.Instance.NewPlayerData(SaveSlots.NewName());
    }
}
