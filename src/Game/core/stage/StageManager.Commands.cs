namespace Lampkeeper.Game;

public partial class StageManager
{
    /// <summary>
    /// The command words. A handler reads its arguments, acts, and returns true when the stage goes on at once;
    /// false leaves the advance to what the command opened or to a wait.
    /// </summary>
    private static readonly Dictionary<string, Func<StageManager, StageArguments, bool>> Commands = new()
    {
        ["talk"] = (_, a) => Ask(() => Canvas_Main.instance.OpenTalkingBoard(a.Text(1))),
        ["changeScene"] = (_, a) => Now(() => MainManager.instance.LoadScene(a.Text(1), a.Member<ConstPara.GameMode>(2), a.Flag(3))),
        ["changeWeather"] = (_, a) => Now(() => ChangeWeather(a)),
        ["cmdRole"] = (_, a) => Now(() => CommandRole(a.Text(1), a.Text(2))),
        ["changeCamEffect"] = (_, a) => Now(() => CameraEffectsManager.instance?.changeEffect(a.Member<ConstPara.cameraEffects>(1))),
        ["playAudio"] = (_, a) => Now(() => PlayAudio(a.Text(1), a.Member<ConstPara.AudioType>(2), a.Text(3), a.Flag(4))),
        ["playAnim"] = (_, a) => PlayAnim(a.Text(1), a.Text(2)),
        ["playSpineAnim"] = (_, a) => Now(() => PlaySpineAnim(a.Text(1), a.Text(2))),
        ["changeTimeLine"] = (_, a) => Now(() => Current.Save.curTimeLine = a.Member<ConstPara.dayTimeLine>(1)),
        ["changeBGM"] = (_, a) => Now(() => ChangeMusic(a.Text(1))),
        ["updateBoss"] = (_, a) => Now(() => UpdateBoss(a.Float(1), a.Flag(2), a.Flag(3), a.Float(4), a.Flag(5))),
        ["talkNPC"] = (_, a) => TalkToNpc(a.Text(1)),
        ["delay"] = (stage, a) => stage.Delay(a),
        ["setPlayerPos"] = (_, a) => Now(() => SetPlayerPosition(a.Text(1))),
        ["uesTool"] = (stage, a) => Now(() => stage.mauUseTool(a.Text(1))),
        ["triggerTeach"] = (_, a) => Now(() => TriggerTeach(a.Member<ConstPara.teachContent>(1))),
        ["openCartoon"] = (_, a) => OpenCartoon(a.Int(1)),
        ["openUseToolPanle"] = (_, a) => Ask(() => Canvas_Main.instance.OpenUseTool(a.Flag(1))),
        ["moveCamera"] = (_, a) => Now(() => CameraManger.instance?.CamereaChange(new(a.Float(1), a.Float(2), a.Float(3)), a.Float(4), a.Flag(5))),
        ["shanHui"] = (_, a) => Now(() => Flashback(a.Flag(1))),
        ["lightUp"] = (_, a) => Now(() => Weather()?.LightningPlay(a.Int(1), a.Flag(2))),
        ["followCamera"] = (_, a) => Now(() => FollowCamera(a.Text(1), a.Int(2), a.Flag(3), a.Float(4))),
        ["playUIAnim"] = (_, a) => PlayUIAnim(a.Text(1)),
        ["cmdBoss"] = (_, a) => Now(() => CommandBoss(a.Text(1))),
        ["recycleAudio"] = (_, a) => Now(() => RecycleAudio(a.Text(1), a.Text(2))),
        ["spCMD"] = (stage, a) => Now(() => stage.specialCMD(a.Pieces)),
        ["changeCurrency"] = (_, a) => Now(() => ChangeCurrency(a.Int(1), a.Float(2), a.Flag(3))),
        ["gainNote"] = (_, a) => Now(() => MainManager.instance.GainNote(a.Text(1), a.Flag(2))),
        ["fadeImmediately"] = (_, a) => Now(() => Canvas_Main.instance.fadeCanvasAtr?.SetTrigger(a.Text(1))),
        ["exchangePlayerSkin"] = (_, a) => Now(() => Player()?.exchangeSkin(a.Text(1))),
        ["gaintool"] = (_, a) => Ask(() => GainTool(a.Text(1))),
        ["fade"] = (stage, a) => stage.Fade(a.Text(1)),
        ["exchangeChacpter"] = (_, a) => Ask(() => ExchangeChapter(a.Text(1))),
        ["saveData"] = (stage, a) => Now(() => stage.isAutoSave = a.Flag(1)),
    };

