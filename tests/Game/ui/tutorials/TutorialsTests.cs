/*
 * Runs the tutorials in a whole game at scene 0_0, on Windows and Android. Teach starts one
 * through a talk instruction; TutorialsManager then shows the strip on the canvas and, for some
 * topics, a hand and a dot at the thing to press. The tests do what is taught through the player
 * helper, then check that the tutorial has ended, the pointer is gone and the topic stands in the
 * save's finishedTeach. That list is shared state: a topic in it does not start again, so the
 * order of lessons within a test matters.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Ui.Talk;

namespace Lampkeeper.Tests.Ui.Tutorials;

/// <summary>The tutorials at the gate: each strip names the desktop keys or the phone gesture, and each ends on what it teaches.</summary>
public sealed class TutorialsTests
{
    private static TutorialsManager Tutorials => TutorialsManager.instance!;

    private static Node Strip => Canvas_Main.instance.Tutorials!;

    /// <summary>
    /// Returns only once the player is in the tree and no stage is running, so that a lesson does
    /// not start in the middle of the opening. The caller must dispose the game.
    /// </summary>
    private static TestGame AtTheGate(Platform platform)
    {
        var game = new TestGame(platform, scene: "0_0");
        game.WaitUntil(() => MainManager.instance.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        return game;
    }

    /// <summary>Starts a tutorial as a stage does, by its number.</summary>
    private static void Teach(TestGame game, ConstPara.teachContent topic)
    {
        // The talk's id is 99 and the topic's number padded to three digits, so a topic numbered 7
        // would play "99007" with the instruction "triggerTeach*7". The steps after it give the
        // instruction time to take effect.
        TalkRoad.Play($"99{(int)topic:D3}", $"triggerTeach*{(int)topic}");
        game.Step(3);
    }

    /// <summary>
    /// Columns are the topic, words the strip must show, the desktop keys parted by a bar, and the
    /// phone gesture.
    /// </summary>
    [Theory]
    [InlineData(ConstPara.teachContent.horMove, "左右行走", "A|D", "按住拖动")]
    [InlineData(ConstPara.teachContent.horInterract, "察看眼前的东西", "Z", "轻点")]
    [InlineData(ConstPara.teachContent.firstPersonInterract, "拿起手指着的东西", "鼠标左键", "轻点")]
    [InlineData(ConstPara.teachContent.useItem, "拖到要用的地方", "鼠标左键", "拖动")]
    [InlineData(ConstPara.teachContent.itemDetail, "点一件东西细看", "鼠标左键", "轻点")]
    [InlineData(ConstPara.teachContent.fileDetail, "文书页", "鼠标左键", "轻点")]
    [InlineData(ConstPara.teachContent.notebook, "打开手记", "鼠标左键", "轻点")]
    [InlineData(ConstPara.teachContent.run, "切换行走与奔跑", "Left Shift", "轻点")]
    [InlineData(ConstPara.teachContent.mask, "戴上或摘下", "X", "轻点")]
    [InlineData(ConstPara.teachContent.accessCabinet, "躲进柜子", "Z", "轻点")]
    [InlineData(ConstPara.teachContent.stele, "把灯挂上石碑", "Z", "轻点")]
    public void EachStripNamesTheDesktopKeysAsKeycapsAndOnPhonesTheGestureInASeal(ConstPara.teachContent topic, string does, string keys, string gesture)
    {
        // Each platform gets a fresh game, since the platform is fixed when the game is made and
        // the first lesson would otherwise still be running.
        foreach (var platform in new[] { Platform.Windows, Platform.Android })
        {
            using var game = AtTheGate(platform);
            Teach(game, topic);
            Assert.True(Tutorials is { isTutorials: true } && Tutorials.TeachContent == topic);
            Assert.True(Strip.ActiveInTree);
            Assert.True(game.Player.Sees(does));
            if (platform == Platform.Windows)
            {
                Assert.True(game.Player.Sees("按"));
                Assert.All(keys.Split('|'), key => Assert.True(game.Player.Sees(key), key));
                // One keycap node is expected per key: "A|D" splits into two, so exactly two
                // children have names starting with Key.
                Assert.Equal(keys.Split('|').Length, Strip.Children.Count(child => child.Name.StartsWith("Key", StringComparison.Ordinal)));
            }
            else
            {
                Assert.True(game.Player.Sees(gesture));
                // The phone strip shows the gesture instead, with its Text node switched off.
                Assert.False(Strip.Find("Text")!.Active);
            }

            game.Player.AssertTextsFit();
            game.Shot($"tutorial-{topic}-{platform}");
            // Covers every text under the strip, including those of inactive nodes if the tree
            // lists them, so a new label below size 40 fails here.
            Assert.All(Strip.Tree().Select(node => node.TryGet<Text>()).OfType<Text>(), text => Assert.True(text.FontSize >= 40));
        }
    }

    [Fact]
    public void ThePhoneTutorialsPointAtTheButtonTheyTeachAndEndWhenItIsPressed()
    {
        using var game = AtTheGate(Platform.Android);

        // She stands at the jujube tree, so that the interact button has something to start.
        var walker = MainManager.instance.Player!.Get<PlayerManager>();
        // The drag goes towards the interact point: 240 to the left if it lies left of her,
        // otherwise 240 to the right, so the finger ends at x 1040 or 1520.
        var way = MainManager.instance.interactPoints["100010"].Node.Position.X < walker.Node.Position.X ? -240 : 240;
        game.Player.Hold(new Vector2(1280, 560));
        game.Player.MoveTo(new Vector2(1280 + way, 560), 0.2);
        // The finger stays down until she has something in reach; letting go earlier would stop
        // her short of it and leave the interact button nothing to start.
        game.WaitUntil(() => walker.curInteractModle != null, 8);
        game.Player.Release();
        game.Step(2);
        Current.Player.finishedInteractPoint["6"] = ["2"];
        Current.Player.gainedTools.Add("25");
        var canvas = game.Canvas;
        // The buttons are given as functions so that each is looked up when its turn comes, not
        // when the list is built.
        foreach (var (topic, button) in new (ConstPara.teachContent, Func<Node>)[]
        {
            (ConstPara.teachContent.horInterract, () => canvas.PlayerInteractive!.Node),
            (ConstPara.teachContent.run, () => canvas.PlayerStatus!),
            (ConstPara.teachContent.notebook, () => canvas.NoteBookBut!.Node),
        })
        {
            Teach(game, topic);
            Assert.True(button().ActiveInTree, topic.ToString());
            // The message carries the running state and the finished topics, because a lesson that
            // never started also leaves no hand.
            Assert.True(Tutorials.hand != null, $"{topic} {Tutorials.isTutorials} {Tutorials.TeachContent} {string.Join(",", Current.Player.finishedTeach)}");
            // Hand and dot are children of the button itself, so they move with it.
            Assert.Equal(button(), Tutorials.hand!.Parent);
            Assert.Equal(button(), Tutorials.dot!.Parent);
            game.Shot($"pointer-{topic}-Android");
            // A single press must both do the button's own work and end the lesson.
            game.Player.Click(button());
            game.Step(2);
            Assert.False(Tutorials.isTutorials, topic.ToString());
            Assert.Null(Tutorials.hand);
            Assert.False(Strip.ActiveInTree);
            Assert.Contains(topic.ToString(), Current.Player.finishedTeach);
            // The interact press also opens a stage. Its talks are read to the end so that they do
            // not cover the next lesson's button.
            if (StageManager.instance.stage != null)
            {
                // The tree's own lines, started by the same press.
                game.ReadTalks();
            }

            game.Wait(0.5);
        }

        // A finished tutorial does not start again in this save.
        Teach(game, ConstPara.teachContent.run);
        // The loop above has already put run into finishedTeach, so this request is turned down.
        Assert.False(Tutorials.isTutorials);
    }

    [Fact]
    public void TheDesktopKeysEndTheirTutorialsAndTheMoveTutorialShowsAHandBesideHer()
    {
        using var game = AtTheGate(Platform.Windows);
        Current.Player.finishedInteractPoint["6"] = ["2"];
        Current.Player.gainedTools.Add("25");
        Teach(game, ConstPara.teachContent.horMove);
        // Kept in a local because the test asks afterwards whether this very node was destroyed.
        var hand = Tutorials.hand!;
        // This hand stands in the room, not on a button, so its place is measured from the camera:
        // 3 to 7 units to its right.
        Assert.InRange(hand.Position.X - Camera.Main.Node.Position.X, 3, 7);
        Assert.Equal(hand.Position, Tutorials.dot!.Position);
        game.Player.HoldKey(Key.D, 0.3);
        Assert.False(Tutorials.isTutorials);
        Assert.False(hand.IsAlive());

        foreach (var (topic, key) in new[] { (ConstPara.teachContent.run, Key.LeftShift), (ConstPara.teachContent.mask, Key.X) })
        {
            Teach(game, topic);
            Assert.True(game.Player.Sees(key == Key.X ? "X" : "Left Shift"), $"{topic} {Tutorials.isTutorials} {string.Join(",", Current.Player.finishedTeach)}");
            // These lessons are taught by a key alone, so there is nothing to point at.
            Assert.Null(Tutorials.hand);
            game.Player.Press(key);
            game.Step(2);
            Assert.False(Tutorials.isTutorials, topic.ToString());
            Assert.False(Strip.ActiveInTree);
        }

        // Topics are recorded in the order in which they were finished.
        Assert.Equal(["horMove", "run", "mask"], Current.Player.finishedTeach);
    }

    [Fact]
    public void ARoomLessonStepsAsideWhileAPanelIsOverTheRoom()
    {
        using var game = AtTheGate(Platform.Windows);
        Teach(game, ConstPara.teachContent.horMove);
        Assert.True(Strip.ActiveInTree);
        game.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        // The strip is only hidden here. The lesson goes on, so closing the panel brings the strip
        // back without another Teach.
        Assert.False(Strip.ActiveInTree);
        game.Player.Click(game.Canvas.BackPackPanle!.Find("Strip/Close")!);
        game.Step(2);
        Assert.True(Strip.ActiveInTree);
        Assert.True(Tutorials.isTutorials);
    }

    [Fact]
    public void TheFileTutorialEndsWhenTheFilesDetailsAreOpenedAndTheItemTutorialWhenTheBackpackClosesAfterAnItem()
    {
        using var game = AtTheGate(Platform.Windows);
        var canvas = game.Canvas;
        MainManager.instance.GainTool("0");
        MainManager.instance.GainTool("1");
        game.Step(2);

        Teach(game, ConstPara.teachContent.fileDetail);
        game.Player.Click(canvas.BackPack!);
        game.Step(2);
        game.Player.Click(canvas.BackPackPanle!.Find("Strip/Tabs/File")!);
        game.Step(2);
        var fileTile = canvas.BackPackPanle.Find("Strip/File/View/Tiles")!.Children[0];
        // The pointer follows the player's progress: first the file's tile, then, once the file is
        // open, its Details button.
        Assert.Equal(fileTile, Tutorials.hand!.Parent);
        game.Shot("tutorial-file-tile");
        game.Player.Click(fileTile);
        game.Step(2);
        // Opening the file is not enough; the lesson ends only with the press on Details.
        Assert.True(Tutorials.isTutorials);
        Assert.Equal(canvas.AcquirePanle!.Find("Paper/Buttons/Details"), Tutorials.hand!.Parent);
        game.Shot("tutorial-file-details");
        game.Player.Click(canvas.AcquirePanle!.Find("Paper/Buttons/Details")!);
        game.Step(2);
        Assert.False(Tutorials.isTutorials);
        Assert.Equal(["fileDetail"], Current.Player.finishedTeach);
        // Panels are closed from the top down, details, then the acquired item, then the backpack,
        // so that the next lesson starts with the backpack shut.
        game.Player.Click(canvas.DetailsPanle!);
        game.Player.Click(canvas.AcquirePanle);
        game.Player.Click(canvas.BackPack!);
        game.Step(2);

        Teach(game, ConstPara.teachContent.itemDetail);
        game.Player.Click(canvas.BackPack!);
        game.Step(2);
        game.Player.Click(canvas.BackPackPanle.Find("Strip/CanUse/View/Tiles")!.Children[0]);
        game.Step(2);
        game.Player.Click(canvas.AcquirePanle);
        game.Step(2);
        // Having looked at the item, the player is still in the lesson. The hand moves to the
        // backpack button, and closing the backpack is the last step.
        Assert.True(Tutorials.isTutorials);
        Assert.Equal(canvas.BackPack!.Node, Tutorials.hand!.Parent);
        game.Player.Click(canvas.BackPack!);
        game.Step(2);
        Assert.False(Tutorials.isTutorials);
        Assert.Equal(["fileDetail", "itemDetail"], Current.Player.finishedTeach);
    }

    [Fact]
    public void TheItemTutorialAlsoEndsWhenTheBackpackIsClosedByItsOwnCloseAfterAnItem()
    {
        using var game = AtTheGate(Platform.Windows);
        var canvas = game.Canvas;
        MainManager.instance.GainTool("1");
        game.Step(2);

        Teach(game, ConstPara.teachContent.itemDetail);
        game.Player.Click(canvas.BackPack!);
        game.Step(2);
        game.Player.Click(canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children[0]);
        game.Step(2);
        game.Player.Click(canvas.AcquirePanle!);
        game.Step(2);
        // The panel's own close button is a second way out, and it must finish the lesson just as
        // the backpack button does.
        game.Player.Click(canvas.BackPackPanle.Find("Strip/Close")!);
        game.Step(2);
        Assert.False(canvas.isDown);
        Assert.False(Tutorials.isTutorials);
        Assert.Equal(["itemDetail"], Current.Player.finishedTeach);
        Assert.False(Strip.ActiveInTree);
    }

    [Fact]
    public void TheUseItemTutorialPointsAtTheBackpackThenIntoItAndWithoutTheKeyShowsNoPointer()
    {
        using var game = AtTheGate(Platform.Windows);
        Current.Player.hasTools.Remove("2");
        Teach(game, ConstPara.teachContent.useItem);
        Assert.True(Tutorials.isTutorials);
        // Without tool "2" the lesson still runs, but it has no hand and the log says that the
        // item is missing.
        Assert.True(Tutorials.hand == null, string.Join(",", Current.Player.hasTools));
        Assert.Contains("道具不存在或已被使用", game.LogLines);

        Current.Player.hasTools.Add("2");
        // The same topic may be asked for again while it is running, as it is not yet in
        // finishedTeach; with the tool held it now gets its pointer.
        Teach(game, ConstPara.teachContent.useItem);
        Assert.Equal(game.Canvas.BackPack!.Node, Tutorials.hand!.Parent);
        game.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        Assert.True(game.Canvas.isDown);
        // Opening the backpack moves the hand from the button to the panel; the button is the
        // fallback only if there is no panel.
        Assert.Equal(game.Canvas.BackPackPanle ?? game.Canvas.BackPack.Node, Tutorials.hand!.Parent);
        Assert.True(Tutorials.istool);

        // A death removes it without recording it; the backpack button still opens and closes the backpack.
        Tutorials.DelInit();
        Assert.False(Tutorials.isTutorials);
        Assert.Null(Tutorials.hand);
        // Because nothing is recorded, the lesson can be taught again later.
        Assert.Empty(Current.Player.finishedTeach);
        // The backpack was left open, so this press closes it, which shows that the button's
        // handler works with no lesson behind it.
        game.Player.Click(game.Canvas.BackPack!);
        Assert.False(game.Canvas.isDown);
    }
}
