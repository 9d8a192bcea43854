/*
 * Starts a new game up to the opening poem and drives the chooser through its on-screen texts. A
 * picked difficulty lives first in the chooser's difficultyType and reaches the save only on
 * confirmation, so the tests compare the two at each stage. The poem's node being active shows
 * whether the story is held back or has moved on.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>The difficulty chooser of a new game, over the opening poem, which waits while it is open.</summary>
public sealed class DifficultyChooserTests
{
    private static DifficultyManager Chooser => DifficultyManager.instance!;

    private static Node Poem => Chooser.Poem!;

    [Fact]
    public void OnTheDesktopThePoemWaitsForTheChoiceAndTheStoryGoesOnWithIt()
    {
        using var game = StartPoem(Platform.Windows);
        // The save already holds a difficulty before anything is chosen; this is the value that
        // must survive until confirmation.
        Assert.Equal(ConstPara.difficultyMode.juqing, Current.Save.difficulty);
        game.Player.ClickText("选难度");
        game.Step(2);
        Assert.True(Chooser.Difficulty!.ActiveInTree);
        Assert.True(game.Player.Sees("剧情：小游戏可以跳过"));
        game.Player.ClickText("沉浸");
        game.Step();
        Assert.Equal(ConstPara.difficultyMode.chenjin, Chooser.difficultyType);
        Assert.True(game.Player.Sees("沉浸：小游戏不能跳过"));
        game.Player.AssertTextsFit();
        game.Shot("difficulty");

        // Left open past the poem's length, the poem is still there.
        game.Wait(16);
        Assert.True(Poem.ActiveInTree);
        // Waiting must not commit the pick: the chooser holds chenjin while the save still reads
        // juqing.
        Assert.Equal(ConstPara.difficultyMode.juqing, Current.Save.difficulty);

        game.Player.ClickText("就这样");
        game.Step();
        Assert.False(Chooser.Difficulty!.Active);
        Assert.Equal(ConstPara.difficultyMode.chenjin, Current.Save.difficulty);
        // Reaching Scene_0_0 with no stage running means the opening is over, so the checks below
        // show the choice outlasted the scene change.
        game.ReadComicsUntil(() => MainManager.instance.CurrentSceneName() == "Scene_0_0" && StageManager.instance.stage == null);
        Assert.False(Chooser.OpenBut!.Node.Active);
        Assert.Equal(ConstPara.difficultyMode.chenjin, Current.Save.difficulty);
    }

    [Fact]
    public void ClosingTheChooserKeepsTheDifficultyAndLetsThePoemEnd()
    {
        using var game = StartPoem(Platform.Windows);
        game.Player.ClickText("选难度");
        game.Player.ClickText("沉浸");
        game.Player.Click(Chooser.returnBut!);
        game.Step();
        Assert.False(Chooser.Difficulty!.Active);
        // The description of the abandoned pick is emptied as well, so it does not linger beside a
        // difficulty that was not taken.
        Assert.Equal("", Chooser.TypeText!.Value);
        Assert.Equal(ConstPara.difficultyMode.juqing, Current.Save.difficulty);
        // Fails if the poem is still showing after 20 seconds, so closing without a choice has to
        // release it just as confirming does.
        game.WaitUntil(() => !Poem.ActiveInTree, 20);
    }

    [Fact]
    public void PhonesAreNotOffered()
    {
        using var game = StartPoem(Platform.Android);
        game.Step(2);
        Assert.False(game.Player.Sees("选难度"));
        // Calls the opening method directly, past the missing button, to show that the method
        // itself refuses on a phone.
        Chooser.ChangeType();
        Assert.False(Chooser.Difficulty!.Active);
    }

    private static TestGame StartPoem(Platform platform)
    {
        var game = new TestGame(platform);
        game.ReachTitle();
        game.Player.ClickText("新的故事");
        // The title click only begins the transition; the chooser is usable once the GameStart
        // animation is active, and two more steps let it settle.
        game.WaitUntil(() => Canvas_Main.instance.GetAnim("GameStart") is { ActiveInTree: true }, 10);
        game.Step(2);
        return game;
    }
}