    /// <summary>
    /// Runs one command. A word outside the table, a command without arguments and an argument that does not
    /// read as the command needs are logged and passed over, so that a slip in a script never leaves the
    /// player without control.
    /// </summary>
    public void PlayCmd(string cmd)
    {
        var arguments = new StageArguments(cmd);
        bool advance;
        if (!Commands.TryGetValue(arguments.Word, out var command))
        {
            Log.Warning($"未知指令: \"{cmd}\"");
            advance = true;
        }
        else if (arguments.Count < 2)
        {
            Log.Warning($"指令缺少参数: \"{cmd}\"");
            advance = true;
        }
        else
        {
            try
            {
                advance = command(this, arguments);
            }
            catch (FormatException error)
            {
                Log.Warning($"指令参数错误: \"{cmd}\": {error.Message}");
                advance = true;
            }
        }

        if (advance)
        {
            PlayNextCmd();
        }
    }

    /// <summary>Makes a held tool a used one; nothing when it is not held.</summary>
    public void mauUseTool(string tid)
    {
        var player = Current.Player;
        if (player.hasTools.Remove(tid))
        {
            player.usedTools.Add(tid);
        }
    }

    /// <summary>Closes the close-up on screen.</summary>
    public void desFirstPersonScene()
    {
        if (World.Find<FirstPersonScene>() is { } scene)
        {
            scene.desSelf();
        }
        else
        {
            Log.Info("查无指定物体");
        }
    }

    private static bool Now(Action action)
    {
        action();
        return true;
    }

    /// <summary>What the command opened hands the stage back.</summary>
    private static bool Ask(Action action)
    {
        action();
        return false;
    }

    private static PlayerManager? Player() => MainManager.instance.Player?.TryGet<PlayerManager>();

    private static WeatherManager? Weather() => MainManager.instance.weatherManager?.TryGet<WeatherManager>();

    /// <summary>A stage names objects by name: the first active one in the whole scene.</summary>
    private static Node? Named(string name, string missing)
    {
        var node = World.Find(name);
        if (node == null)
        {
            Log.Info(missing);
        }

        return node;
    }

    private static void ChangeWeather(StageArguments a)
    {
        var (type, intensity) = (a.Member<WeatherManager.weatherType>(1), a.Float(2));
        Weather()?.changeWeather(type, intensity);
        Current.Save.weatherData = a.Text(1) + "*" + a.Text(2);
    }

    private static void CommandRole(string name, string command)
    {
        if (Named(name, "查无指定角色") is not { } node)
        {
            return;
        }

        if (node.TryGet<RoleManager>() is { } role)
        {
            role.Enabled = true;
            role.PlayCmd(command);
        }
        else
        {
            Log.Info("角色没有控制器");
        }
    }

    private static void PlayAudio(string clip, ConstPara.AudioType type, string name, bool loop)
    {
        if (Named(name, "没有找到跟随目标") is { } node)
        {
            AudioManager.instance()?.PlayAudio(type, node, clip, loop, 1);
        }
    }

    private static void RecycleAudio(string clip, string name)
    {
        if (Named(name, "没有找到跟随目标") is { } node)
        {
            AudioManager.instance()?.RecycleObj(node, clip);
        }
    }

    /// <summary>The animation's own event advances the stage; with nothing to play, the stage goes on at once.</summary>
    private static bool PlayAnim(string name, string trigger)
    {
        if (Named(name, "查无指定物体") is not { } node)
        {
            return true;
        }

        if (node.TryGet<Animator>() is not { } animator)
        {
            Log.Info("物体没有动画控制器");
            return true;
        }

        animator.Enabled = true;
        animator.SetTrigger(trigger);
        return false;
    }

    private static void PlaySpineAnim(string name, string animation)
    {
        if (Named(name, "查无指定物体") is not { } node)
        {
            return;
        }

        if (node.TryGet<SpineAnimator>() is { } animator)
        {
            animator.Enabled = true;
            animator.setAnimation(0, animation, false, 1);
        }
        else
        {
            Log.Info("物体没有动画控制器");
        }
    }

    private static bool PlayUIAnim(string name)
    {
        var canvas = Canvas_Main.instance;
        if (canvas.GetAnim(name) == null)
        {
            Log.Info("查无指定动画: " + name);
            return true;
        }

        canvas.PlayAnim(name);
        return false;
    }

