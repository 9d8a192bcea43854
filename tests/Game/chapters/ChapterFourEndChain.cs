using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's last lines of docs/story/chapter-4.md, 10 to 12, as a player plays them: the battlefield crossed
/// by the keys, stopping where the rings say; then at the gate of home walking up to the general, Z at his chest,
/// at the window and at the door, and the two videos watched to the title. Nothing is skipped.
/// </summary>
public sealed class ChapterFourEndChain(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    public HouseWalk Walk => walk;

    /// <summary>The steps from the battlefield's start to the title, in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        ("the battlefield", Battlefield),
        ("the gate", AtTheGate),
        ("telling him", TellingHim),
        ("the red thread", RedThread),
        ("the lamp in the window", LampInTheWindow),
        ("through the door", ThroughTheDoor),
        ("the last lamp", LastLamp),
    ];

    /// <summary>10. Across the battlefield as a watchful player crosses it, and by its right end onto the road home.</summary>
    public void Battlefield()
    {
        In("4_4");
        game.Shot("ending-battlefield");

        // She crosses at a walk, as the rings are timed for; one who came running from the back rooms stops running.
        if (Gate.Xiao.isChange)
        {
            game.Player.Press(Key.LeftShift);
            game.Step();
            Assert.False(Gate.Xiao.isChange);
        }

        var field = BattlefieldManager.instance()!;
        var stops = Watcher.Cross(game, () => !Gate.InRoom("4_4"));
        Assert.False(field.isPlayerHit, $"Hit at {Gate.X}.");
        Assert.True(stops > 0, "She never had to stop.");
        game.WaitUntil(() => Gate.InRoom("4_5"));
    }

    /// <summary>
    /// 10. She walks on into the first barrage without stopping, and the pot that reaches her ends the act once;
    /// 重 来 starts her again at the battlefield's check point.
    /// </summary>
    public void HitOnce()
    {
        In("4_4");
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => BattlefieldManager.instance()!.isPlayerHit, 60);
        game.Host.Input.SetKey(Key.D, false);
        StartAgainAtTheCheckPoint();
    }

    /// <summary>The pot's ending, and 重 来 at the battlefield's check point.</summary>
    private void StartAgainAtTheCheckPoint()
    {
        walk.StartAgain("ending-caught", 60, () => Gate.InRoom("4_4"));
        Assert.True(Gate.X < -23, $"She starts again at {Gate.X}.");
    }

    /// <summary>Arriving at the gate: he stands with his back to the door and says his verse. The check point saves.</summary>
    public void AtTheGate()
    {
        In("4_5");
        game.Wait(0.5);
        game.Shot("ending-gate");
        walk.PlayOut();
        Assert.True(Current.HasFinished("140500", "0"));
        Assert.Equal("4_5", Current.Save.checkPointID);
        Assert.False(Hub.Boss is { ActiveInTree: true }, "The general comes out as a boss.");
        HintBookOpensAt("Hint_4_11", withdrawn: "Hint_4_10");
    }

    /// <summary>11. Walking up to him she tells him who put the lamp out, and he lifts off the cinnabar face.</summary>
    public void TellingHim()
    {
        In("4_5");
        walk.WalkUntil("140502", () => StageManager.instance.stage != null);
        walk.PlayOut();
        Assert.True(Current.HasFinished("140502", "0"));
        Assert.True(Hub.Scene!.Find("Middle/General/Bare")!.ActiveInTree);
        game.Shot("ending-told");
    }

    /// <summary>11. His chest sewn with the red thread from 豆子's knee; 豆子 sits down a puppet, and 青衣 is hers.</summary>
    public void RedThread()
    {
        In("4_5");
        walk.Use("140503");
        Assert.True(Current.HasFinished("140503", "0"));
        Assert.Contains("601", Progress.hasTools);
        Assert.True(Hub.Scene!.Find("Middle/General/Sewn")!.ActiveInTree);
        Assert.True(Hub.Scene!.Find("DouziSeat/Puppet")!.ActiveInTree);
        Assert.False(Hub.Scene!.Find("DouziSeat/Douzi")!.ActiveInTree);
        game.Shot("ending-sewn");
    }

    /// <summary>11. 青衣's face carved, and the half-full lamp lit in the window.</summary>
    public void LampInTheWindow()
    {
        In("4_5");
        walk.Use("140504");
        Assert.True(Current.HasFinished("140504", "0"));
        Assert.Contains("403", Progress.usedTools);
        Assert.True(Hub.Scene!.Find("Middle/WindowLamp/Lit")!.ActiveInTree);
        game.Shot("ending-window-lit");
    }

    /// <summary>11. He goes through the door, the lines as written, and the ending video hands the stage back.</summary>
    public void ThroughTheDoor()
    {
        In("4_5");
        walk.WalkUntil("466", () => Gate466Ready());
        game.Player.Press(Key.Z);
        ReadUntilShown("GuiDengEnding");
        foreach (var at in new[] { 3.0, 8, 8, 5, 5.5, 5.5, 4.5, 5.5 })
        {
            game.Wait(at);
            game.Shot($"ending-video-{Shots++}");
        }

        walk.PlayOut(120);
        Assert.True(Current.HasFinished("466", "0"));
        Assert.True(AchievementRules.IsEarned("story_achievements_4"), "The act's end.");
        Assert.True(AchievementRules.IsEarned("story_achievements_5"), "The game's end.");
        Assert.True(Hub.Scene!.Find("Middle/Door/Shut")!.ActiveInTree);
        Assert.False(Hub.Scene!.Find("Middle/General/Sewn")!.ActiveInTree);
        game.Shot("ending-after-video");
    }

    /// <summary>12. The lamp is all there is left to touch; she puts it out, and the closing video ends at the title.</summary>
    public void LastLamp()
    {
        In("4_5");
        Assert.Equal(["466"], Hub.interactPoints.Keys.Where(iid => Hub.interactPoints[iid].IsAlive()).ToArray());
        walk.WalkUntil("466", () => Gate466Ready());
        game.Player.Press(Key.Z);
        Assert.True(Hub.Scene!.Find("Middle/WindowLamp/Lit")!.ActiveInTree);
        ReadUntilShown("ClosingEnding");
        for (var shot = 0; shot < 5 && !game.TitleIsUp; shot++)
        {
            game.Wait(shot == 0 ? 2 : 3);
            game.Shot($"closing-video-{shot}");
        }

        game.WaitUntil(() => game.TitleIsUp, 60);
        game.Shot("ending-title");
    }

    private int Shots { get; set; }

    /// <summary>
    /// Opens the hint book and unlocks its pages in turn until the line still open shows; the line just ended never
    /// does. On a phone each unlock goes through the reward service. The book is closed again.
    /// </summary>
    private void HintBookOpensAt(string page, string withdrawn)
    {
        var book = game.Canvas.Hint_!.Get<Hint>();
        string Shown() => book.HintImage!.Picture!.Name;
        game.Player.Click(game.Canvas.HintBut!);
        game.Step(2);
        for (var unlocked = 0; Shown() != page; unlocked++)
        {
            Assert.True(unlocked < 20 && book.AdvHintBut!.Node.ActiveInTree, $"The book has no page {page}.");
            game.Player.Click(book.AdvHintBut!);
            game.Step();
            game.AwaitReward();
            Assert.NotEqual(withdrawn, Shown());
            if (Shown() != page && book.rightWarning!.Node.ActiveInTree)
            {
                game.Player.Click(book.rightWarning!);
            }
        }

        game.Player.AssertTextsFit();
        game.Shot("ending-hint");
        game.Player.Click(book.offHint!);
        game.Step();
    }

    /// <summary>Reads the stage's lines, closing each, until the named video is on the screen.</summary>
    private void ReadUntilShown(string video)
    {
        var blown = false;
        for (var frame = 0; game.Canvas.GetAnim(video) is not { ActiveInTree: true }; frame++)
        {
            Assert.True(frame < 60 * Time.FramesPerSecond, $"{video} does not show.");
            if (game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Player.Click(board.Find("TalkingBk") ?? board);
            }
            else if (video == "ClosingEnding" && Hub.Scene?.Find("Middle/WindowLamp/Out") is { ActiveInTree: true } && !blown)
            {
                blown = true;
                game.Wait(1);
                game.Shot("ending-lamp-out");
            }

            game.Step();
        }
    }

    private static bool Gate466Ready() => Gate.Xiao.curInteractModle?.iid == "466";

    private static void In(string room) => Assert.True(Gate.InRoom(room), $"She is in {Hub.CurrentSceneName()}, not {room}.");
}
