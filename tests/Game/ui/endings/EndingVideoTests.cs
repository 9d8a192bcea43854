/*
 * Drives the canvas's two ending videos from a stage of one command. Play registers that command
 * under a point of its own and triggers it, and each test then watches the canvas, the music and
 * the stage. GuiDengEnding is given a next step, talk*100000, so the talking panel opening is the
 * sign that its stage went on. ClosingEnding is given none, and its sign is the title with no
 * current save. Taking the Video away covers failed playback, which must reach the same signs and
 * log a line.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Endings;

/// <summary>
/// The ending videos on the shipped canvas, shown by a stage as the story's last stage will show them: the play's
/// ending hands its stage on, and the closing one returns to the title.
/// </summary>
public sealed class EndingVideoTests
{
    /// <summary>
    /// Key under which Play stores its stage, and the id the running stage is expected to report.
    /// </summary>
    private const string Point = "9_ending";

    private static Node Ending => Canvas_Main.instance.GetAnim("GuiDengEnding")!;

    private static AudioSource Music => Camera.Main.Node.Children.First(child => child.Name == "BGM").Get<AudioSource>();

    [Fact]
    public void ThePlaysEndingQuietsTheMusicAndTheStageGoesOnAfterIt()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        // Neither silent nor full, so the 0 during the video and the 1 after it must both have
        // been set by the ending. The music comes back at 1, not at this 0.4.
        Music.Volume = 0.4f;
        Play("playUIAnim*GuiDengEnding%talk*100000");
        game.Step(2);
        Assert.True(Ending.ActiveInTree);
        game.Wait(15);
        Assert.Equal(0, Music.Volume);
        Assert.True(Ending.Get<VideoPlayer>().IsPlaying);
        game.Shot("ending-video");
        Assert.False(game.Canvas.talkingPanle!.ActiveInTree);

        game.WaitUntil(() => game.Canvas.talkingPanle!.ActiveInTree, 40);
        Assert.True(game.Player.Sees("门没有闩"));
        Assert.Equal(1, Music.Volume);
        // The talk is already up at this point; the ending has a little longer to be switched off
        // behind it.
        game.Wait(0.6);
        Assert.False(Ending.Active);
        game.ReadTalks();
    }

    [Fact]
    public void HiddenBeforeItsEndTheEndingNoLongerHearsItsPlayer()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        Play("playUIAnim*GuiDengEnding%talk*100000");
        game.Wait(1);
        Ending.SetActive(false);
        // Raises the end by hand on the hidden ending. A handler still attached would move the
        // stage on and open the talk.
        Ending.Get<VideoPlayer>().Ended.Invoke();
        game.Step(2);
        // Index 0 of the same stage means it is still at its only command.
        Assert.Equal((Point, 0), (StageManager.instance.stage?.id, StageManager.instance.playIndex));
        Assert.False(game.Canvas.talkingPanle!.ActiveInTree);
    }

    [Fact]
    public void AVideoThatCannotPlayIsLoggedAndTheStoryGoesOn()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        Ending.Get<VideoPlayer>().Video = null;
        Play("playUIAnim*GuiDengEnding%talk*100000");
        // The limit of 3 seconds is far below the 15 for which the video is seen playing in the
        // first test, so the story cannot have waited for a normal run.
        game.WaitUntil(() => game.Canvas.talkingPanle!.ActiveInTree, 3);
        Assert.Contains(game.LogLines, line => line.Contains("no video", StringComparison.Ordinal));
        game.Wait(0.6);
        game.ReadTalks();
    }

    [Fact]
    public void TheClosingVideoReturnsToTheTitle()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        Play("playUIAnim*ClosingEnding");
        game.Wait(5);
        game.Shot("closing-video");
        game.WaitUntil(() => game.TitleIsUp, 15);
        Assert.False(Current.HasSave);
        Assert.False(Canvas_Main.instance.GetAnim("ClosingEnding")!.Active);
    }

    [Fact]
    public void AClosingVideoThatCannotPlayIsLoggedAndStillReturnsToTheTitle()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        var closing = Canvas_Main.instance.GetAnim("ClosingEnding")!;
        closing.Get<VideoPlayer>().Video = null;
        Play("playUIAnim*ClosingEnding");
        game.WaitUntil(() => game.TitleIsUp, 5);
        Assert.Contains(game.LogLines, line => line.Contains("no video", StringComparison.Ordinal));
        Assert.False(Current.HasSave);
        Assert.False(closing.Active);
    }

    /// <summary>Plays a stage of one script through a point of its own, as a room's point starts one.</summary>
    private static void Play(string script)
    {
        // The entry is built from JSON text because its constructor is given a JsonElement. It has
        // one empty term and the script as its single command; assigning by key lets a test set
        // the point whether or not it exists.
        DataManager.Instance.interacts[Point] = new(JsonElement.Parse(JsonSerializer.Serialize(new
        {
            id = Point,
            terms = new[] { new { term = "" } },
            cmds = new[] { new { cmd = script } },
            desTerms = (string?)null,
        })));
        MainManager.instance.additiveTriggerInteractivePoint(Point);
    }
}
