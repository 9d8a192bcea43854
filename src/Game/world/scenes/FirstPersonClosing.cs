namespace Lampkeeper.Game;

/// <summary>
/// Closes a close-up: clears what its game left behind, fades, unregisters its points and props and shows what
/// lies below. The wait runs on the hub, because a view hidden under a newer one runs no routines of its own.
/// </summary>
internal static class FirstPersonClosing
{
    private const string ItemTag = "ItemIns";

    // The mini-games played from an NPC's menu return to that menu.
    private static readonly ConstPara.smallGame[] NpcGames =
    [
        ConstPara.smallGame.taoQuan, ConstPara.smallGame.daBa, ConstPara.smallGame.tanQiu,
        ConstPara.smallGame.storyWrite, ConstPara.smallGame.huoChaiGame, ConstPara.smallGame.gunTongMaze,
    ];

    public static void Begin(FirstPersonScene view)
    {
        if (view.sgid == ConstPara.smallGame.lianXian)
        {
            World.FindAll<LineStrip>().ForEach(line => line.Node.Destroy());
        }

        World.FindAllTagged(ItemTag).ForEach(item => item.Destroy());
        FirstPersonScene.Fade("In");
        MainManager.instance.After(ConstPara.instance().FadeTime, () => End(view));
    }

    private static void End(FirstPersonScene view)
    {
        // A teardown may have taken the view away during the fade.
        if (view.IsAlive() && view.Node.IsAlive())
        {
            if (NpcGames.Contains(view.sgid) && DialogueManager.instance is { } dialogue)
            {
                dialogue.DialoguePanel?.SetActive(true);
                dialogue.NPCbk?.SetActive(true);
                dialogue.Hint?.SetActive(dialogue.TalkedChange());
            }

            if (view.isExtend)
            {
                Unstack(view);
            }

            view.Node.Destroy();
        }

        FirstPersonScene.Fade("Out");
    }

    private static void Unstack(FirstPersonScene view)
    {
        var hub = MainManager.instance;
        if (Current.HasSave)
        {
            Current.Save.extendSceneIDs.Remove(view.eid);
        }

        hub.extendScenes.Remove(view.Node);
        foreach (var point in view.igs)
        {
            // Only the view's own entries go: a point of the scene below may hold the same id.
            if (hub.interactPoints.GetValueOrDefault(point.iid) == point)
            {
                hub.interactPoints.Remove(point.iid);
            }
        }

        foreach (var item in view.si)
        {
            if (hub.sceneItems.GetValueOrDefault(item.siid) == item)
            {
                hub.sceneItems.Remove(item.siid);
            }
        }

        if (hub.extendScenes.Count > 0)
        {
            hub.extendScenes[^1].SetActive(true);
            return;
        }

        hub.Scene?.SetActive(true);
        if (view.isInHorScene)
        {
            BackToSideView(hub);
        }
    }

    private static void BackToSideView(MainManager hub)
    {
        var player = hub.Player.IfAlive();
        player?.SetActive(true);
        if (Current.HasSave)
        {
            Current.Save.sceneType = ConstPara.GameMode.hor;
        }

        player?.TryGet<PlayerManager>()?.playerStopCtl(true);
        if (hub.Boss.IfAlive() is { } boss)
        {
            if (boss.ActiveInTree && boss.TryGet<BossManager>() is { } chaser)
            {
                chaser.setBossShowUpState(true);
                chaser.setPlayerInOutRefuge(false, 0);
            }
            else if (!boss.ActiveInTree)
            {
                hub.UpdateBoss(Vector3.Zero, false, false, 90);
            }
        }

        SetListeners(player);
        if (hub.Scene?.TryGet<SceneObj>() is { } settings)
        {
            WeatherManager.instance.IfAlive()?.changeShowWhenChangeScene(settings);
        }

        hub.cheacksSpawnBoss_SpMap();
        hub.cheackSpawnTrap_SpMap();
        if (Current.HasSave && Current.Save.chacpter is "3" or "4")
        {
            hub.checkSpawnNpc();
        }

        Canvas_Main.Existing?.UpdateGameUI_Moblie(true);
    }

    // The player hears the side view; the camera heard the close-up.
    private static void SetListeners(Node? player)
    {
        if (player?.TryGet<AudioListener>() is { } ears)
        {
            ears.Enabled = true;
        }

        if (Camera.MainOrNull?.TryGet<AudioListener>() is { } cameraEars)
        {
            cameraEars.Enabled = false;
        }
    }
}
