using Lampkeeper.Game;
using Lampkeeper.Tests.Ui.Talk;

namespace Lampkeeper.Tests.Ui.Endings;

/// <summary>
/// The red cloth's warning and the prologue's death ending, on the shipped content. The cloth itself is a
/// room's scene item that is not built yet; its commands reach the manager as these calls do.
/// </summary>
public sealed class EndingTests : IDisposable
{
    private readonly TestGame game = TalkRoad.NewGame();

    public void Dispose() => game.Dispose();

    private static GameOverManager Endings => GameOverManager.instance!;

    private static Node Ending => Endings.overAnims.Single(anim => anim.Name == "foreword_0");

    private static Node? Warning => World.Find("Warning_1(Clone)");

    [Fact]
    public void An_escaped_warning_fades_for_a_second_and_goes_without_a_death_and_an_unknown_one_is_reported()
    {
        Endings.DamageWarning("Warning_9");
        Assert.Contains(game.LogLines, line => line.Contains("查无此警告", StringComparison.Ordinal));
        Assert.Null(Endings.WarningObj);

        Endings.DamageWarning("Warning_1");
        Endings.DamageWarning("Warning_1");
        Assert.Single(World.Nodes(), node => node.Name == "Warning_1(Clone)");
        Assert.Equal(Camera.Main.Node.Position.XY(), Warning!.Position.XY());
        game.Wait(4);
        game.Shot("warning");

        Endings.PlayerLive();
        var edge = Warning["Edge"].Get<Sprite>();
        var before = edge.Alpha;
        game.Wait(0.5);
        Assert.InRange(edge.Alpha, 0.05f, before * 0.8f);
        Assert.NotNull(Warning);
        game.Wait(0.6);
        Assert.Null(Warning);

        // Past the warning's own end nothing more happens: its animation was stopped before it ran out.
        game.Wait(3);
        Assert.False(Ending.ActiveInTree);
        Assert.True(Current.HasSave);

        Endings.PlayerLive();
        Assert.Null(Warning);
    }

    [Fact]
    public void A_warning_that_runs_out_plays_the_death_ending_whose_restart_loads_the_save_again()
    {
        var slot = Current.Save.saveName;
        game.Player.Click(game.Canvas.NoteBookBut!);
        game.Step(3);
        Assert.True(game.Canvas.isOpenNote);
        Endings.DamageWarning("Warning_1");
        game.Wait(6.2);
        Assert.Null(Warning);
        Assert.True(Ending.ActiveInTree);
        Assert.False(Endings.Buttons!.ActiveInTree);

        game.Wait(5);
        Assert.True(game.Player.Sees("灯，灭了。"));
        Assert.False(Current.HasSave);
        Assert.False(Endings.Buttons["ADBut"].Active);
        game.Shot("death-foreword");
        game.Player.AssertTextsFit();

        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave);
        Assert.Equal(slot, Current.Save.saveName);
        Assert.False(Ending.ActiveInTree);
        Assert.False(Endings.Buttons.ActiveInTree);
        Assert.False(game.TitleIsUp);

        // The notebook she had open when she died is closed in the game restarted.
        Assert.False(game.Canvas.BookPanel!.ActiveInTree || game.Canvas.isOpenNote);
    }

    [Fact]
    public void The_death_endings_return_leaves_for_the_title_and_a_later_game_over_finds_no_warning()
    {
        Endings.PlayOver(ConstPara.PlayerOver.foreword);
        game.WaitUntil(() => Endings.Buttons!.ActiveInTree);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
        Assert.False(Ending.ActiveInTree);
        Assert.False(Current.HasSave);

        // A kind with no ending of its name shows nothing and leaves the game as it was.
        Endings.PlayOver(ConstPara.PlayerOver.chapter_two);
        game.Step();
        Assert.All(Endings.overAnims, anim => Assert.False(anim.ActiveInTree));
        Assert.False(Endings.Buttons!.ActiveInTree);
    }

    [Fact]
    public void The_teardown_of_a_game_takes_a_warning_with_it()
    {
        Endings.DamageWarning("Warning_1");
        MainManager.instance.BackToMainMeau();
        game.Step();
        Assert.Null(Warning);
        game.Wait(7);
        Assert.False(Ending.ActiveInTree);
    }
}
