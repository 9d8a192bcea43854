/*
 * Plays the start of the game through TestGame on simulated platforms and reads the outcome from
 * the game's state, its log and the calls TestServices records. One long test goes from launch
 * through poem, comic and tutorial to a save, then back and on again, so its steps depend on their
 * order. The shorter ones cover what stands before the title: compliance and login on Android, the
 * privacy notice on the iPhone, nothing on Windows. Service answers are prepared before the
 * TestGame is made, since it takes them at launch.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core.Title;

/// <summary>The road from launch to the title, into a new game and back, and on to a continued one, on every platform.</summary>
public sealed class TitleRoadTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Editor)]
    [InlineData(Platform.Android)]
    [InlineData(Platform.IPhone)]
    public void ANewGameIsWrittenAndCanBeContinuedFromTheTitle(Platform platform)
    {
        using var game = new TestGame(platform);
        // Each run starts with no stored consent, so on the iPhone the title cannot come up until
        // the notice is agreed to.
        if (platform == Platform.IPhone)
        {
            game.WaitUntil(() => game.Player.Sees("隐私提示"));
            game.Shot("privacy");
            game.Player.ClickText("同意");
        }

        ReachTitle(game);
        game.Wait(1.5);
        game.Shot($"title-{platform}");
        Assert.True(game.Player.Sees("新的故事"));
        var music = World.Find("TitleBackdrop/Music")!.Get<AudioSource>();
        Assert.True(music.IsRunning && music.IsPlaying, "the title plays its music");
        game.Player.AssertTextsFit();

        game.Player.ClickText("新的故事");
        game.WaitUntil(() => game.Player.Sees("谁复挑灯夜补衣"));
        game.Wait(6);
        game.Shot($"poem-{platform}");
        game.Wait(4);
        Assert.Single(game.SlotFiles);
        Assert.Equal("save2024111953", game.SlotFiles[0]);
        // No difficulty is chosen on the way here, so this is the platform's default: juqing on
        // Windows and in the editor, chenjin on both phones.
        Assert.Equal(
            platform is Platform.Windows or Platform.Editor ? ConstPara.difficultyMode.juqing : ConstPara.difficultyMode.chenjin,
            Current.Save.difficulty);

        // The poem's end hands over to interact point "0": the comic of the way home, page by page at a click.
        game.WaitUntil(() => game.Player.Sees("末班车"));
        ReadComic(game, "Cartoons/Cartoon_0", $"comic-0-{platform}");

        // Its end opens the gate, saves there and starts the move tutorial, with the keys or the gesture it names.
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_0_0(Clone)" && StageManager.instance.stage == null);
        var tutorial = TutorialsManager.instance!;
        Assert.True(tutorial is { isTutorials: true, TeachContent: ConstPara.teachContent.horMove });
        Assert.True(game.Player.Sees("左右行走"));
        Assert.True(game.Player.Sees(App.IsPhone ? "按住拖动" : "D"));
        Assert.False(game.Player.Sees("谁复挑灯夜补衣"));
        Assert.True(Current.HasFinished("0", "0"));
        // Kept for the rest of the test: the walk is measured from here, and the continued game
        // must put her back here.
        var origin = Hub.Scene!.Find("Other/OrginPos")!.Position.X;
        var walker = Hub.Player!.Get<PlayerManager>();
        Assert.Equal(origin, walker.Node.Position.X, 2);
        game.Wait(1);
        game.Shot($"gate-{platform}");

        // She walks towards the house, by keys on the desktop and by a swipe on phones, and that ends the tutorial.
        WalkRight(game, 1.5);
        // The range checks speed as well as direction: 1.5 seconds of walking must cover between 3
        // and 6 units, whether by key or by swipe.
        Assert.InRange(walker.Node.Position.X, origin + 3, origin + 6);
        Assert.Equal(ConstPara.PlayerStatus.stand, walker.playerStatus);
        Assert.False(tutorial.isTutorials);
        Assert.False(game.Player.Sees("左右行走"));
        Assert.Equal(["horMove"], Current.Player.finishedTeach);

        // The autosave on disk holds the gate; reading it back gives the same scene.
        Assert.True(SaveSlots.TryRead("save2024111953", null, out var saved, out _));
        Assert.Equal("0_0", saved.Save.sceneID);
        Assert.Contains("0", saved.Player.finishedInteractPoint.Keys);

        // Back to the title through the settings panel: Escape on the desktop, the HUD's button on phones.
        if (platform is Platform.Windows or Platform.Editor)
        {
            game.Player.Press(Key.Escape);
        }
        else
        {
            game.Player.Click(game.Canvas.setBut!);
        }

        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);

        // The camera followed her; the title's backdrop is drawn to be seen from where the camera rests.
        Assert.Equal(new Vector3(0, 0, -12.47f), Camera.Main.Node.Position);
        game.Shot($"title-again-{platform}");
        // Going back to the title drops the save from memory; the slot file stays, which is what
        // the continue list below shows.
        Assert.False(Current.HasSave);

        game.Player.ClickText("继续");
        Assert.True(game.Player.Sees("楔子 · 头七"));
        game.Shot($"saves-{platform}");
        game.Player.AssertTextsFit();
        game.Player.ClickText("楔子 · 头七");

        Assert.True(Current.HasSave);
        Assert.Equal("save2024111953", Current.Save.saveName);
        Assert.False(game.Title.ActiveInTree);
        Assert.True(game.Canvas.playPanle!.ActiveInTree);
        Assert.False(game.Player.Sees("谁复挑灯夜补衣"));

        // Continuing stands her where the save says: at the gate's starting place, not where she walked to.
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_0_0(Clone)" && Hub.Player is { ActiveInTree: true });
        // She had walked at least 3 units before leaving, so a save that kept her last position
        // would fail here.
        Assert.Equal(origin, Hub.Player!.Position.X, 2);
        WalkRight(game, 0.5);
        Assert.True(Hub.Player.Position.X > origin + 0.5);
    }

    private static MainManager Hub => MainManager.instance;

    /// <summary>Clicks through a comic's pages, each once it has played, until it hides.</summary>
    private static void ReadComic(TestGame game, string path, string shot)
    {
        // The comic is looked up once and its node watched, because the loop ends when the comic
        // hides itself, not after a known number of pages.
        var comic = game.Canvas.Node.Find(path)!.Get<CartoonItem>();
        for (var page = 0; comic.Node.ActiveInTree; page++)
        {
            // Stops a comic that never hides: pages 0 to 5 may be clicked, and a seventh round
            // fails instead of looping for ever.
            Assert.InRange(page, 0, 5);
            // Next shows only when the page has played, so waiting for it keeps the click from
            // landing too early.
            game.WaitUntil(() => comic.Next!.ActiveInTree);
            game.Shot($"{shot}-page{comic.Page}");
            game.Player.Click(new Vector2(1280, 720));
            // Gives the click time to turn the page or hide the comic before the loop looks at
            // ActiveInTree again.
            game.Wait(1.6);
        }
    }

    /// <summary>Holds D, or on phones drags a finger to the right and keeps it down, for so many seconds.</summary>
    private static void WalkRight(TestGame game, double seconds)
    {
        if (App.IsPhone)
        {
            var from = new Vector2(1280, 560);
            game.Player.Hold(from);
            game.Player.MoveTo(from + new Vector2(240, 0), 0.2);
            // The drag itself takes 0.2 seconds and is part of the walk: of 1.5 seconds, 1.3 are
            // spent holding still. The time asked for must therefore be more than 0.2.
            game.Wait(seconds - 0.2);
            game.Player.Release();
        }
        else
        {
            game.Player.HoldKey(Key.D, seconds);
        }

        // Lets the release take effect, so that callers find her standing and not in her last
        // stride.
        game.Step(2);
    }

    [Theory]
    [InlineData(StartUpResult.EXITED)]
    [InlineData(StartUpResult.SWITCH_ACCOUNT)]
    [InlineData(StartUpResult.PERIOD_RESTRICT)]
    [InlineData(StartUpResult.DURATION_LIMIT)]
    [InlineData(StartUpResult.AGE_LIMIT)]
    [InlineData(StartUpResult.INVALID_CLIENT_OR_NETWORK_ERROR)]
    public void ABarringComplianceResultLogsOutAndQuitsWithoutTheTitle(StartUpResult result)
    {
        var services = new TestServices { Account = new("player-7") };
        // Queued before the game is made, because the check runs during launch without any input
        // from the test.
        services.ComplianceResults.Enqueue(result);
        using var game = new TestGame(Platform.Android, services);

        game.WaitUntil(() => game.Host.WantsQuit);

        Assert.False(game.TitleIsUp);
        Assert.Contains("accounts: logout", services.Calls);
        Assert.Contains("收到合规检查回调Code:" + (int)result, game.LogLines);
        // Compares two truths, so the age message must appear for AGE_LIMIT and must be missing
        // for the other five results.
        Assert.Equal(result == StartUpResult.AGE_LIMIT, game.LogLines.Contains("当前用户因触发应用设置的年龄限制无法进入游戏"));
    }

    [Fact]
    public void OnAndroidTheTitleWaitsForComplianceAndARealNameStopChecksAgain()
    {
        var services = new TestServices { Account = new("player-7") };
        services.ComplianceResults.Enqueue(StartUpResult.REAL_NAME_STOP);
        using var game = new TestGame(Platform.Android, services);

        ReachTitle(game);

        // The one queued result, REAL_NAME_STOP, answers the first check and sends the game round
        // again; the second check lets the title open.
        Assert.Equal(2, services.Calls.Count(call => call == "compliance: check player-7"));
        Assert.Equal("player-7", Settings.GetString("username"));
        Assert.Equal(1, Settings.GetInt("isConfirmYinSi"));
        Assert.Contains("analytics: start TAPTAP", services.Calls);
        // An account is already present, so the player must not be asked to log in.
        Assert.DoesNotContain(services.Calls, call => call.StartsWith("accounts: login", StringComparison.Ordinal));
        Assert.False(game.Host.WantsQuit);
    }

    [Theory]
    [InlineData(false, "登录成功，当前用户 ID：local-player", true)]
    [InlineData(true, "用户取消登录", false)]
    public void OnAndroidWithNoAccountThePlayerLogsIn(bool backsOut, string line, bool opensTitle)
    {
        // A null error lets the login succeed; a cancelled operation stands for a player who
        // closes the login window.
        var services = new TestServices { LoginError = backsOut ? new OperationCanceledException() : null };
        using var game = new TestGame(Platform.Android, services);

        game.WaitUntil(() => game.LogLines.Contains(line));
        // The log line comes before its consequences. The extra frames let the title open in the
        // one case, and would expose it opening wrongly in the other.
        game.Step(3);

        Assert.Contains("当前未登录", game.LogLines);
        Assert.Contains("accounts: login public_profile", services.Calls);
        Assert.Equal(opensTitle, game.TitleIsUp);
    }

    [Fact]
    public void AnUnknownComplianceResultIsLoggedTwiceAndChangesNothing()
    {
        var services = new TestServices { Account = new("player-7") };
        // A cast of a number outside the named results, to reach the branch for codes the game
        // does not know.
        services.ComplianceResults.Enqueue((StartUpResult)4242);
        using var game = new TestGame(Platform.Android, services);

        // This is the second of the two log lines; the general one with the code, checked below,
        // is written for known results too.
        game.WaitUntil(() => game.LogLines.Contains("code: 4242 error Message: test"));
        game.Step(3);

        Assert.Contains("收到合规检查回调Code:4242", game.LogLines);
        Assert.False(game.TitleIsUp);
        Assert.False(game.Host.WantsQuit);
    }

    [Fact]
    public void TheIPhoneWaitsForThePrivacyNoticeOnlyOnItsFirstStart()
    {
        // The block closes the first game before the second one starts, so that the two never run
        // side by side.
        using (var game = new TestGame(Platform.IPhone))
        {
            game.WaitUntil(() => game.Player.Sees("隐私提示"));
            // Two idle seconds show that the title is held back by the notice and is not merely
            // slow to open.
            game.Wait(2);
            Assert.False(game.TitleIsUp);
            Assert.DoesNotContain("analytics: start iOS", game.Services.Calls);

            game.Player.ClickText("同意");
            // Asserted with no wait in between: agreeing opens the title and starts analytics
            // within the click itself.
            Assert.True(game.TitleIsUp);
            Assert.Contains("analytics: start iOS", game.Services.Calls);
        }

        using var again = new TestGame(Platform.IPhone, prepare: AcceptedBefore);
        ReachTitle(again);
        Assert.False(again.Player.Sees("隐私提示"));
    }

    [Fact]
    public void OnWindowsTheTitleOpensAtOnceWithNoOutsideService()
    {
        using var game = new TestGame(Platform.Windows);
        // A single frame is all that is allowed, which is what opening at once means here.
        game.Step();

        Assert.True(game.TitleIsUp);
        Assert.False(game.Canvas.mobileFlashScreenPanle!.Active);
        Assert.Empty(game.Services.Calls);
        Assert.False(Settings.Has("isConfirmYinSi"));
        Assert.Equal(60, game.Title.Find("StartGame/Buttons/NewGame/Label")!.Get<Text>().FontSize);
    }

    /// <summary>
    /// Both conditions are needed, as the title can be up before its menu text can be seen.
    /// </summary>
    private static void ReachTitle(TestGame game) => game.WaitUntil(() => game.TitleIsUp && game.Player.Sees("新的故事"));

    /// <summary>
    /// Writes the consent as stored settings before the launch, so the second iPhone start finds it
    /// already given.
    /// </summary>
    private static void AcceptedBefore(string folder) => File.WriteAllText(Path.Combine(folder, "settings.json"), """{"isConfirmYinSi":"1"}""");
}
