/*
 * Plays short scripts through TalkRoad and presses the talk board as a player would. A press on a
 * line still typing completes it, and a press on a complete line closes it and moves the stage on;
 * after the last command the board hides and the stage becomes null. In a script "%" parts the
 * commands and "*" their arguments. The tests follow that path into portraits, history, voices and
 * the fit of the text.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Talk;

public sealed class TalkBoardTests : IDisposable
{
    private readonly TestGame game = TalkRoad.NewGame();

    public void Dispose() => game.Dispose();

    private static Node Left => TalkRoad.Board["leftRole"];

    private static Node Right => TalkRoad.Board["rightRole"];

    [Fact]
    public void Each_press_types_out_then_closes_a_line_and_the_last_close_hands_the_stage_back_once()
    {
        // Counts how often the stage is handed back, so that a second hand-back would show as 2.
        var ended = 0;
        StageManager.instance.endStage += _ => ended++;
        TalkRoad.Play("100590", "talk*100581%talk*103480%talk*100580%changeTimeLine*1");

        // 阿绡 on the left, typing at about twenty characters a second: 16 characters take 0.8 s.
        Assert.True(TalkRoad.Board.ActiveInTree);
        // A canvas without an icon bar passes here and at the end; where there is one, it must
        // hide for the talk and return after it.
        Assert.False(game.Canvas.IconBar?.ActiveInTree ?? false);
        Assert.Equal((true, false), (Left.Active, Right.Active));
        Assert.Equal("axiao", Left.Get<Image>().Picture!.Name);
        game.Wait(0.4);
        // 0.4 s at twenty characters a second is about 8, with a margin of 4 either way. Revealed
        // is null once the whole line shows, and 99 makes that case fail the range.
        Assert.InRange(TalkRoad.Box.TalkContent!.Revealed ?? 99, 4, 12);
        Assert.False(TalkRoad.Box.subscript!.ActiveInTree);
        // This brings the total to 1.0 s, past the 0.8 s the line needs, so the mark that waits
        // for a whole line is now up.
        game.Wait(0.6);
        Assert.True(game.Player.Sees("阿绡：别再掀了。先把灯点上。"));
        Assert.True(TalkRoad.Box.subscript.ActiveInTree);
        Assert.Null(TalkRoad.Box.TalkContent.Revealed);
        game.Shot("talk-axiao");
        game.Player.AssertTextsFit();

        // Everyone else stands on the right. A press while typing shows the whole line, the next closes it.
        game.Player.Click("TalkingBk");
        Assert.Equal((false, true), (Left.Active, Right.Active));
        Assert.Equal("gui", Right.Get<Image>().Picture!.Name);
        // After 0.2 s only about four characters are out, so the next press completes the line
        // instead of closing it.
        game.Wait(0.2);
        game.Player.Click("TalkingBk");
        Assert.True(TalkRoad.Box.isText);
        Assert.Null(TalkRoad.Box.TalkContent.Revealed);
        Assert.True(TalkRoad.Board.ActiveInTree);
        game.Step();
        game.Shot("talk-gui");
        game.Player.AssertTextsFit();
        game.Player.Click("TalkingBk");

        // Narration: no name and no portrait.
        game.Wait(2);
        // The wait before this outlasts the typing, so the single press further down closes the
        // narration and ends the stage.
        Assert.Equal((false, false), (Left.Active, Right.Active));
        Assert.Equal("红布底下，有什么吸了一口气。", TalkRoad.Box.TalkContent.PlainText);
        game.Shot("talk-narration");
        Assert.Equal(0, ended);

        game.Player.Click("TalkingBk");
        Assert.False(TalkRoad.Board.ActiveInTree);
        Assert.Null(StageManager.instance.stage);
        // changeTimeLine*1 is the script's last command, so night shows that the stage ran on past
        // the talks.
        Assert.Equal(ConstPara.dayTimeLine.night, Current.Save.curTimeLine);
        Assert.Equal(["0"], Current.Player.finishedInteractPoint["100590"]);
        Assert.Equal(1, ended);
        Assert.True(game.Canvas.IconBar?.Active ?? true);
    }

    [Fact]
    public void Every_shipped_talk_with_a_portrait_names_one_the_game_has()
    {
        // Talks without a portrait name are left out. The talk's key is kept beside the name so
        // that a failure tells which row to mend.
        var missing = DataManager.Instance.talks
            .Where(talk => talk.Value.imageName.Length > 0 && MainManager.instance.getPersonImageByName(talk.Value.imageName) == null)
            .Select(talk => $"{talk.Key} ({talk.Value.imageName})");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_line_shown_goes_into_the_history_once_in_the_order_first_shown()
    {
        // 100582 comes twice within a pass and the script is played again, yet the history keeps
        // two rows, 100582 before 100581.
        for (var pass = 0; pass < 2; pass++)
        {
            TalkRoad.Play("100590", "talk*100582%talk*100581%talk*100582");
            while (StageManager.instance.stage != null)
            {
                game.Player.Click("TalkingBk");
                // The first press completes the line and this one closes it, so each turn of the
                // loop uses up one talk.
                game.Player.Click("TalkingBk");
            }
        }

        Assert.Equal(["100582", "100581"], Current.Save.thinkTalks);
    }

    [Fact]
    public void A_talk_the_table_lacks_is_reported_and_hands_the_stage_back_at_once()
    {
        // The missing row is passed over without a press: the time still turns to night and
        // nothing enters the history.
        TalkRoad.Play("100590", "talk*100599%changeTimeLine*1");

        Assert.Contains(game.LogLines, line => line.Contains("查无此对话", StringComparison.Ordinal));
        Assert.False(TalkRoad.Board.ActiveInTree);
        Assert.Null(StageManager.instance.stage);
        Assert.Equal(ConstPara.dayTimeLine.night, Current.Save.curTimeLine);
        Assert.Empty(Current.Save.thinkTalks);
    }

    [Fact]
    public void The_voice_style_decides_between_the_talk_sound_and_a_recorded_voice_which_only_the_close_stops()
    {
        var audio = AudioManager.instance()!;
        // Names a voice the chapter does not have. With voices off this goes unnoticed and the
        // talk sound plays.
        DataManager.Instance.talks["100581"].dubFileName = "sigh";

        audio.isdub = false;
        TalkRoad.Play("100590", "talk*100581");
        Assert.NotNull(Camera.Main.Node.Find("talkingBk"));
        Assert.Null(TalkRoad.Box.Talk);
        game.Player.Click("TalkingBk");
        game.Player.Click("TalkingBk");

        // With voices on, a voice the chapter lacks is reported and the line is typed all the same.
        audio.isdub = true;
        TalkRoad.Play("100591", "talk*100581");
        Assert.Contains(game.LogLines, line => line.Contains("查无配音", StringComparison.Ordinal));
        Assert.Same(DataManager.Instance.talks["100581"], TalkRoad.Box.Talk);
        game.Wait(1);
        Assert.True(game.Player.Sees("别再掀了。"));
        // The second's wait has already completed the line, so one press is enough to close it.
        game.Player.Click("TalkingBk");

        // A voice the chapter has plays on through the press that completes the line, and the close stops it.
        var voice = audio.GetSound("shLightOff")!;
        audio.Dubbings.Add(voice);
        DataManager.Instance.talks["100581"].dubFileName = voice.Name;
        TalkRoad.Play("100592", "talk*100581");
        var playing = audio.currentDugAudio!.Get<AudioSource>();
        Assert.True(playing.IsPlaying);
        game.Wait(0.2);
        // The line is still typing after 0.2 s, so this press only completes it and the voice must
        // play on.
        game.Player.Click("TalkingBk");
        Assert.True(TalkRoad.Box.isText);
        Assert.True(playing.IsPlaying);
        game.Player.Click("TalkingBk");
        Assert.False(playing.IsPlaying);
        Assert.False(TalkRoad.Board.ActiveInTree);
    }

    [Fact]
    public void The_longest_line_the_game_ships_fits_the_board_in_each_language()
    {
        var data = DataManager.Instance;
        foreach (var language in new[] { ConstPara.Language.SimplifiedChinese, ConstPara.Language.TraditionalChinese, ConstPara.Language.English })
        {
            data.language = language;
            // Measured after the language is set, because the text and so the longest talk depend
            // on it.
            var longest = data.talks.Keys.MaxBy(id => data.getTextByLanguage(data.talks[id].languageID).Length)!;
            TalkRoad.Play("100591", "talk*" + longest);
            game.Player.Click("TalkingBk");
            game.Step(2);
            game.Player.AssertTextsFit();
            game.Shot("talk-longest-" + language);
            // Reads the talk to its end so that the next language starts with a closed board.
            game.ReadTalks();
        }

        // The loop ends on English, so the language is set back.
        data.language = ConstPara.Language.SimplifiedChinese;
    }
}
