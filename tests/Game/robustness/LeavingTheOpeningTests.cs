using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>Going back to the title from the opening of a new game leaves nothing of it running over the title.</summary>
public sealed class LeavingTheOpeningTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_to_the_title_during_the_poem_or_its_difficulty_chooser_leaves_a_clean_title(bool chooserOpen)
    {
        using var game = new TestGame();
        game.ReachTitle();
        game.Player.ClickText("新的故事");
        game.WaitUntil(() => game.Player.Sees("原上草") && game.Player.Sees("选难度"));
        if (chooserOpen)
        {
            game.Player.ClickText("选难度");
        }

        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");

        // Long enough for the poem to have ended and started the first stage, had it gone on.
        game.Wait(20);
        Assert.False(game.Player.Sees("原上草") || game.Player.Sees("选难度"));
        Assert.Null(CartoonsManager.instance!.Node.Children.FirstOrDefault(comic => comic.ActiveInTree));
        Assert.Null(StageManager.instance.stage);
        game.Player.ClickText("继续");
        game.Shot("title-after-the-opening");
    }
}
