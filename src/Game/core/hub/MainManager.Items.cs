namespace Lampkeeper.Game;

/// <summary>Tools, notes, hint pages and NPC pictures of the hub, and starting points from code.</summary>
public partial class MainManager
{
    /// <summary>The node of a point that no loaded scene holds.</summary>
    public const string TemporaryPoint = "InteractPoint00";

    private const string DefaultNote = "UINote_default";

    /// <summary>Interact points whose uses of a tool are counted, by tool.</summary>
    private static readonly Dictionary<string, string[]> CountedUses = new()
    {
        ["48"] = ["171", "172", "173"],
        ["28"] = ["130", "131", "132", "133"],
    };

    /// <summary>The language suffixes of note pages, in the order they are taken off a name.</summary>
    private static readonly string[] NoteSuffixes = ["_ch", "_tch", "_en"];

    /// <summary>Gains a tool, once per save, even after it was used up.</summary>
    public void GainTool(string tid)
    {
        var player = Current.Player;
        if (player.gainedTools.Contains(tid))
        {
            Log.Info("已经获得过此道具");
            return;
        }

        player.gainedTools.Add(tid);
        player.hasTools.Add(tid);
        BackPackManager.instance?.InsProfab();
        PlayEffect("GainTool");
        Player?.TryGet<PlayerManager>()?.updateSkillState();
    }

    /// <summary>Uses a tool on the point whose stage plays: the use-item chooser's choice.</summary>
    public void UseItem(string tid)
    {
        var stage = StageManager.instance;
        if (stage.stage == null || stage.curInterractpoint == null)
        {
            Log.Info("没有进行中的剧情,无法使用道具");
            return;
        }

        UseItem(tid, stage.stage.id, stage.curInterractpoint.Node);
    }

    /// <summary>Uses a tool on interact point <paramref name="iid"/>, whose node is <paramref name="hitObj"/>.</summary>
    public void UseItem(string tid, string iid, Node? hitObj)
    {
        if (!DataManager.Instance.tools.TryGetValue(tid, out var tool))
        {
            Log.Info("查无此道具");
            return;
        }

        if (!tool.isUseItemEffect(iid))
        {
            Canvas_Main.instance.OpenHintLine(Current.Text("1619"), "");
            useItemFaultDelegate?.Invoke(null);
            return;
        }

        var player = Current.Player;
        player.usedTools.Add(tid);
        if (tool.onceUse)
        {
            player.hasTools.Remove(tid);
        }
        else
        {
            tool.checkToolIsStillCanUse();
        }

        if (Current.Save.sceneType == ConstPara.GameMode.hor)
        {
            var canvas = Canvas_Main.instance;
            canvas.isDown = false;
            canvas.BackPackDown(false);
            trueUseItem([tid, hitObj!]);
        }
        else
        {
            UseItemEffect(tool, hitObj);
        }

        TutorialsManager.instance?.TutorialsEnd();
    }

    /// <summary>The effects of a use, from [tool id, target node].</summary>
    public void trueUseItem(List<object> p) => UseItemEffect(DataManager.Instance.tools[(string)p[0]], p[1] as Node);

    /// <summary>Tells the listeners of a use that took effect, then runs the tool's own follow-up.</summary>
    public void UseItemEffect(ToolModle t, Node? hitObj)
    {
        BackPackManager.instance?.InsProfab();
        useItemDelegate?.Invoke([t.id, hitObj!]);
        var iid = hitObj?.TryGet<InteractPoint>()?.iid;
        switch (t.id)
        {
            case "0" or "12":
                additiveTriggerInteractivePoint("30");
                break;
            case "11":
                additiveTriggerInteractivePoint("32");
                break;
            case "61":
                PlayEffect("DropWater");
                break;
            case "39" or "40" or "41":
                if (StampManager.instance is { } stamp)
                {
                    stamp.StampPlay(t.id);
                }
                else
                {
                    Log.Info("单例无法获取");
                }

                break;
            case "48":
                if (CountUse("48", iid))
                {
                    var player = Current.Player;
                    if (CountedUses["48"].All(player.usedToolFromIID["48"].Contains))
                    {
                        player.hasTools.Remove("48");
                    }
                }

                break;
            case "28":
                if (!CountUse("28", iid) && iid == "160")
                {
                    StirManager.instance?.StirPlay();
                }

                break;
        }
    }

    /// <summary>One tool dropped on another. A pair that names each other is accepted, and nothing is combined.</summary>
    public void ComposeItem(string tid0, string tid1)
    {
        var tools = DataManager.Instance.tools;
        if (!tools.TryGetValue(tid0, out var first) || !tools.TryGetValue(tid1, out var second))
        {
            Log.Info("查无此道具");
            return;
        }

        if (first.relatedToolID == tid1 && second.relatedToolID == tid0)
        {
            return;
        }

        Canvas_Main.instance.OpenHintLine(Current.Text("10"), "");
        Log.Info("组合失败");
    }

    /// <summary>
    /// Starts an interact point from code, ending a playing stage first. A point that is not registered is made
    /// for the occasion at the top of the scene.
    /// </summary>
    public void additiveTriggerInteractivePoint(string iid)
    {
        if (interactPoints.TryGetValue(iid, out var point))
        {
            StageManager.instance.lastCmdHandle();
            point.StartInteract();
            return;
        }

        Log.Info("无目标交互点,临时创建,将不会保存");
        point = new Node(TemporaryPoint).Add<InteractPoint>(made => made.iid = iid);
        if (!point.isInited)
        {
            point.Init();
        }

        point.StartInteract();
    }

