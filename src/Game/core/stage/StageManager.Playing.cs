namespace Lampkeeper.Game;

public partial class StageManager
{
    private const string HudName = "HUD";

    /// <summary>Starts stage <paramref name="cIndex"/> of a point's row. The point has checked that none plays.</summary>
    public void startStagePlay(InteractPoint go, InteractiveModle modle, int cIndex)
    {
        var canvas = Canvas_Main.instance;
        canvas.isDown = false;
        canvas.BackPackDown(false);
        PlayerControl()?.playerStopCtl(false);
        talkingNpc?.ScaleXChange();
        foreach (var control in new[] { canvas.PlayerInteractive?.Node, canvas.PlayerKeysMove, canvas.PlayerStatus, canvas.MaskBut })
        {
            control?.SetActive(false);
        }

        (stage, curInterractpoint, cmdIndex) = (modle, go, cIndex);
        cmds.Clear();
        cmds.AddRange(modle.cmds[cIndex].Split('%'));
        playIndex = 0;

        // The first command still sees the close-ups' HUDs; the first advance hides them.
        PlayCmd(cmds[0]);
    }

    /// <summary>Runs the next command or ends the stage. Nothing while none plays or once the boss has killed the player.</summary>
    public void PlayNextCmd()
    {
        if (stage == null || BossManager.instance.IfAlive() is { isPlayerDeath: true })
        {
            return;
        }

        playIndex++;
        if (!isCloseHUDUI)
        {
            isCloseHUDUI = ShowCloseUpHuds(false);
        }

        if (playIndex < cmds.Count)
        {
            PlayCmd(cmds[playIndex]);
            return;
        }

        playIndex = 0;
        CloseStage(stage);
        if (Current.Save.controllerMode == ConstPara.ControllerMode.horAndVer)
        {
            Canvas_Main.instance.PlayerKeysMove?.SetActive(true);
        }

        FinishAutoSave(stage);
        stage = null;
        endStage?.Invoke([]);
    }

    /// <summary>Ends the playing stage at once, recorded as finished. Waits it started go on.</summary>
    public void lastCmdHandle()
    {
        playIndex = 0;
        if (stage == null)
        {
            return;
        }

        CloseStage(stage);
        FinishAutoSave(stage);
        (curInterractpoint, stage) = (null, null);
        endStage?.Invoke([]);
    }

    /// <summary>
    /// Forgets any stage, on the return to the title screen and at a game over. The end-of-stage handlers and
    /// the waits belong to the game being left: the handlers are dropped and the waits stopped, so that none of
    /// them acts in the next game. It can run any number of times.
    /// </summary>
    public void desInit()
    {
        (playIndex, stage, isCloseHUDUI, isAutoSave) = (0, null, false, false);
        endStage = null;
        StopRoutines();
        Canvas_Main.instance.talkingPanle?.SetActive(false);
    }

    /// <summary>Waits so many seconds of game time, then advances whatever stage plays.</summary>
    public Routine waitForSecondToPlayNext(float second) => After(second, PlayNextCmd);

    /// <summary>Records the stage and gives the world back, as both ways of ending a stage do.</summary>
    private void CloseStage(InteractiveModle ended)
    {
        var finished = Current.Player.finishedInteractPoint;
        var index = Numbers.Text(cmdIndex);
        if (!finished.TryGetValue(ended.id, out var stages))
        {
            finished[ended.id] = stages = [];
        }

        if (stages.Contains(index))
        {
            Log.Info("已保存过该交互点");
        }
        else
        {
            stages.Add(index);
        }

        var player = PlayerControl();
        player?.playerStopCtl(true);
        var hub = MainManager.instance;
        hub.UpdateInteractPointsState();
        hub.UpdateSceneItemsState();
        Current.Player.UpdateHasToolState();
        if (hub.Scene != null)
        {
            player?.ConfineTransform(hub.Scene);
        }

        ShowCloseUpHuds(true);
        isCloseHUDUI = false;
        if (Current.Save.sceneType == ConstPara.GameMode.hor)
        {
            Canvas_Main.instance.UpdateGameUI_Moblie(true);
        }
    }

    private void FinishAutoSave(InteractiveModle ended)
    {
        if (isAutoSave)
        {
            Current.Save.checkPointID = Current.Save.chacpter + "_iid" + ended.id;
            MainManager.instance.autoSaveData();
            isAutoSave = false;
        }
    }

    /// <summary>Shows or hides the "HUD" child of every close-up, open or not; whether there was any close-up.</summary>
    private static bool ShowCloseUpHuds(bool show)
    {
        var scenes = World.FindAll<FirstPersonScene>(includeInactive: true);
        foreach (var scene in scenes)
        {
            scene.Node.Find(HudName)?.SetActive(show);
        }

        return scenes.Count > 0;
    }

    private static PlayerManager? PlayerControl() => MainManager.instance.Player?.TryGet<PlayerManager>();
}
