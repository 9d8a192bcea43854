using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>
/// The settings panel's difficulty toggles. The panel hides their group whenever it opens, so no player reaches them;
/// the toggles are built here under the live panel and switched as the panel and its confirmation switch them.
/// </summary>
public sealed class DifficultySettingsTests
{
    [Fact]
    public void LeavingTheStoryDifficultyIsAtOnceAndComingBackTheFirstTimeWaitsForConfirmation()
    {
        using var game = new TestGame();
        game.StartNewGame();
        var settings = game.Canvas.SetPanle!.Get<SetManager>();
        settings.DifficultyTransform = new Node("DifficultyTransform", settings.Node);
        settings.DifficultyTypePanle = new Node("DifficultyTypePanle", settings.Node);
        settings.DifficultyTypePanle.SetActive(false);
        var toggles = new[] { ConstPara.difficultyMode.chenjin, ConstPara.difficultyMode.juqing }.Select(mode =>
        {
            var node = new Node(mode.ToString(), settings.DifficultyTransform);
            node.Add<Toggle>();
            return node.Add<DifficultyPanle>(made => made.difficultyType = mode);
        }).ToArray();
        var (chenjin, juqing) = (toggles[0], toggles[1]);
        var save = Current.Save;

        // Opening the panel on the desktop switches on the toggle of the save's difficulty, which changes nothing.
        game.Player.Press(Key.Escape);
        game.Wait(0.1);
        Assert.True(juqing.Get<Toggle>().IsOn);
        Assert.Equal((ConstPara.difficultyMode.juqing, false), (save.difficulty, save.isExchangeDifficult));

        chenjin.OnToggleValueChange(true);
        Assert.Equal((ConstPara.difficultyMode.chenjin, true), (save.difficulty, save.isExchangeDifficult));
        juqing.OnToggleValueChange(true);
        Assert.Equal(ConstPara.difficultyMode.juqing, save.difficulty);
        Assert.False(settings.DifficultyTypePanle.Active);

        // A save that never switched asks before the story difficulty; cancelling puts its own toggle back on.
        (save.difficulty, save.isExchangeDifficult) = (ConstPara.difficultyMode.chenjin, false);
        juqing.OnToggleValueChange(true);
        Assert.True(settings.DifficultyTypePanle.Active);
        Assert.Equal((ConstPara.difficultyMode.chenjin, ConstPara.difficultyMode.juqing), (save.difficulty, settings.DifficultyType));
        settings.CancelDown();
        Assert.False(settings.DifficultyTypePanle.Active);
        Assert.True(chenjin.Get<Toggle>().IsOn);
        Assert.Equal((ConstPara.difficultyMode.chenjin, false), (save.difficulty, save.isExchangeDifficult));

        juqing.OnToggleValueChange(true);
        settings.VerifyDown();
        Assert.Equal((ConstPara.difficultyMode.juqing, true), (save.difficulty, save.isExchangeDifficult));
        Assert.Contains(chenjin.Node.Children, child => child.Name == "click_passive");
    }
}
