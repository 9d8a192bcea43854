/*
 * Tries out small pieces of the interface one by one, some in a bare sandbox with a single key and
 * some inside a whole game. The key tests count its callbacks over a measured time. The hint test
 * goes through a mini-game's start, wait, popup and end in that order, since the button depends on
 * the game started before it. The rest check results worked out from given input: clock text, the
 * text for a language and the height of a wrapped text.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The press-and-hold key, the mini-games' text hint with its popup, clock text and panel texts by language.</summary>
public sealed class SmallControlsTests
{
    /// <summary>
    /// Held for 0.15 s, the key never reaches the fifth of a second and reports nothing. Held for 1
    /// s, it reports during the remaining 0.8 s, which at 60 frames a second makes 48.
    /// </summary>
    [Theory]
    [InlineData(0.15, 0)]
    [InlineData(1.0, 48)]
    public void AHeldKeyReportsEveryFrameFromAFifthOfASecondUntilItIsLetGo(double seconds, int atLeast)
    {
        using var game = new Sandbox("""
            Canvas: ~
            children: [{ name: Key, size: [200, 200], Image: { Color: "#ffffff" } }]
            """);
        var key = game["Key"].Add<ButtonPress>();
        var (held, ended, left) = (0, 0, 0);
        key.OnPress.Add(() => held++);
        key.OnPressEnd.Add(() => ended++);
        key.OnExit.Add(() => left++);

        game.Player.Hold(key);
        game.Wait(seconds);
        game.Player.Release();

        // A minimum of 0 allows exactly 0; otherwise one frame more than 48 is let through.
        Assert.InRange(held, atLeast, atLeast == 0 ? 0 : 49);
        Assert.Equal(1, ended);
        // Letting go while still on the key counts as an end, not as an exit.
        Assert.Equal(0, left);
    }

    [Fact]
    public void DraggingOffAHeldKeyLeavesItHeldUntilRelease()
    {
        using var game = new Sandbox("""
            Canvas: ~
            children: [{ name: Key, size: [200, 200], Image: { Color: "#ffffff" } }]
            """);
        var key = game["Key"].Add<ButtonPress>();
        var (held, left) = (0, 0);
        key.OnPress.Add(() => held++);
        key.OnExit.Add(() => left++);

        game.Player.Hold(key);
        game.Player.MoveTo(new Vector2(100, 100));
        game.Wait(0.5);
        var heldOff = held;
        game.Player.Release();
        game.Step(3);

        Assert.Equal(1, left);
        // About 0.3 s of the half second lies past the threshold, some 18 frames, so more than 10
        // shows that reports went on off the key. The three frames after the release must add
        // none.
        Assert.True(heldOff > 10);
        Assert.Equal(heldOff, held);
    }

    [Fact]
    public void AMiniGamesHintButtonShowsAfterHalfAMinuteAndItsPopupShowsOnlyTheNewText()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var canvas = game.Canvas;
        DataManager.Instance.languageModles["1878"] = new LanguageModle(System.Text.Json.JsonDocument.Parse("""{"id":"1878","chinese":"船上每次只坐得下两个。"}""").RootElement);
        var button = new Node("HintButton", canvas.playPanle);
        // This game shows its button at once and starts no timer, while the river crossing below
        // hides the same button and makes it wait.
        canvas.FlashGameStart(ConstPara.smallGame.pushBox, button);
        Assert.True(button.Active);
        Assert.False(canvas.isGameTime);

        canvas.FlashGameStart(ConstPara.smallGame.riverCrossing, button);
        Assert.False(button.Active);
        game.Wait(29.5);
        Assert.False(button.Active);
        // 29.5 s and 0.6 s come to 30.1 s, just past the half minute.
        game.Wait(0.6);
        Assert.True(button.Active);

        canvas.FlashGameTextHint();
        Assert.True(game.Player.Sees("船上每次只坐得下两个。"));
        game.Shot("game-text-hint");
        game.Player.AssertTextsFit();
        game.Player.Click(canvas.GameTextHint!);
        Assert.False(canvas.GameTextHint!.Active);
        // Closing empties the text, so nothing of this hint is left for the next one.
        Assert.Equal("", canvas.GameTextHint.Get<GameHintManager>().TextValue!.Value);

        canvas.FlashGameEnd(button);
        Assert.False(button.Active);
        Assert.Equal(ConstPara.smallGame.none, canvas.FlashGameType);
    }

    /// <summary>
    /// Units above the largest one needed are left out, and those below it are padded to two
    /// digits. 93907 is 86400 + 2 × 3600 + 5 × 60 + 7, hence 1:02:05:07. Seconds alone are padded
    /// too: 7 reads 07.
    /// </summary>
    [Theory]
    [InlineData(7, "07")]
    [InlineData(59, "59")]
    [InlineData(60, "1:00")]
    [InlineData(307, "5:07")]
    [InlineData(3600, "1:00:00")]
    [InlineData(7507, "2:05:07")]
    [InlineData(86400, "1:00:00:00")]
    [InlineData(93907, "1:02:05:07")]
    public void SecondsReadAsClockText(int seconds, string shown)
    {
        using var game = new TestGame();
        Assert.Equal(shown, game.Canvas.SplitIntTime(seconds));
    }

    [Fact]
    public void APanelTextFallsBackToItsFirstEntryAndFollowsTheLanguageTable()
    {
        using var game = new TestGame();
        game.Step();
        var node = new Node("Words", game.Canvas.Node);
        node.Add<Text>();
        var words = node.Add<ShowTextContent>(made => made.content = ["灯"]);
        DataManager.Instance.language = ConstPara.Language.English;
        // The content has a single entry and none for English, so the first is shown and the lack
        // is logged.
        words.UpdateShow();
        Assert.Equal("灯", node.Get<Text>().Value);
        Assert.Contains("没有对应面板内容", game.LogLines);

        var row = new Node("Row", game.Canvas.Node);
        row.Add<Text>();
        row.Add<ShowTextContent>(made => (made.lid, made.font_size) = ("996", [40, 40, 40]));
        // Nobody calls UpdateShow here: adding the component with its lid set is enough to fill
        // the text.
        Assert.Equal("Simplified Chinese", row.Get<Text>().Value);
        Assert.Equal(40, row.Get<Text>().FontSize);

        // A language switch settles on Simplified Chinese and refreshes every such text.
        DataManager.Instance.exchangeLanguage((int)ConstPara.Language.English);
        Assert.Equal("简体中文", row.Get<Text>().Value);
    }

    [Fact]
    public void ATextOfFiftyLettersTenWideGrowsByTwoWraps()
    {
        using var game = new TestGame();
        game.Step();
        var node = new Node("Words", game.Canvas.Node) { Size = new(600, 100) };
        node.Add<Text>(made => (made.Value, made.FontSize, made.Wrap) = (new string('一', 50), 10, false));
        var words = node.Add<ShowTextContent>();
        game.Step();
        // The expected height rests on a letter being 10 wide, so that is checked first.
        Assert.Equal(10, node.Get<Text>().BoundsOf(0)!.Value.Size.X, 0.01);

        words.CalculateSize();
        // The two wraps add 44 each to the height of 100; the width stays at 600.
        Assert.Equal((600f, 188f), (words.m_TextWidth, words.m_TextHeight));
        Assert.Equal(188, node.Size.Y);
    }
}
