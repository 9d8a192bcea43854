/*
 * Plays stage scripts through StageHost and checks when they go on, what they log and what they
 * change. A script is a line of commands parted by %, each with its arguments parted by *. To tell
 * waiting from going on, tests append a command that turns the time to night and look whether it
 * has run. Commands that cannot be carried out log a message and let the script continue, so a bad
 * line does not leave the player stuck in a stage.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core.Stage;

public sealed class StageCommandTests : IDisposable
{
    /// <summary>
    /// Appended after the command under test. It can run only when that command has let the script
    /// go on, and WentOn looks for its mark in the save.
    /// </summary>
    private const string Then = "%changeTimeLine*1";

    private readonly StageHost game = new();

    public void Dispose() => game.Dispose();

    private static bool WentOn => Current.Save.curTimeLine == ConstPara.dayTimeLine.night;

    /// <summary>
    /// The rows give a command, whether the next one runs at once, and a text to find in the log.
    /// The same command can do either: opening the tool panel waits but closing it does not, and
    /// chapter 3 waits where chapter 2 goes on. Command names are case-sensitive ("Talk" is
    /// unknown), while true and false are not ("FALSE" is accepted).
    /// </summary>
    [Theory]
    [InlineData("talk*12", false, "")]
    [InlineData("changeScene*0_4*1*true", true, "")]
    [InlineData("changeWeather*2*0.8", true, "")]
    [InlineData("cmdRole*Role*walk$3$1", true, "")]
    [InlineData("cmdRole*Nobody*walk", true, "查无指定角色")]
    [InlineData("cmdRole*Mark*walk", true, "角色没有控制器")]
    [InlineData("changeCamEffect*3", true, "")]
    [InlineData("playAudio*knock*1*Mark*false", true, "")]
    [InlineData("playAudio*knock*1*Nobody*false", true, "没有找到跟随目标")]
    [InlineData("playAnim*Prop*Open", false, "")]
    [InlineData("playAnim*Nobody*Open", true, "查无指定物体")]
    [InlineData("playAnim*Mark*Open", true, "物体没有动画控制器")]
    [InlineData("playSpineAnim*Spine*walk", true, "")]
    [InlineData("playSpineAnim*Mark*walk", true, "物体没有动画控制器")]
    [InlineData("playSpineAnim*Nobody*walk", true, "查无指定物体")]
    [InlineData("changeBGM*Ambient_1", true, "")]
    [InlineData("updateBoss*12*false*true*30*true", true, "")]
    [InlineData("talkNPC*3", false, "")]
    [InlineData("delay*2", false, "")]
    [InlineData("setPlayerPos*Mark", true, "")]
    [InlineData("setPlayerPos*Nobody", true, "查无目标点")]
    [InlineData("uesTool*5", true, "")]
    [InlineData("triggerTeach*2", true, "")]
    [InlineData("openCartoon*1", false, "")]
    [InlineData("openUseToolPanle*true", false, "")]
    [InlineData("openUseToolPanle*false", true, "")]
    [InlineData("moveCamera*1*2*-10*1.5*false", true, "")]
    [InlineData("shanHui*true", true, "无特定闪回场景")]
    [InlineData("lightUp*1*true", true, "")]
    [InlineData("followCamera*Mark*40*false*1", true, "")]
    [InlineData("followCamera*Nobody*40*true*1", true, "")]
    [InlineData("followCamera*Nobody*40*false*1", true, "查无目标点")]
    [InlineData("playUIAnim*Comic", false, "")]
    [InlineData("playUIAnim*Curtain", true, "查无指定动画")]
    [InlineData("cmdBoss*walk$12", true, "Boss未激活")]
    [InlineData("recycleAudio*knock*Mark", true, "")]
    [InlineData("recycleAudio*knock*Nobody", true, "没有找到跟随目标")]
    [InlineData("spCMD*clearNpcPanle", true, "")]
    [InlineData("changeCurrency*0*5*true", true, "")]
    [InlineData("gainNote*3*false", true, "查无此笔记UINote_3")]
    [InlineData("fadeImmediately*In", true, "")]
    [InlineData("exchangePlayerSkin*red", true, "")]
    [InlineData("gaintool*5", true, "查无此道具5")]
    [InlineData("fade*In", false, "")]
    [InlineData("exchangeChacpter*3", false, "")]
    [InlineData("exchangeChacpter*2", true, "")]
    [InlineData("saveData*FALSE", true, "")]
    [InlineData("dance*1", true, "未知指令")]
    [InlineData("Talk*12", true, "未知指令")]
    [InlineData("talk", true, "指令缺少参数")]
    [InlineData("", true, "未知指令")]
    [InlineData("changeTimeLine*dusk", true, "指令参数错误")]
    [InlineData("saveData*yes", true, "指令参数错误")]
    [InlineData("changeCamEffect*9", true, "指令参数错误")]
    [InlineData("shanHui", true, "指令缺少参数")]
    public void Each_command_goes_on_at_once_or_waits_for_what_it_opened(string command, bool atOnce, string log)
    {
        game.Play("20", command + Then);

        Assert.Equal(atOnce, WentOn);
        // The stage is cleared when its last command is done, so a script that waits still has one
        // and a script that went on has none.
        Assert.Equal(!atOnce, game.Stage.stage != null);
        // An empty text asks nothing of the log; it does not claim that the log is empty.
        Assert.True(log == "" || game.Logged(log), $"nothing logged \"{log}\"");
    }

    // What each command leaves behind, looked for once its stage has run as far as it goes by itself.
    private static readonly Dictionary<string, Func<StageHost, bool>> Effects = new()
    {
        ["the talk board shows"] = _ => World.Find("Talk") != null,
        ["a close-up is stacked"] = game => game.Hub.extendScenes.Count == 1 && Current.Save.extendSceneIDs.SequenceEqual(["0_4"]) &&
            Current.Save.sceneType == ConstPara.GameMode.firstPerson,
        ["a sound plays under Mark"] = _ => World.Find("Mark")!.Find("knock")?.Get<AudioItem>().audioType == ConstPara.AudioType.effect_2D,
        ["the sound is idle again"] = _ => World.Find("Mark")!.Find("knock") == null && World.Find("Pool")!.Find("effect_2D") != null,
        ["the animator runs"] = _ => World.Find("Prop")!.Get<Animator>().Enabled,
        ["the skeleton plays at normal speed"] = _ => World.Find("Spine")!.Get<SpineAnimator>().Enabled && World.Find("Spine")!.Get<Skeleton>().TimeScale == 1,
        ["it is night"] = _ => Current.Save.curTimeLine == ConstPara.dayTimeLine.night,
        ["new music plays"] = _ => Camera.Main.Node.Find("BGM") != null && Current.Save.BGM == "Ambient_6",
        ["the music is not restarted"] = _ => Camera.Main.Node.Find("BGM") == null,
        ["the comic opens"] = _ => World.Find("Cartoon_1") is { ActiveInTree: true },
        ["the canvas animation shows"] = _ => World.Find("Comic") != null,
        ["the tool is held"] = _ => Current.Player.hasTools.SequenceEqual(["5"]),
        ["the note is gained"] = _ => Current.Player.gainedNotePages.SequenceEqual(["UINote_3"]) && Current.Save.isHaveNewNote,
        ["the save is written"] = game => game.Saved,
    };

    /// <summary>
    /// The second value must match a key in Effects exactly, or the lookup throws. Ambient_1 counts
    /// as the music already playing, so asking for it adds no BGM node, whereas Ambient_6 does.
    /// </summary>
    [Theory]
    [InlineData("talk*12", "the talk board shows")]
    [InlineData("changeScene*0_4*1*true", "a close-up is stacked")]
    [InlineData("playAudio*knock*1*Mark*true", "a sound plays under Mark")]
    [InlineData("playAudio*knock*1*Mark*true%recycleAudio*knock*Mark", "the sound is idle again")]
    [InlineData("playAnim*Prop*Open", "the animator runs")]
    [InlineData("playSpineAnim*Spine*walk", "the skeleton plays at normal speed")]
    [InlineData("changeTimeLine*1", "it is night")]
    [InlineData("changeBGM*Ambient_6", "new music plays")]
    [InlineData("changeBGM*Ambient_1", "the music is not restarted")]
    [InlineData("openCartoon*1", "the comic opens")]
    [InlineData("playUIAnim*Comic", "the canvas animation shows")]
    [InlineData("gaintool*5", "the tool is held")]
    [InlineData("gainNote*3*false", "the note is gained")]
    [InlineData("saveData*true", "the save is written")]
    public void Each_command_has_its_effect(string command, string effect)
    {
        // The scene and the picture are set up for every row, though they matter to the close-up
        // and the note: without its picture, gainNote logs that there is no such note.
        game.Hub.Scenes.Add(Assets.Load<Template>("Scene_0_4"));
        game.Hub.noteImage.Add(new() { Name = "UINote_3_ch" });

        game.Play("20", command);

        Assert.True(Effects[effect](game), effect);
    }

    [Fact]
    public void A_fade_goes_on_once_the_fade_has_covered_the_screen()
    {
        game.Play("20", "fade*In" + Then);
        // Stops 0.05 seconds short of the fade's length. The next wait of 0.1 carries the clock
        // 0.05 past it, so the two checks close in on the moment the script goes on.
        game.Wait(ConstPara.instance().FadeTime - 0.05);
        Assert.False(WentOn);

        game.Wait(0.1);
        Assert.True(WentOn);
        Assert.Null(game.Stage.stage);
    }

    [Fact]
    public void Commands_change_the_world_and_the_save_as_written()
    {
        // Tool 5 is in hand and tool 6 is not. Using both must therefore record 5 alone as used
        // and leave the hand empty.
        Current.Player.hasTools.Add("5");
        // Eleven commands in one script, none of which waits, so they have all run when Play
        // returns and the stage is already cleared.
        game.Play(
            "20",
            "changeWeather*2*0.80%changeCamEffect*1%setPlayerPos*Mark%uesTool*5%uesTool*6%cmdRole*Role*walk%" +
            "changeBGM*Ambient_1%triggerTeach*2%openUseToolPanle*false%exchangeChacpter*1%spCMD*SetActive*Parent*1*false");

        var save = Current.Save;
        // The arguments are kept as they were written: 0.80 does not become 0.8.
        Assert.Equal("2*0.80", save.weatherData);
        Assert.Equal(ConstPara.cameraEffects.oldMovie, CameraEffectsManager.instance!.curEffect);
        Assert.Equal(new Vector3(3, 2, 0), game.Hub.Player!.Position);
        Assert.Equal(["5"], Current.Player.usedTools);
        Assert.Empty(Current.Player.hasTools);
        Assert.True(World.Find("Role")!.Get<RoleManager>().Enabled);
        Assert.Equal("Ambient_1", save.BGM);
        Assert.Equal(ConstPara.teachContent.firstPersonInterract, TutorialsManager.instance!.TeachContent);
        Assert.Equal(("0_13", "1"), (save.sceneID, save.chacpter));
        // Children are counted from 0, so the 1 in the command means the second child.
        Assert.False(World.Find("Parent")!.Children[1].Active);
        Assert.Null(game.Stage.stage);
    }

    [Fact]
    public void A_finished_tutorial_is_not_shown_again()
    {
        // Finished tutorials are remembered by name while the command gives a number; 7 has to
        // lead to "run" for this to be recognised.
        Current.Player.finishedTeach.Add("run");
        game.Play("20", "triggerTeach*7");

        Assert.True(game.Logged("已经触发过该教程"));
        Assert.False(TutorialsManager.instance!.isTutorials);
    }

    /// <summary>
    /// Chapter 2 opens in 0_13, as chapter 1 does in the test above, while 3 and 4 have first
    /// scenes of their own. The save is checked straight after Play, so the new scene is recorded
    /// there even for chapter 3, whose command waits.
    /// </summary>
    [Theory]
    [InlineData("2", "0_13")]
    [InlineData("3", "3_0")]
    [InlineData("4", "4_0")]
    public void A_chapter_switch_opens_the_chapters_first_scene_and_closes_every_close_up(string chapter, string scene)
    {
        Current.Save.extendSceneIDs.AddRange(["0_4", "0_5"]);
        game.Play("20", "exchangeChacpter*" + chapter);

        Assert.Equal(scene, Current.Save.sceneID);
        Assert.Empty(Current.Save.extendSceneIDs);
    }

    /// <summary>
    /// Taking 50 from 30 leaves 0 and not -20, adding it leaves 80, and 30 - 12.5 is 17.5. The last
    /// row begins from an empty balance.
    /// </summary>
    [Theory]
    [InlineData(0, "50", false, 30, 0)]
    [InlineData(0, "50", true, 30, 80)]
    [InlineData(1, "12.5", false, 30, 17.5f)]
    [InlineData(3, "1", true, 0, 1)]
    public void A_currency_change_tells_the_money_line_and_never_goes_below_nothing(
        int currency, string amount, bool add, float held, float left)
    {
        var balance = currency switch
        {
            0 => Current.Save.daoCurrency,
            1 => Current.Save.tongCurrency,
            _ => Current.Save.newDianCurrency,
        };
        // Set quietly and before the listener is added, so that told holds nothing but what the
        // command itself reports.
        balance.setValue(held, false);
        var told = new List<(float, float)>();
        balance.updateWithLast += (now, before) => told.Add((now, before));

        // The bool is written as "True" or "False", which the command reads despite the capital.
        game.Play("20", $"changeCurrency*{currency}*{amount}*{add}");

        Assert.Equal(left, balance.getValue());
        // One report with the new and the old amount. For the first row it is (0, 30): the
        // listener hears the balance after it was held at zero.
        Assert.Equal([(left, held)], told);
    }

    [Fact]
    public void An_unknown_currency_changes_nothing()
    {
        var balances = new[] { Current.Save.daoCurrency, Current.Save.tongCurrency, Current.Save.oldDianCurrency, Current.Save.newDianCurrency };
        // ToList takes the amounts now. Left as a lazy query, they would be read after the command
        // and compared with themselves.
        var before = balances.Select(balance => balance.getValue()).ToList();
        game.Play("20", "changeCurrency*7*50*true");

        Assert.Equal(before, balances.Select(balance => balance.getValue()));
        Assert.Null(game.Stage.stage);
    }

    [Fact]
    public void The_boss_is_placed_active_under_story_control_and_turned()
    {
        game.Play("20", "updateBoss*12*false*true*30*true");

        var boss = game.Hub.Boss!;
        // The 12 comes from the command; the height of 1.6 does not appear in it.
        Assert.Equal((new Vector3(12, 1.6f, 0), true), (boss.Position, boss.ActiveInTree));
        Assert.True(boss.Get<BossManager>().isInCtr);
        Assert.True(boss.FindBelow<Skeleton>()!.FlipX);
    }

    [Fact]
    public void A_flashback_swaps_the_scenes_present_for_its_past_and_back()
    {
        // Builds the smallest scene with a flashback: a present part, a past part that starts
        // hidden, and a HUD. The names matter, because the command is given no node to act on.
        var scene = game.Hub.Scene = new Node("Scene_0_3");
        var (present, past, hud) = (new Node("P1", scene), new Node("ShanHui", scene), new Node("HUD", scene));
        past.SetActive(false);

        game.Play("20", "shanHui*TRUE");
        // The HUD goes away with the present, so the past is shown alone.
        Assert.Equal((false, true, false), (present.Active, past.Active, hud.Active));
        Assert.Equal(ConstPara.cameraEffects.shanHui, CameraEffectsManager.instance!.curEffect);
        Assert.True(World.Find("Flash") != null);

        // A second stage undoes the first: the same nodes swap back and the camera effect returns
        // to none.
        game.Play("21", "shanHui*false");
        Assert.Equal((true, false, true), (present.Active, past.Active, hud.Active));
        Assert.Equal(ConstPara.cameraEffects.none, CameraEffectsManager.instance.curEffect);
        Assert.False(game.Logged("无特定闪回场景"));
    }

    /// <summary>
    /// A failure inside a special command is logged with its exception type and the script goes on.
    /// Child 5 of Parent is out of range, "one" is not a number, and Unlocking_cp2 finds no
    /// UnlockingManager in this world. The next test adds one to see it work.
    /// </summary>
    [Theory]
    [InlineData("SetActive*Parent*0*false", "")]
    [InlineData("SetActive*Nobody*0*false", "查无指定物体")]
    [InlineData("SetActive*Parent*5*true", "执行特殊指令错误:System.ArgumentOutOfRangeException")]
    [InlineData("SetActive*Parent*one*true", "执行特殊指令错误:System.FormatException")]
    [InlineData("SetSpriteAlpha*Glass*0.25", "")]
    [InlineData("SetSpriteAlpha*Mark*0.25", "物体没有渲染器")]
    [InlineData("SetSpriteAlpha*Nobody*0.25", "查无指定物体")]
    [InlineData("setLightPower*120", "")]
    [InlineData("setLightPower", "执行特殊指令错误:System.FormatException")]
    [InlineData("moveUI*Keys*Act", "")]
    [InlineData("Unlocking_cp2*true", "执行特殊指令错误:System.NullReferenceException")]
    [InlineData("openShopPanle", "")]
    [InlineData("openExchangePanle", "")]
    [InlineData("openTransformPanle", "")]
    [InlineData("clearNpcPanle", "")]
    [InlineData("desFpScene", "")]
    [InlineData("juggle*3", "")]
    public void Special_commands_go_on_whatever_happens_inside_them(string special, string log)
    {
        game.Play("20", "spCMD*" + special + Then);

        Assert.True(WentOn);
        Assert.True(log == "" || game.Logged(log), $"nothing logged \"{log}\"");
        // The failure must arrive as an ordinary log entry; an entry of the Exception kind would
        // mean that it was not handled inside the command.
        Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Exception);
    }

    [Fact]
    public void Special_commands_act_on_what_they_name()
    {
        // Added before the script, since Unlocking_cp2 ends in a null reference without it.
        var unlocking = new Node("Lock").Add<UnlockingManager>();
        // Starts with the chat shown, so that clearNpcPanle has something to change.
        DialogueManager.instance!.isChatShow = true;
        game.Play(
            "20",
            "spCMD*Unlocking_cp2*TRUE%spCMD*clearNpcPanle%spCMD*SetSpriteAlpha*Glass*0.25%spCMD*setLightPower*120%" +
            "spCMD*moveUI*Keys*Act%spCMD*openShopPanle%spCMD*openExchangePanle%spCMD*openTransformPanle%spCMD*desFpScene");
        game.Step();

        Assert.True(unlocking.isplay);
        Assert.False(DialogueManager.instance.isChatShow);

        Assert.Equal(0.25f, World.Find("Glass")!.Get<Sprite>().Color.A);
        Assert.Equal(120, Current.Save.shehunLightCurentPower);
        // The path finds Keys below Act, which shows that moveUI gave it a new parent.
        Assert.NotNull(World.Find("Canvas")!.Find("Act/Keys"));
        Assert.All(["Market", "Exchange", "Travel"], name => Assert.NotNull(World.Find(name)));

        // The close-up goes after its fade.
        game.Wait(ConstPara.instance().FadeTime + 0.1);
        // The wait runs 0.1 seconds past the fade, since desFpScene does not remove the close-up
        // before then.
        Assert.Null(World.Find("Closeup"));
    }
}
