namespace Lampkeeper.Game;

public partial class MainManager
{
    private const string ScenePrefix = "Scene_";
    private const string InteractPointTag = "InteractPoint";
    private const string OpeningAnimation = "GameStart";

    /// <summary>
    /// Builds the play state of a loaded save once its chapter is there. Without <paramref name="isNeedInitData"/>
    /// (a chapter switch within a game) the running tick, HUD and lamp stay and only the scene is rebuilt.
    /// </summary>
    public void Init(bool isNewGame, bool isNeedInitData)
    {
        if (isNeedInitData)
        {
            // A second tick beside the first would age everything twice as fast.
            gameTimeManager.returnTimer(playTimer);
            playTimer = gameTimeManager.getTimer(ConstPara.Invalid);
            playTimer.initTimer(1, autoCalPlayTime, rep: true);
            playTimer.startTimer();
            Canvas_Main.instance?.GameUIUpdate(false);
            if (DataManager.Instance.save is { } save)
            {
                sheHunLightTime = new(save.shehunLightCurentPower);
                sheHunLightTime.update += sheHunLightTimeChange;
                AttachCurrencyLines(save);
            }
        }

        if (!isNewGame)
        {
            InitScene(isNeedInitData);
            return;
        }

        SetStoryDifficulty();

        // The opening poem's end starts interact point "0", whose stage opens the first scene.
        Canvas_Main.instance?.PlayAnim(OpeningAnimation);
    }

    /// <summary>Rebuilds the saved scene with its stacked close-ups, weather, camera effect and music.</summary>
    public void InitScene(bool isNeedInitData)
    {
        if (DataManager.Instance.save is not { } save)
        {
            return;
        }

        // A save that stands nowhere in its chapter would leave the player before an empty screen.
        if (getSceneByName(ScenePrefix + save.sceneID) == null)
        {
            Log.Warning($"The save stands in scene \"{save.sceneID}\", which chapter {save.chacpter} does not have.");
            BackToMainMeau();
            DataManager.ShowOnTitle(SaveMessages.Damaged);
            return;
        }

        // Opening a side view switches the camera effect off when the boss is hidden, so read it first.
        var camEffect = save.camEffect;
        var weather = save.weatherData;
        LoadScene(save.sceneID, save.sceneType, false);
        foreach (var id in save.extendSceneIDs.ToList())
        {
            LoadScene(id, ConstPara.GameMode.firstPerson, true);
        }

        var (type, strength) = ReadWeather(weather);
        weatherManager?.SetActive(true);
        weatherManager?.TryGet<WeatherManager>()?.changeWeather(type, strength);
        CameraEffectsManager.instance.IfAlive()?.changeEffect(Numbers.Member<ConstPara.cameraEffects>(Numbers.Int(camEffect)));
        AudioManager.instance()?.PlayBGM(save.BGM);
        if (isNeedInitData)
        {
            AttachCurrencyLines(save);
        }
    }

    /// <summary>The first template of the loaded chapter with this name; null when there is none.</summary>
    public Template? getSceneByName(string name) => Scenes.FirstOrDefault(scene => scene.Name == name);

    /// <summary>Opens scene <paramref name="sid"/>: as the main scene, or stacked over it as an extend scene.</summary>
    public void LoadScene(string sid, ConstPara.GameMode gameMode, bool isExtend)
    {
        if (getSceneByName(ScenePrefix + sid) is not { } template)
        {
            Log.Warning("查无此场景");
            return;
        }

        var save = Current.Save;
        save.sceneType = gameMode;
        if (isExtend)
        {
            OpenExtendScene(sid, template, save);
        }
        else
        {
            OpenMainScene(sid, template, save);
        }

        foreach (var node in World.FindAllTagged(InteractPointTag))
        {
            // A scene item may already have set a point up under its new id while the scene opened.
            if (node.TryGet<InteractPoint>() is not { } point)
            {
                Log.Warning("交互点缺少赋值");
            }
            else if (!point.isInited)
            {
                point.Init();
            }
        }

        if (gameMode == ConstPara.GameMode.hor && !isExtend)
        {
            PlaceBossAndHazards(save);
        }

        Canvas_Main.instance?.CmdPlayerHUD_image(false, "");
    }

    private static (WeatherManager.weatherType Type, float Strength) ReadWeather(string weatherData) =>
        weatherData.Split('*') is [var type, var strength]
            ? (Numbers.Member<WeatherManager.weatherType>(Numbers.Int(type)), Numbers.Float(strength))
            : (WeatherManager.weatherType.none, 0);

    private static void SetStoryDifficulty()
    {
        // The desktop starts a game in the story difficulty; its chooser may change that, and loads keep it.
        if (App.IsWindows && DataManager.Instance.save is { } save)
        {
            save.difficulty = ConstPara.difficultyMode.juqing;
        }
    }

