using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// The real program's shell over the shipped resources and bundles, as the window starts it, on a fresh data
/// folder and a chosen platform. Outside services answer as <see cref="Services"/> says.
/// </summary>
public sealed class TestGame : TestHost
{
    /// <param name="scene">A scene to open in place of the title, as a launch that names one does.</param>
    /// <param name="now">The device's clock, when a test moves it.</param>
    public TestGame(
        Platform platform = Platform.Windows, TestServices? services = null, Action<string>? prepare = null, string? scene = null,
        Func<DateTime>? now = null)
        : base((folder, window) =>
        {
            prepare?.Invoke(folder);
            return GameContent.Options(folder, window) with
            {
                Platform = platform,
                Seed = 1,
                Now = now ?? (() => new(2024, 11, 1, 9, 5, 3)),
                Services = scene == null ? [services ?? new TestServices()] : [services ?? new TestServices(), new LaunchScene(scene)],
            };
        })
    {
        Services = (TestServices)Host.Options.Services[0];
        Shell = GameContent.Start();
    }

    public TestServices Services { get; }

    /// <summary>Waits for the title's buttons, agreeing first to the privacy notice where one is shown.</summary>
    public void ReachTitle()
    {
        if (Player.Sees("隐私提示"))
        {
            Player.ClickText("同意");
        }

        WaitUntil(() => TitleIsUp && Player.Sees("新的故事"));
    }

    /// <summary>
    /// Starts a new game from the title as a player does, reading the poem and comic 0 through, and waits until
    /// 阿绡 stands at the gate with control and the camera has come to rest.
    /// </summary>
    public void StartNewGame()
    {
        ReachTitle();
        Player.ClickText("新的故事");
        this.ReadComicsUntil(() => MainManager.instance.CurrentSceneName() == "Scene_0_0"
            && MainManager.instance.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        Wait(1.5);
    }

    /// <summary>
    /// Reads the playing stage's talks to its end as a player does: a press finishes a line and the next one
    /// closes it. Whatever else the stage waits for is waited out.
    /// </summary>
    public void ReadTalks(double seconds = 30)
    {
        for (var frame = 0; StageManager.instance.stage != null; frame++)
        {
            Assert.True(frame < seconds * Time.FramesPerSecond, "The stage does not end.");
            if (Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                Player.Click(board.Find("TalkingBk") ?? board);
            }

            Step();
        }
    }

    public Node Shell { get; }

    public Canvas_Main Canvas => Canvas_Main.instance;

    public Node Title => Canvas.loginPanle!;

    /// <summary>The start face of the title screen is up: its buttons can be pressed.</summary>
    public bool TitleIsUp => Title.Find("StartGame") is { ActiveInTree: true };

    /// <summary>Esc, 回到标题, then 继续 and the list's first slot: back into the game just left, as a player goes.</summary>
    public void BackToTitleAndContinue()
    {
        Player.Press(Key.Escape);
        Wait(0.2);
        Player.ClickText("回到标题");
        Step(2);
        Assert.True(TitleIsUp);
        Player.ClickText("继续");
        Player.Click(Canvas.saveRoot!.Children[0]);
        WaitUntil(() => Current.HasSave && MainManager.instance.Scene != null);
        Step(3);
    }

    public string SaveFolder => ConstPara.SaveFilePath;

    public string[] SlotFiles => Directory.Exists(SaveFolder) ? [.. Directory.GetFiles(SaveFolder).Select(Path.GetFileName)!] : [];
}
