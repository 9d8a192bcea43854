using Lampkeeper.Game;

namespace Lampkeeper.Tests.Interface;

/// <summary>
/// The rating prompt, placed on the canvas as the scene that shows it does and asked for by index: five stars
/// give three free skips, and once answered it never comes again; put off, only another index brings it back.
/// </summary>
public sealed class RatingPromptTests
{
    public static TheoryData<int, int> Marks => new()
    {
        // The star pressed, counted from 1, and the free skips it gives.
        { 4, 0 },
        { 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void ConfirmingAMarkAnswersThePromptForGood(int stars, int skips)
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        var prompt = Place(game);
        prompt.GameMarkHint(2);
        game.Step();
        Assert.True(prompt.GameMarkBK!.ActiveInTree);
        Assert.False(prompt.VerifyBut!.Node.Active);
        Assert.Equal("3", prompt.haoPingText!.Value);

        var star = prompt.MarkTransform!.Children[stars - 1];
        game.Player.Click(star);
        var full = prompt.MarkTransform.Children.Select(s => s.Get<Image>().Picture == prompt.MarkSprites[1]);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), full);
        game.Player.AssertTextsFit();
        game.Shot("rating-" + stars);

        game.Player.ClickText("就这样");
        Assert.False(prompt.GameMarkBK.Active);
        Assert.Equal(skips, Current.Save.freeAdTimes);
        Assert.Equal(1, Settings.GetInt(GameMarkManager.AnsweredKey));

        prompt.GameMarkHint(3);
        Assert.False(prompt.GameMarkBK.Active);
        Counter.Walks(game);
    }

    [Fact]
    public void PutOffItComesBackOnlyForAnotherIndex()
    {
        using var game = SavedGame.Continue("0", "0_0", ConstPara.GameMode.hor);
        var prompt = Place(game);
        prompt.GameMarkHint(2);
        game.Player.ClickText("以后再说");
        Assert.False(prompt.GameMarkBK!.Active);
        Assert.Equal(2, Settings.GetInt(GameMarkManager.AnsweredKey));

        prompt.GameMarkHint(2);
        Assert.False(prompt.GameMarkBK.Active);
        prompt.GameMarkHint(3);
        Assert.True(prompt.GameMarkBK.Active);

        // Every star is empty again, and nothing can be confirmed before one is pressed.
        Assert.All(prompt.MarkTransform!.Children, s => Assert.Equal(prompt.MarkSprites[0], s.Get<Image>().Picture));
        Assert.False(prompt.VerifyBut!.Node.Active);

        // A prompt put off at index 1 counts as answered.
        game.Player.ClickText("以后再说");
        Settings.Set(GameMarkManager.AnsweredKey, 1);
        prompt.GameMarkHint(4);
        Assert.False(prompt.GameMarkBK.Active);
    }

    private static GameMarkManager Place(TestGame game)
    {
        Assets.Load<Template>("shell/hints/rating").Instantiate(game.Canvas.Node);
        game.Step();
        return GameMarkManager.instance!;
    }
}
