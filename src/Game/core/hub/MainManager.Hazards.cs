namespace Lampkeeper.Game;

public partial class MainManager
{
    private const float HiddenBossStillTime = 90;
    private const float BossSpawnY = 1.6f;
    private const float BossNearPlayer = 5;
    private const float BossMinDistance = 10;
    private const float BossSpread = 20;
    private const float TrapMargin = 4;

    private static readonly Vector3 HiddenBossPos = new(10, 0, 0);

    /// <summary>The current main scene's template name, such as "Scene_3_16"; empty without a scene.</summary>
    public string CurrentSceneName() => Scene?.Name.Replace(Node.CloneSuffix, "", StringComparison.Ordinal) ?? "";

    /// <summary>The mask cannot be worn in some scenes of chapter 3.</summary>
    public bool isCanTakeMask() => !ConstPara.cannotTakeMaskMapName.Contains(CurrentSceneName());

    /// <summary>Shows the boss at a place, or hides it. While it is out, the road points are sealed.</summary>
    public void UpdateBoss(Vector3 spawnPos, bool isActive, bool isStillActive, float stillTime)
    {
        // A seal shown for the first time registers its own point, so the registry is read from a copy.
        foreach (var point in interactPoints.Values.Where(point => point.IsAlive() && point.Node.ActiveInTree).ToList())
        {
            point.sealPoint(isActive);
        }

        if (Player.IsAlive() && Math.Abs(Player.Position.X - spawnPos.X) < BossNearPlayer)
        {
            spawnPos = new(Player.Position.X + BossMinDistance, 0, 0);
        }

        var save = DataManager.Instance.save;
        if (isActive)
        {
            ShowBoss(spawnPos, isStillActive, stillTime, save);
            return;
        }

        if (save != null)
        {
            (save.isShowBoss, save.isBossStillActive, save.bossPos) = (false, false, Vector3.Zero);
        }

        Boss?.SetActive(false);
        if (App.IsPhone && Canvas_Main.instance?.PlayerInteractive is { } button)
        {
            if (PlayerManager.instance.IfAlive()?.curInteractModle == null)
            {
                button.Interactable = false;
            }

            button.Click.RemoveAdded();
            if (PlayerManager.instance.IfAlive() is { } player)
            {
                button.Click.Add(player.ButInteractive);
            }
        }

        // The hidden boss takes the blood off the screen; a filter the story put on (the old film of the remembered
        // day) stays until the story takes it off.
        if (CameraEffectsManager.instance.IfAlive() is { curEffect: ConstPara.cameraEffects.bossKilling } filters)
        {
            filters.changeEffect(ConstPara.cameraEffects.none);
        }
    }

    /// <summary>Brings the boss into a listed scene, now and then or always in chapter 4, away from the player.</summary>
    public void cheacksSpawnBoss_SpMap()
    {
        var name = CurrentSceneName();
        if (DataManager.Instance.save is not { isShowBoss: false } save || !ConstPara.spawnBossSpMapName.Contains(name) ||
            (save.activeLightTower.TryGetValue(name, out var light) && light > 0) || !StoryLetsBossIn(name, save))
        {
            return;
        }

        var alwaysStill = save.chacpter == "4";
        if (!alwaysStill && Rng.Range(0, 11) != 3)
        {
            return;
        }

        var playerX = Player.IsAlive() ? Player.Position.X : 0;
        var x = PlayerManager.instance.IfAlive()?.calSceneMidPosX() ?? 0;
        while (Math.Abs(x - playerX) < BossMinDistance)
        {
            x = Rng.Range(playerX - BossSpread, playerX + BossSpread);
        }

        UpdateBoss(new(x, BossSpawnY, 0), true, alwaysStill, 0);
        autoSaveData();
    }

    /// <summary>Lays none, one or two floor traps in a listed scene, clear of the points and of each other.</summary>
    public void cheackSpawnTrap_SpMap()
    {
        var name = CurrentSceneName();
        if (DataManager.Instance.save is not { } save || !ConstPara.spawnTrapSpMapName.Contains(name) ||
            (name == "Scene_3_16" && save.chacpter == "4" && !Current.HasFinished("569", "0")))
        {
            return;
        }

        traps.Where(trap => trap.IsAlive()).ToList().ForEach(trap => trap.Destroy());
        traps.Clear();
        var attempts = Rng.Range(1, 3);
        if (PlayerManager.instance.IfAlive() is not { LeftConfine: { } left, RightConfine: { } right } || TrapPrefab == null)
        {
            return;
        }

        var points = interactPoints.Values.Where(point => point.IsAlive()).Select(point => point.Node.Position.X).ToList();
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var x = Rng.Range(left.Position.X + TrapMargin, right.Position.X - TrapMargin);
            if (points.Any(p => x > p - 2 && x < p + 2) || traps.Any(trap => x > trap.Position.X - 5 && x < trap.Position.X + 3))
            {
                continue;
            }

            var trap = TrapPrefab.Instantiate(Scene);
            trap.Position = new(x, 0, 0);
            traps.Add(trap);
        }
    }

    /// <summary>Every NPC point, hidden ones too, shows or hides its character for the story so far.</summary>
    public void checkSpawnNpc() => World.FindAll<NpcPoint>(includeInactive: true).ForEach(point => point.updateShow());

    /// <summary>Removes the points whose destroy terms now hold.</summary>
    public void UpdateInteractPointsState()
    {
        foreach (var (iid, point) in interactPoints.ToList())
        {
            if (point.IsAlive() && point.isDesPoint())
            {
                point.Node.Destroy();
                interactPoints.Remove(iid);
            }
        }
    }

    public void UpdateSceneItemsState()
    {
        foreach (var item in sceneItems.Values.Where(item => item.IsAlive()).ToList())
        {
            item.updateSelfState();
        }
    }

    private static bool StoryLetsBossIn(string scene, SaveModle save) => scene switch
    {
        "Scene_1_2" => Current.HasFinished("151", "0"),
        "Scene_1_3" => Current.HasFinished("187", "0"),
        "Scene_3_16" when save.chacpter == "4" => Current.HasFinished("569", "0"),
        _ => true,
    };

    private void ShowBoss(Vector3 at, bool isStillActive, float stillTime, SaveModle? save)
    {
        if (!Boss.IsAlive())
        {
            Boss = BossPrefab?.Instantiate();
        }

        if (Boss == null)
        {
            return;
        }

        Boss.SetActive(true);
        Boss.Position = at;
        if (save != null)
        {
            (save.isShowBoss, save.isBossStillActive, save.bossStillTime, save.bossPos) = (true, isStillActive, stillTime, at);
        }

        if (Boss.TryGet<BossManager>() is { } boss)
        {
            // A still time of 0 asks for a random one; the save keeps the 0.
            boss.stillTime = stillTime == 0 ? Rng.Range(45, 70) : stillTime;
            boss.changeState(0);
            boss.setBossShowUpState(true);
            boss.playEffect("ShowUp");
        }
    }
}