    private static void ChangeMusic(string clip)
    {
        var save = Current.Save;
        if (clip != save.BGM)
        {
            AudioManager.instance()?.PlayBGM(clip);
            save.BGM = clip;
        }
    }

    private static void UpdateBoss(float x, bool isStillActive, bool isInCtr, float stillTime, bool flip)
    {
        var hub = MainManager.instance;
        hub.UpdateBoss(new(x, 1.6f, 0), true, isStillActive, stillTime);
        if (hub.Boss?.TryGet<BossManager>() is { } boss)
        {
            boss.isInCtr = isInCtr;
            if (boss.Node.FindBelow<Skeleton>(includeInactive: true) is { } skeleton)
            {
                skeleton.FlipX = flip;
            }
        }
    }

    /// <summary>While the NPC panel's chat shows, the command does nothing and the stage waits.</summary>
    private static bool TalkToNpc(string nid)
    {
        if (DialogueManager.instance is not { isChatShow: true })
        {
            MainManager.instance.fadeInOut_NpcPanle(nid);
        }

        return false;
    }

    /// <summary>
    /// Goes on after the wait. With exactly a flag of true after the seconds it also goes on at once, so the
    /// stage advances now and once more when the wait ends; scripts are written for that.
    /// </summary>
    private bool Delay(StageArguments a)
    {
        var seconds = a.Float(1);
        var atOnce = a.Count == 3 && a.Flag(2);
        if (atOnce)
        {
            PlayNextCmd();
        }

        waitForSecondToPlayNext(seconds);
        return false;
    }

    private static void SetPlayerPosition(string name)
    {
        if (Named(name, "查无目标点") is { } target && MainManager.instance.Player is { } player)
        {
            player.Position = target.Position;
        }
    }

    private static void TriggerTeach(ConstPara.teachContent tutorial)
    {
        if (Current.Player.finishedTeach.Contains(tutorial.ToString()))
        {
            Log.Info("已经触发过该教程");
        }
        else
        {
            TutorialsManager.instance?.TutorialsStart(tutorial);
        }
    }

    /// <summary>The comic's end advances the stage; with no comics to open it goes on at once.</summary>
    private static bool OpenCartoon(int id)
    {
        if (CartoonsManager.instance is not { } cartoons)
        {
            Log.Info("查无指定漫画");
            return true;
        }

        cartoons.GetCartoon(id);
        return false;
    }

    private static void FollowCamera(string name, int fovScale, bool isReturn, float seconds)
    {
        if (isReturn)
        {
            CameraManger.instance?.ReturnToStartPos();
        }
        else if (Named(name, "查无目标点") is { } target)
        {
            CameraManger.instance?.CameraMove(target, fovScale, seconds);
        }
    }

    private static void CommandBoss(string command)
    {
        if (BossManager.instance.IfAlive() is { Node.ActiveInTree: true } boss)
        {
            boss.PlayCmd(command);
        }
        else
        {
            Log.Info("Boss未激活");
        }
    }

    /// <summary>Another currency number changes nothing. Taking more than is held leaves none.</summary>
    private static void ChangeCurrency(int currency, float amount, bool add)
    {
        var save = Current.Save;
        BaseAttribute<float>? balance = currency switch
        {
            (int)ConstPara.currencyType.dao => save.daoCurrency,
            (int)ConstPara.currencyType.tong => save.tongCurrency,
            (int)ConstPara.currencyType.oldDian => save.oldDianCurrency,
            (int)ConstPara.currencyType.newDian => save.newDianCurrency,
            _ => null,
        };
        if (balance == null)
        {
            return;
        }

        var value = balance.getValue();
        balance.setValue(add ? value + amount : Math.Max(value - amount, 0), true);
    }

    private static void GainTool(string tid)
    {
        MainManager.instance.GainTool(tid);
        Canvas_Main.instance.OpenGainToolPanle(tid);
    }

    private bool Fade(string trigger)
    {
        Canvas_Main.instance.fadeCanvasAtr?.SetTrigger(trigger);
        waitForSecondToPlayNext(ConstPara.instance().FadeTime);
        return false;
    }

    /// <summary>The chapter switch advances the stage once, itself.</summary>
    private static void ExchangeChapter(string cid)
    {
        var save = Current.Save;
        save.sceneID = cid is "1" or "2" ? "0_13" : cid + "_0";
        save.extendSceneIDs.Clear();

        // The last act's check point stood in another room: the new act's first room opens at its own start.
        save.checkPointID = "";
        DataManager.Instance.LoadChacpterABData(cid, false, false, true);
    }
}
