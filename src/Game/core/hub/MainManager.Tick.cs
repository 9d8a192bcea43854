namespace Lampkeeper.Game;

public partial class MainManager
{
    private const int MinutesADay = 1440;
    private const string LampPoint = "287";
    private const int GhostAttackFlashes = 5;

    // The lamp does not burn in the scenes where it is found and refilled.
    private static readonly string[] LampRestScenes = ["Scene_2_26", "Scene_2_27", "Scene_2_0_25", "Scene_2_0_28"];

    /// <summary>The one-second game tick: play time, towers, the lamp, protection, the wooden fish and the clock.</summary>
    public void autoCalPlayTime()
    {
        if (DataManager.Instance.save is not { } save)
        {
            return;
        }

        save.timeInt++;

        // Sped-up time passes for the clock only; what burns stands still.
        var normalTime = Time.Scale == 1;
        foreach (var (tower, light) in save.activeLightTower.ToList())
        {
            if (normalTime && light > 0 && !save.activeStrengthenLightingPower.Contains(tower))
            {
                save.activeLightTower[tower] = light - 1;
            }
        }

        if (sheHunLightIsOn && sheHunLightTime != null && !donotDiscardSHLight() && normalTime)
        {
            save.shehunLightCurentPower--;
            sheHunLightTime.setValue(save.shehunLightCurentPower, true);
        }

        if (Player.IsAlive() && Player.TryGet<PlayerManager>() is { eofTime: > 0 } player)
        {
            player.eofTime--;
        }

        if (save.MuYuCD.getValue() > 0 && normalTime)
        {
            save.MuYuCD.setValue(save.MuYuCD.getValue() - 1, true);
        }

        if (save.chacpter is "3" or "4")
        {
            StepVirtualClock(save);
        }
    }

    /// <summary>The lamp does not burn while a stage plays or in the scenes where it rests.</summary>
    public bool donotDiscardSHLight() =>
        StageManager.instance.IfAlive()?.stage != null || LampRestScenes.Contains(CurrentSceneName());

    /// <summary>Watches the lamp's power: a warning when it runs low, and the lamp going out when it is empty.</summary>
    public void sheHunLightTimeChange(int value)
    {
        var lamp = ControlObject.IfAlive()?.TryGet<Animator>();
        if (value == ConstPara.instance().sheHunLightWarningTime)
        {
            Log.Info("油不多了");
            SetTrigger(lamp, "Warning");
        }

        if (value > 0)
        {
            return;
        }

        sheHunLightIsOn = false;
        SetTrigger(lamp, "Off");
        if (Node.Find("shLightOff") == null && ControlObject.IsAlive())
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, ControlObject, "shLightOff", false, 1);
        }

        updateSheHunDengSceneShow(true);
        Log.Info("没油了");
    }

    /// <summary>Hides the scene's points and sends the ghosts when the lamp is empty; shows them again when refilled.</summary>
    public void updateSheHunDengSceneShow(bool isPowerEmpty)
    {
        var points = World.FindAll<InteractPoint>(includeInactive: true);
        if (isPowerEmpty)
        {
            foreach (var view in extendScenes.ToList())
            {
                view.TryGet<FirstPersonScene>()?.desSelf();
            }

            points.ForEach(point => point.Node.SetActive(false));
            if (Current.HasFinished(LampPoint, "0"))
            {
                GhostAttack();
            }
            else
            {
                additiveTriggerInteractivePoint(LampPoint);
                if (StageManager.instance.IsAlive())
                {
                    StageManager.instance.endStage += shehunStageOver;
                }
            }
        }
        else
        {
            points.ForEach(point => point.Node.SetActive(true));

            // A view entered with an empty lamp hid its points before the scene load could bind them.
            points.FindAll(point => !point.isInited).ForEach(point => point.Init());
            if (DataManager.Instance.player?.finishedInteractPoint.ContainsKey(LampPoint) == true &&
                !Current.HasFinished(LampPoint, "1"))
            {
                additiveTriggerInteractivePoint(LampPoint);
            }
        }

        Scene?.SetActive(true);
        Scene?.Find("HUD/EntryButton")?.SetActive(!isPowerEmpty);
    }

    /// <summary>Sends the ghosts once the empty lamp's stage has ended.</summary>
    public void shehunStageOver(List<object>? p)
    {
        GhostAttack();
        if (StageManager.instance.IsAlive())
        {
            StageManager.instance.endStage -= shehunStageOver;
        }
    }

    private static void GhostAttack() => World.Find<GhostFlashManager>(includeInactive: true)?.FlashStart(GhostAttackFlashes);

    private static void SetTrigger(Animator? animator, string trigger)
    {
        if (animator?.HasTrigger(trigger) == true)
        {
            animator.SetTrigger(trigger);
        }
    }

    private void StepVirtualClock(SaveModle save)
    {
        if (cvTime >= ConstPara.timeAddtiveHour / 60)
        {
            cvTime = 0;
            var minutes = save.virtuallyGameTimeMinite.getValue() + cvTimeSpeed;
            save.virtuallyGameTimeMinite.setValue(minutes, true);

            // The minutes past midnight are dropped, not carried over.
            if (minutes >= MinutesADay)
            {
                save.virtuallyGameTimeMinite.setValue(0, true);
            }
        }

        cvTime++;
    }
}
