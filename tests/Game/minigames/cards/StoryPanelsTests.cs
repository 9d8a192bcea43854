/*
 * Drags slides between the counter and the rack of the peep-show box and checks where each one
 * ends up and what Look makes of the order. Open fills the game field, and the StoryPanels helpers
 * find places by index and press Look. Rack and Counter read the slide ids afresh in child order,
 * so one list comparison checks every place at once.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The peep-show box: slides dragged into its rack in the story's order, judged by Look.</summary>
public sealed class StoryPanelsTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MakeStoryManager Box => MakeStoryManager.instance!;

    private static Node Slot(int at) => StoryPanels.Slot(at);

    private static Node Holder(int at) => StoryPanels.Holder(at);

    /// <summary>
    /// An empty place reads as -1, here and on the counter, so the lists keep their length wherever
    /// the slides are.
    /// </summary>
    private static List<int> Rack => [.. Box.StoryFrameTransform!.Children.Select(slot => slot.Get<StoryCard>().id)];

    private static List<int> Counter => [.. Box.StoryCardParent!.Children.Select(holder => holder.Get<StoryCard>().id)];

    private TestGame Open()
    {
        game = CloseUp.Open("4", "4_37", "[]", () => MakeStoryManager.instance is { Node.ActiveInTree: true });
        game.Step(3);
        return game;
    }

    private void Look() => StoryPanels.Look(game!);

    [Fact]
    public void SlidesInTheStorysOrderEndTheGameAndRecordNothing()
    {
        var play = Open();
        play.Shot("story-panels");
        Assert.False(Box.Node.Find("HUD/Skip")!.ActiveInTree);

        // Three in place and one missing: the empty place reads as none, and Look says no.
        play.Player.Drag(Holder(3), Slot(0));
        play.Player.Drag(Holder(1), Slot(1));
        play.Player.Drag(Holder(0), Slot(2));
        Look();
        Assert.True(play.Player.Sees(Current.Text("1726")));
        Assert.Equal([3, 1, 0, -1], Rack);

        // Completes 3, 1, 0, 2, the one order these tests see accepted.
        play.Player.Drag(Holder(2), Slot(3));
        Assert.Equal([-1, -1, -1, -1], Counter);
        Look();
        Assert.True(play.Player.Sees("游戏结束"));
        Assert.True(Box.isEnd);
        Assert.False(Box.DecideBut!.Node.ActiveInTree || Box.Node.Find("HUD/Reset")!.ActiveInTree);
        // Reaching the end sets isEnd but leaves game 45 out of the finished list.
        Assert.DoesNotContain("45", Current.Player.finishedSmallGame);
        play.Shot("story-panels-done");
    }

    [Fact]
    public void OnAPhoneEverySlideLiesOnTheScreenAndTheStoryIsToldByTouch()
    {
        // Opens the box itself because Open takes no platform, and still stores it in the field so
        // that Dispose closes it.
        game = CloseUp.Open("4", "4_37", "[]", () => MakeStoryManager.instance is { Node.ActiveInTree: true }, Platform.Android);
        game.Step(3);
        game.Shot("story-panels-phone");
        // Checks the centre of each place, on the counter and in the rack, not its edges.
        Assert.All(Box.StoryCardParent!.Children.Concat(Box.StoryFrameTransform!.Children), node =>
            Assert.True(Screen.Bounds.Contains(Reach.CentreOf(node)), $"{node} lies at {Reach.CentreOf(node)}, off the screen."));

        StoryPanels.TellTheStory(game);
        Assert.True(game.Player.Sees("游戏结束"));
        Assert.True(Box.isEnd);
    }

    [Fact]
    public void ASlideDroppedOnAnotherSwapsWithItOneDroppedOnNothingGoesBackAndResetDealsAgain()
    {
        var play = Open();
        play.Player.Drag(Holder(0), Slot(0));
        // Slide 1 takes slot 0, and slide 0, which lay there, goes to the place slide 1 came from.
        // Counter place 0 stays empty, hence -1, 0, 2, 3.
        play.Player.Drag(Holder(1), Slot(0));
        Assert.Equal(1, Rack[0]);
        Assert.Equal([-1, 0, 2, 3], Counter);

        // Within the rack too, and back onto the counter's empty place.
        play.Player.Drag(Slot(0), Slot(2));
        Assert.Equal([-1, -1, 1, -1], Rack);
        play.Player.Drag(Slot(2), Holder(0));
        Assert.Equal([1, 0, 2, 3], Counter);

        // No place lies at this point, so slide 3 must return to its holder and show there again.
        play.Player.Drag(Holder(3), new Vector3(0, -5, 0));
        Assert.Equal(3, Counter[3]);
        Assert.True(Holder(3).Children[0].ActiveInTree);

        // Leaves a slide in the rack and the counter out of order at 1, 0, -1, 3, so the reset has
        // both to put right.
        play.Player.Drag(Holder(2), Slot(1));
        play.Player.ClickText("重来");
        play.Step(3);
        Assert.Equal([-1, -1, -1, -1], Rack);
        Assert.Equal([0, 1, 2, 3], Counter);
    }
}