    private void OpenExtendScene(string sid, Template template, SaveModle save)
    {
        Scene?.SetActive(false);
        Player?.SetActive(false);
        var camera = Camera.Main.Node.Position;
        var view = template.Instantiate(new Vector3(camera.X, camera.Y, 0));
        HearFromPlayer(false);
        if (!save.extendSceneIDs.Contains(sid))
        {
            save.extendSceneIDs.Add(sid);
        }

        extendScenes.LastOrDefault()?.SetActive(false);
        extendScenes.Add(view);
    }

    private void OpenMainScene(string sid, Template template, SaveModle save)
    {
        // Where the player stood in the scene being left, before it is placed in the new one.
        Vector3? leaving = Player.IsAlive() ? Player.Position : null;
        interactPoints.Clear();
        Scene?.DestroyNow();
        Scene = template.Instantiate();
        if (Scene.TryGet<SceneObj>()?.mode == ConstPara.GameMode.firstPerson)
        {
            var camera = Camera.Main.Node.Position;
            Scene.Position = new(camera.X, camera.Y, 0);
            Player ??= PlayerPrefab?.Instantiate();
            HearFromPlayer(false);
            Player?.SetActive(false);
        }
        else
        {
            if (Player == null)
            {
                Player = PlayerPrefab?.Instantiate();
            }
            else
            {
                Player.SetActive(true);
            }

            HearFromPlayer(true);
            if (Player?.TryGet<PlayerManager>() is { } player)
            {
                player.ConfineTransform(Scene);
                Player.Position = save.GetPlayerPos(sid);
                player.FW();
                player.playerStopCtl(true);
            }
        }

        if (leaving is { } position)
        {
            save.allSceneLastPos[save.sceneID] = position;
        }

        save.sceneID = sid;
    }

    private void PlaceBossAndHazards(SaveModle save)
    {
        if (!Boss.IsAlive())
        {
            Boss = BossPrefab?.Instantiate();
            if (save.isShowBoss)
            {
                save.bossPos = save.bossPos == Vector3.Zero ? HiddenBossPos : save.bossPos;
                UpdateBoss(save.bossPos, true, save.isBossStillActive, save.bossStillTime);
            }
            else
            {
                Boss?.SetActive(false);
            }
        }

        if (Boss.IsAlive() && Boss.ActiveInTree)
        {
            Boss.TryGet<BossManager>()?.setBossShowUpState(true);
        }
        else if (Boss.IsAlive())
        {
            UpdateBoss(HiddenBossPos, false, false, HiddenBossStillTime);
        }

        // A boss-stop reward buys extra seconds of protection in the next side view only.
        var rewards = AdvertisingManager.instance.IfAlive();
        if (Player?.TryGet<PlayerManager>() is { } player)
        {
            player.eofTime = (rewards?.adPlayerEofTime ?? 0) + ConstPara.playerMaxEofTime;
        }

        if (rewards != null)
        {
            rewards.adPlayerEofTime = 0;
        }

        if (save.extendSceneIDs.Count == 0)
        {
            cheacksSpawnBoss_SpMap();
            cheackSpawnTrap_SpMap();
        }

        if (save.chacpter is "3" or "4")
        {
            checkSpawnNpc();
        }
    }

    /// <summary>Moves hearing to the side-view player, or back to the camera.</summary>
    private void HearFromPlayer(bool fromPlayer)
    {
        if (Player?.FindBelow<AudioListener>(includeInactive: true) is { } ears)
        {
            ears.Enabled = fromPlayer;
        }

        if (Camera.MainOrNull?.TryGet<AudioListener>() is { } cameraEars)
        {
            cameraEars.Enabled = !fromPlayer;
        }
    }

    private void AttachCurrencyLines(SaveModle save)
    {
        // Removing first keeps each line attached once, however often a game is built.
        DetachCurrencyLines(save);
        if (Canvas_Main.instance is { } canvas)
        {
            save.daoCurrency.updateWithLast += canvas.OpenMoneyHint_dao;
            save.tongCurrency.updateWithLast += canvas.OpenMoneyHint_tong;
            save.oldDianCurrency.updateWithLast += canvas.OpenMoneyHint_oldDian;
            save.newDianCurrency.updateWithLast += canvas.OpenMoneyHint_newDian;
        }
    }

    private static void DetachCurrencyLines(SaveModle save)
    {
        if (Canvas_Main.instance is { } canvas)
        {
            save.daoCurrency.updateWithLast -= canvas.OpenMoneyHint_dao;
            save.tongCurrency.updateWithLast -= canvas.OpenMoneyHint_tong;
            save.oldDianCurrency.updateWithLast -= canvas.OpenMoneyHint_oldDian;
            save.newDianCurrency.updateWithLast -= canvas.OpenMoneyHint_newDian;
        }
    }
}