    /// <summary>Gains a notebook page, once, when the page exists in the current language.</summary>
    public void GainNote(string nid, bool isRslPlatform)
    {
        var name = getNoteName(nid, isRslPlatform);
        if (getNoteImageByName(name) == null)
        {
            Log.Info("查无此笔记" + name);
        }
        else if (Current.Player.gainedNotePages.Contains(name))
        {
            Log.Info("已获得过此笔记" + name);
        }
        else
        {
            Current.Player.gainedNotePages.Add(name);
            Canvas_Main.instance.OpenGainNoteTips();
        }
    }

    /// <summary>A page's name; a page that differs by platform carries "_win" or "_mob".</summary>
    public string getNoteName(string nid, bool isRslPlatform)
    {
        var platform = !isRslPlatform ? "" : App.IsWindows ? "_win" : App.IsPhone ? "_mob" : "";
        return "UINote_" + nid + platform;
    }

    /// <summary>The page's picture in the current language.</summary>
    public Picture? getNoteImageByName(string name)
    {
        var suffix = DataManager.Instance.language switch
        {
            ConstPara.Language.English => "_en",
            ConstPara.Language.TraditionalChinese => "_tch",
            _ => "_ch",
        };
        return ByName(noteImage, name == DefaultNote ? name : name + suffix);
    }

    /// <summary>
    /// The hint pages open to the player, in order, followed, when one is still locked, by the placeholder
    /// renamed "UINote_default*" + the name of the first locked page.
    /// </summary>
    public List<Picture> getNoteIntroductionByName()
    {
        var open = new List<Picture>();
        var unlocked = Current.Save.watchedADs.GetValueOrDefault(ConstPara.adAwardType.noteDetail) ?? [];
        foreach (var page in noteIntroduction)
        {
            if (getItdSpriteModleByName(page.Name) is not { } row || row.isDesSelf())
            {
                continue;
            }

            if (!unlocked.Contains(page.Name))
            {
                var placeholder = noteIntroduction[0];
                placeholder.Name = DefaultNote + "*" + page.Name;
                open.Add(placeholder);
                break;
            }

            open.Add(page);
        }

        return open;
    }

    /// <summary>The hint pages of one note.</summary>
    public List<Picture> getNoteIntroductionByName(string noteName)
    {
        var bare = NoteSuffixes.Aggregate(noteName, (name, suffix) => name.Replace(suffix, "", StringComparison.Ordinal));
        return noteIntroduction.FindAll(page => page.Name.Contains(bare, StringComparison.Ordinal));
    }

    /// <summary>The first hint-page row of that name, in the table's order.</summary>
    public IntroductionSpriteModle? getItdSpriteModleByName(string sName) =>
        DataManager.Instance.itdSpriteItems.Values.FirstOrDefault(row => row.name == sName);

    /// <summary>An NPC's background; NPC "7" looks otherwise once point "426" has finished its first stage.</summary>
    public Picture? getNpcBkByID(string nid) =>
        ByName(npcBk, "Npc_" + nid + (nid == "7" && Current.HasFinished("426", "0") ? "_1" : "_0"));

    public Picture? getPersonImageByName(string name) => ByName(persoonImage, name);

    public Picture? getToolsImageByName(string name) => ByName(toolsIcon, name);

    public Picture? getPlayerHudUIByName(string name) => ByName(playerHudUI, name);

    /// <summary>
    /// Opens an NPC's panel behind the canvas fade, and then the stage goes on. The wait is the stage
    /// interpreter's, so that leaving the game cancels it with the stage's other waits.
    /// </summary>
    public void fadeInOut_NpcPanle(string nid)
    {
        var fade = Canvas_Main.instance.fadeCanvasAtr;
        fade?.SetTrigger("In");
        StageManager.instance.After(ConstPara.instance().FadeTime, () =>
        {
            DialogueManager.instance?.NPCDialogue(nid);
            fade?.SetTrigger("Out");
            StageManager.instance.PlayNextCmd();
        });
    }

    /// <summary>
    /// A granted skip: the open mini-game of that id runs its own skip, as the desktop skip does. A skip granted
    /// with no save loaded has no game to act on.
    /// </summary>
    public void GameSkip(ConstPara.smallGame smallGame)
    {
        if (!Current.HasSave)
        {
            Log.Warning($"没有存档,跳过 {smallGame} 无效");
            return;
        }

        Current.Save.isPressSkipBtn = true;
        // The open game of that id, where several close-ups share one (the stone discs).
        World.FindAll<ISmallGame>().Where(game => game.GameId == smallGame)
            .OrderByDescending(game => game is Component { Node.ActiveInTree: true }).FirstOrDefault()?.GameSkip();
    }

    private static Picture? ByName(List<Picture> pictures, string name) => pictures.Find(picture => picture.Name == name);

    /// <summary>At a point where the tool's uses are counted: records the use and starts the point.</summary>
    private bool CountUse(string tid, string? iid)
    {
        if (iid == null || !CountedUses[tid].Contains(iid))
        {
            return false;
        }

        // Every use is recorded, so a point used twice is listed twice, as saves hold it.
        var uses = Current.Player.usedToolFromIID;
        if (!uses.TryGetValue(tid, out var points))
        {
            uses[tid] = points = [];
        }

        points.Add(iid);

        additiveTriggerInteractivePoint(iid);
        return true;
    }

    private static void PlayEffect(string clip) => SceneItem.PlayUnderCamera(clip);
}
