/*
 * Plays the boss death through GameOverManager.PlayOver and follows it from the boss_0 animation
 * to chiyinKillEnd, after which the buttons come up and there is no current save. One test lets
 * the sequence run out and restarts from its buttons. The other leaves through the settings
 * part-way or at the end, then waits to see that no animation or button is left up. The waits add
 * up from the PlayOver call, so changing one moves the checks after it.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Ui.Talk;

namespace Lampkeeper.Tests.Ui.Endings;

public sealed class BossEndingTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void The_generals_kill_leads_on_to_being_caught_and_where_rewards_are_served_an_advert_restarts(Platform platform)
    {
        using var game = TalkRoad.NewGame(platform);
        var endings = GameOverManager.instance!;
        Node Anim(string name) => endings.overAnims.Single(anim => anim.Name == name);

        endings.PlayOver(ConstPara.PlayerOver.boss);
        Assert.True(Anim("boss_0").ActiveInTree);
        game.Wait(2.8);
        Assert.True(game.Player.Sees("戏未终场。"));
        game.Shot($"death-boss-{platform}");

        // This makes 4.2 seconds since PlayOver. The isKilledByCY mark has to be read now, while
        // there is still a save: by 8.2 seconds HasSave is false.
        game.Wait(1.4);
        Assert.False(Anim("boss_0").ActiveInTree);
        Assert.True(Anim("chiyinKillEnd").ActiveInTree);
        Assert.True(Current.Save.isKilledByCY);

        game.Wait(4);
        Assert.True(endings.Buttons!.ActiveInTree);
        Assert.False(Current.HasSave);
        Assert.Equal(platform == Platform.Android, endings.Buttons["ADBut"].Active);
        game.Shot($"death-caught-{platform}");
        game.Player.AssertTextsFit();

        if (platform == Platform.Android)
        {
            game.Player.Click("GameOver/Buttons/ADBut");
            // Four seconds after the press there is still no save, so the restart waits for the
            // advert instead of following the click.
            game.Wait(4);
            Assert.False(Current.HasSave);
        }
        else
        {
            game.Player.ClickText("重 来");
        }

        game.WaitUntil(() => Current.HasSave, 8);
        Assert.All(endings.overAnims, anim => Assert.False(anim.ActiveInTree));
        Assert.False(endings.Buttons.ActiveInTree);
    }

    [Theory]
    [InlineData("title", false)]
    [InlineData("title", true)]
    [InlineData("load", false)]
    public void Leaving_a_death_through_the_settings_leaves_no_ending_behind(string wayOut, bool isCaught)
    {
        // The settings open over a death as it plays: during the kill, or once she is caught and the buttons are up,
        // when only the title is left.
        using var game = TalkRoad.NewGame();
        var endings = GameOverManager.instance!;
        // Taken before the death, because the load panel's entry is looked up by this name once
        // the save may be gone.
        var slot = Current.Save.saveName;
        endings.PlayOver(ConstPara.PlayerOver.boss);
        // Nine seconds is past the 8.2 at which the other test finds the buttons up; one second is
        // well inside boss_0, still showing at 2.8.
        game.Wait(isCaught ? 9 : 1);
        game.Player.Press(Key.Escape);
        if (wayOut == "title")
        {
            game.Player.ClickText("回到标题");
            game.WaitUntil(() => game.TitleIsUp);
        }
        else
        {
            game.Player.ClickText("读档");
            game.Player.Click(game.Canvas.SetPanle!.Get<SetManager>().saveRoot![slot]);
            game.WaitUntil(() => Current.HasSave && !game.Canvas.SetPanle.Active);
        }

        // Long enough for the kill to have led on to being caught.
        game.Wait(9);
        Assert.All(endings.overAnims, anim => Assert.False(anim.ActiveInTree, $"{anim.Name} is still up"));
        Assert.False(endings.Buttons!.ActiveInTree);
        if (wayOut == "title")
        {
            game.Player.ClickText("继续");
        }
        else
        {
            Assert.True(MainManager.instance.Player!.Get<PlayerManager>().isPlayerCanBeControler);
        }
    }
}
