using Lampkeeper.Game;
using Lampkeeper.Tests.Interface;
using Lampkeeper.Tests.MiniGames.Grid;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The stage's two players of docs/story/chapter-3.md as a player meets them in 3_4 while both keep their hours:
/// 老奎 given back his drumstick and his drum played; 桂姨's tune asked for three times and her lute strung.
/// </summary>
public sealed class ChapterThreeStageChain(TestGame game, HouseWalk walk)
{
    private ChapterThreeMarketPeople People => new(game, walk);

    private static PlayerModle Progress => Current.Player;

    /// <summary>The steps in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Steps =>
    [
        ("老奎's drum", KuisDrum),
        ("桂姨's lute", GuisLute),
    ];

    /// <summary>3. 老奎: his ear, the silent drum; the drumstick shown, which he keeps; the beat rolled home; the mural's piece.</summary>
    public void KuisDrum()
    {
        var people = People;
        people.Meet("200810");
        game.Shot("stage-kui-panel");
        people.Ask("您耳朵怎么了？");
        people.Ask("鼓怎么不响？");
        Assert.False(Counter.Panel.GameBut!.Node.ActiveInTree);
        Assert.False(people.Offers("第三折那一夜……"));
        people.Show("500", "小满那小子");
        Assert.DoesNotContain("500", Progress.hasTools);
        Assert.True(Counter.Panel.GameBut!.Node.ActiveInTree);
        people.Game("敲 鼓");
        walk.OpenedCloseUp("3_38");
        game.SolveOrSkip(() => DrumMaze.Solve(game));
        game.Wait(2.5);
        walk.Back();
        BackOnThePanel();
        people.Ask("第三折那一夜……");
        Assert.True(Current.HasFinished("133801", "0"));
        Assert.Contains("125", Progress.hasTools);
        people.Quit();
    }

    /// <summary>5. 桂姨: the tangled strings; her tune asked for three times; the lute strung; that night, and the mural's piece.</summary>
    public void GuisLute()
    {
        var people = People;
        people.Meet("200210");
        game.Shot("stage-gui-panel");
        Assert.False(people.Offers("那支曲子"));
        people.Ask("弦怎么乱成这样？");
        people.Ask("那支曲子");
        people.Ask("那支曲子");
        Assert.False(AchievementRules.IsEarned(AchievementRules.Ids[11]));
        people.Ask("那支曲子");
        Assert.True(Current.HasFinished("529", "2"));
        Assert.True(AchievementRules.IsEarned(AchievementRules.Ids[11]));
        people.Show("125", "收着吧", "做梦呢");
        Assert.False(people.Offers("那一夜，师父……"));
        people.Game("理 弦");
        walk.OpenedCloseUp("3_39");
        Assert.False(Counter.Panel.isChatShow);
        game.Shot("stage-lute");
        game.SolveOrSkip(() => ColourLines.Solve(game));
        walk.Back();
        people.Meet("200210");
        people.Ask("那一夜，师父……");
        Assert.True(Current.HasFinished("133901", "0"));
        Assert.Contains("126", Progress.hasTools);
        people.Quit();
    }

    /// <summary>A close-up opened by a Game button gives the panel back when it closes.</summary>
    private void BackOnThePanel()
    {
        game.WaitUntil(() => Counter.Panel.DialoguePanel is { ActiveInTree: true }, 5);
        game.Step(2);
    }
}
