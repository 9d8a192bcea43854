namespace Lampkeeper.Game;

public partial class MainManager
{
    private const string ClosingSound = "click_passive";
    private const string RoomSoundMark = "chacpter3_Room";
    private const string ChapterTitlePrefix = "ChapterTitle_";

    // Where the camera rests at start, which is where the title's backdrop is drawn to be seen.
    private static readonly Vector3 TitleCameraPosition = new(0, 0, -12.47f);
    private const float TitleFieldOfView = 60;

    /// <summary>
    /// Tears the running game down to the state with no save. Running it again, or with no game, is harmless.
    /// The chapter's content stays loaded.
    /// </summary>
    public void delInit()
    {
        gameTimeManager.returnTimer(playTimer);
        playTimer = null;

        foreach (var view in World.FindAll<FirstPersonScene>(includeInactive: true).Where(view => view.isExtend))
        {
            view.Node.Destroy();
        }

        extendScenes.ForEach(view => view.Destroy());
        if (TutorialsManager.instance.IfAlive() is { isTutorials: true } tutorials)
        {
            tutorials.DelInit();
        }

        // Points made for the while belong to the game being left, like its scenes.
        foreach (var made in World.FindAll<InteractPoint>(includeInactive: true).Where(point => point.Node.Name == TemporaryPoint))
        {
            made.Node.Destroy();
        }

        Scene?.Destroy();

        // It goes at the end of the frame; until then, inactive, it no longer drags the camera along.
        Player?.SetActive(false);
        Player?.Destroy();
        Boss?.Destroy();
        (Scene, Player, Boss) = (null, null, null);
        traps.Clear();
        interactPoints.Clear();
        sceneItems.Clear();
        extendScenes.Clear();

        // What waits for a stage's end, and the NPC panel's fade, belong to the game being left.
        if (StageManager.instance.IsAlive())
        {
            StageManager.instance.stage = null;
            StageManager.instance.endStage = null;
        }

        DialogueManager.instance.IfAlive()?.clear();

        weatherManager?.TryGet<WeatherManager>()?.changeWeather(WeatherManager.weatherType.none, 0);
        weatherManager?.SetActive(false);
        if (Camera.MainOrNull is { } camera)
        {
            foreach (var sound in camera.Node.Children.Where(child => child.Name.Contains(RoomSoundMark, StringComparison.Ordinal)))
            {
                sound.Destroy();
            }
        }

        HearFromPlayer(false);
        sheHunLightTime = null;
        if (DataManager.Instance.save is { } save)
        {
            DetachCurrencyLines(save);
        }

        DataManager.Instance.DesInitGameData();
    }

    /// <summary>Leaves the game for the title screen.</summary>
    public void BackToMainMeau()
    {
        var canvas = Canvas_Main.instance;

        // The settings open over a death as it plays; an ending left up would cover the title, and a kill still
        // playing would bring on its ending there.
        GameOverManager.instance.IfAlive()?.HideEnding();
        GameOverManager.instance.IfAlive()?.OverdelInit();
        if (canvas is { isHome: false })
        {
            ToolUIManager.instance.IfAlive()?.desBagUI();
        }

        LeavePlay();
        delInit();
        RestCamera();
        canvas?.GameUIUpdate(true);
        canvas?.Tutorials?.SetActive(false);
        if (canvas?.Tutorials?.TryGet<Row>() is { } layout)
        {
            layout.Enabled = false;
        }

        canvas?.IconBar?.SetActive(true);
        DialogueManager.instance.IfAlive()?.clear();

        // A chapter's opening panel left playing would stand over the title screen until it ran out.
        foreach (var title in canvas?.Animators.Where(node => node.IsAlive() && node.Name.StartsWith(ChapterTitlePrefix, StringComparison.Ordinal)) ?? [])
        {
            title.SetActive(false);
        }
    }

    /// <summary>Tears the game down before a reload, without showing the title screen.</summary>
    public void GameOver()
    {
        GameOverManager.instance.IfAlive()?.OverdelInit();
        ToolUIManager.instance.IfAlive()?.desBagUI();
        LeavePlay();
        Canvas_Main.instance?.IconBar?.SetActive(true);
        DialogueManager.instance.IfAlive()?.clear();
        delInit();
    }

    /// <summary>Reads the save loaded last from its file again and continues it, after tearing down the game that runs.</summary>
    public void ReStartGame()
    {
        var slot = DataManager.Instance.LastLoadSaveName;
        GameOver();

        // The old scene goes at the end of this frame; the new one must not meet it.
        After(Wait.Frame, () => DataManager.Instance.LoadPlayerData(slot, false, null));
    }

    /// <summary>Puts the camera back where the title expects it: a game leaves it wherever the player was followed.</summary>
    private static void RestCamera()
    {
        if (Camera.MainOrNull is { } camera)
        {
            camera.Node.SetParent(null);
            camera.Node.Position = TitleCameraPosition;
            camera.FieldOfView = TitleFieldOfView;
        }
    }

    /// <summary>
    /// What both ways out stop before the teardown: the stage, the opening poem with its chooser, any comic, the
    /// filter and the music. A poem left running would start the opening stage with no save.
    /// </summary>
    private void LeavePlay()
    {
        StageManager.instance.IfAlive()?.desInit();
        Canvas_Main.instance?.GetAnim(OpeningAnimation)?.SetActive(false);
        DifficultyManager.instance?.Dismiss();
        foreach (var comic in CartoonsManager.instance.IfAlive()?.Node.Children ?? [])
        {
            comic.SetActive(false);
        }

        CameraEffectsManager.instance.IfAlive()?.changeEffect(ConstPara.cameraEffects.none);
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, ClosingSound, false, 1);
        AudioManager.instance()?.RecycleBGM();
        HearFromPlayer(false);
    }
}
