using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The frozen pond, played by swipes: out to the crown, then back to the steps over the changed ice.</summary>
public sealed class IceSlideTests : IDisposable
{
    private static readonly (char Way, int X, int Y)[] Out = IceSlide.Out;

    private static readonly (char Way, int X, int Y)[] Back = IceSlide.Back;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static SkatingManager Pond => SkatingManager.instance!;

    private static Skater Her => Pond.Skater!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("19");

    private static Vector2 OnTheIce => IceSlide.OnTheIce;

    private static bool Has(string tool) => Current.Player.hasTools.Contains(tool);

    private static Vector2 Way(char way) => CloseUp.Stroke(way);

    private TestGame Open(string solved = "[]", string tools = "[]")
    {
        game = SavedGame.Continue("1", "1_44", ConstPara.GameMode.firstPerson, "{}", $$"""{"finishedSmallGame":{{solved}},"hasTools":{{tools}}}""");
        game.WaitUntil(() => SkatingManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>Reads the talk of point 245 and puts away the tool it gives.</summary>
    private void ReadThrough() => Stage.ReadThrough(game!);

    private void Skate((char Way, int X, int Y)[] slides) => IceSlide.Skate(game!, slides);

    [Fact]
    public void SlidingOutToTheCrownChangesTheIceAndSlidingBackToTheStepsWins()
    {
        var play = Open();
        Assert.Equal(0, Pond.Customs);
        Assert.True(Pond.Node.Find("Pond/Crown")!.ActiveInTree);
        play.Shot("ice-slide");
        Skate(Out);
        Assert.Equal(1, Pond.Customs);
        Assert.Equal(new Vector2(3, 3), Her.sliderRange);
        Assert.True(Pond.Node.Find("Pond/Home")!.ActiveInTree && !Pond.Node.Find("Pond/Crown")!.ActiveInTree);
        ReadThrough();
        Assert.True(Has("68"));
        Assert.False(Recorded);
        play.Shot("ice-slide-second");

        Skate(Back);
        Assert.True(Recorded);
        ReadThrough();
        Assert.True(Has("37"));
        Assert.False(Pond.Node.Find("HUD/Skip")!.ActiveInTree || Pond.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("ice-slide-solved");
    }

    [Fact]
    public void ASwipeStopsAtTheKerbOrBeforeARockAndAReleaseDuringASlideStartsNothing()
    {
        var play = Open();

        // At the kerb already: a swipe down moves nothing. A swipe of exactly 50 pixels decides nothing.
        play.Player.Swipe(OnTheIce, Way('D'));
        play.Wait(0.5);
        Assert.Equal(new Vector2(3, 0), Her.sliderRange);
        play.Player.Swipe(OnTheIce, new(50, 0));
        play.Wait(0.5);
        Assert.Equal(new Vector2(3, 0), Her.sliderRange);

        // Up the middle column: the rock at (3, 2) stops her on (3, 1).
        play.Player.Swipe(OnTheIce, Way('U'));
        play.Wait(0.8);
        Assert.Equal(new Vector2(3, 1), Her.sliderRange);
        Assert.True(Pond.Board.Occupied(3, 1));

        // Reach the crown, then click again and again while the last slide is under way: it ends the stage once.
        Skate([('D', 3, 0), .. Out[..^1]]);
        play.Player.Swipe(OnTheIce, Way('L'));
        play.Player.Click(OnTheIce);
        play.Player.Click(OnTheIce);
        play.Wait(1);
        Assert.Equal(1, Pond.Customs);
        ReadThrough();
        Assert.Equal(["0"], Current.Player.finishedInteractPoint.TryGetValue("245", out var stages) ? stages : []);
    }

    [Fact]
    public void ResetAndSkipDuringASlideLeaveHerStillAndTheSecondSkipRecordsTheGame()
    {
        var play = Open();
        play.Player.Swipe(OnTheIce, Way('R'));
        play.Player.ClickText("重来");
        play.Wait(1);
        Assert.Equal(new Vector2(3, 0), Her.sliderRange);
        Assert.Equal(Her.StartPos, Her.Node.LocalPosition.XY());
        Assert.True(Pond.Board.Occupied(3, 0) && !Pond.Board.Occupied(6, 0));

        // A skip in the first stage sets her on the crown, changes the ice and starts the point, but records nothing.
        play.Player.Swipe(OnTheIce, Way('R'));
        play.Player.ClickText("跳过");
        play.Wait(1);
        Assert.Equal(new Vector2(3, 3), Her.sliderRange);
        Assert.Equal(new Vector3(Her.GridTransform(3, 3), 0), Her.Node.LocalPosition);
        Assert.Equal(1, Pond.Customs);
        Assert.False(Recorded);
        ReadThrough();
        Assert.True(Has("68"));

        play.Player.ClickText("跳过");
        play.Wait(0.3);
        Assert.True(Recorded);
        Assert.Equal(new Vector2(3, 0), Her.sliderRange);
        play.Dispose();

        // Holding the crown, the game opens on the way back.
        play = Open(tools: """["68"]""");
        Assert.Equal(1, Pond.Customs);
        Assert.Equal(new Vector2(3, 3), Her.sliderRange);
        play.Dispose();

        play = Open(solved: """["19"]""");
        Assert.False(Pond.isPlay);
        Assert.False(Pond.Node.Find("HUD/Skip")!.ActiveInTree || Pond.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("ice-slide-solved-view");
    }
}
