/*
 * Plays the two stick figures by pointer through Figures.Move, which clicks a lit stick and then
 * the place it goes. Level 0 is the first figure and level 1 the second, which takes the first
 * one's place once that is laid. Lit reduces a figure to the list of its lit places, so whole
 * layouts are compared as numbers. Open fills the game field that Move needs, so it comes first in
 * each test.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The incense sticks on the temple step (4_36): two figures, laid by pointer onto their ash in three moves.</summary>
public sealed class FiguresTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MatchstickPuzzleManager Step => MatchstickPuzzleManager.instance!;

    private static Node Figure(int level) => Step.MatchstickParent!.Children[level];

    private static List<Matchstick> Sticks(int level) => Figures.Sticks(level);

    /// <summary>
    /// Place numbers come out in rising order. The first figure starts as 0, 1, 2, 3, 6, 8, 10;
    /// moving 1 to 4 would give 0, 2, 3, 4, 6, 8, 10.
    /// </summary>
    private static List<int> Lit(int level) => [.. Sticks(level).Select((stick, at) => (stick, at)).Where(pair => pair.stick.isUse).Select(pair => pair.at)];

    private TestGame Open()
    {
        game = SavedGame.Continue("4", "4_36", ConstPara.GameMode.firstPerson);
        game.WaitUntil(() => MatchstickPuzzleManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Move(int level, int from, int to) => Figures.Move(game!, level, from, to);

    [Fact]
    public void ThreeWrongMovesStartTheFigureAgainAndBothFiguresLaidOnTheirAshEndTheGameUnrecorded()
    {
        var play = Open();
        play.Shot("figures");
        Assert.Equal(ConstPara.smallGame.matchstickPuzzle, Step.firstPersonScene!.sgid);
        Assert.False(Step.Node.Find("HUD/Skip")!.ActiveInTree);

        Move(0, 1, 5);
        Move(0, 3, 11);
        // This is the same wait that brings up the refusal after the third move, so its absence
        // here shows that two moves are not yet judged.
        play.Wait(0.6);
        Assert.False(play.Player.Sees(Current.Text("1726")));
        Move(0, 10, 4);
        play.Wait(0.6);
        Assert.True(play.Player.Sees(Current.Text("1726")));

        // A stick lifted while the figure waits to start again is put down with it, not carried into the new one.
        play.Player.Click(Sticks(0)[0]);
        play.Wait(1);
        Assert.Null(Step.oldObj);
        Assert.Equal([0, 1, 2, 3, 6, 8, 10], Lit(0));
        // Each stick must be plain white or wholly clear. A lifted stick leaves empty places at
        // 0.3 alpha, so any tint left over from the one in hand would fail here.
        Assert.All(Sticks(0), stick => Assert.True(stick.Get<Sprite>().Color == Color.White || stick.Get<Sprite>().Color.A == 0));
        Assert.Equal(0, Step.StepIndex);

        // The right moves take 1, 3 and 10 away and add 4, 7 and 9, which leaves 0, 2, 4, 6, 7, 8,
        // 9 lit.
        Move(0, 1, 4);
        Move(0, 3, 7);
        play.Shot("figures-moving");
        Move(0, 10, 9);
        // A longer wait than for a wrong answer, as it covers both the judgement and the change to
        // the second figure.
        play.Wait(1.7);
        Assert.True(Figure(1).ActiveInTree);
        Assert.False(Figure(0).ActiveInTree);

        Move(1, 5, 0);
        Move(1, 11, 6);
        play.Wait(0.6);
        Assert.True(play.Player.Sees("游戏结束"));
        Assert.True(Step.isEnd);
        Assert.False(Step.Node.Find("HUD/Reset")!.ActiveInTree);
        // The end shows only in isEnd and on screen; "43" is not added to the player's finished
        // games.
        Assert.DoesNotContain("43", Current.Player.finishedSmallGame);
        play.Shot("figures-solved");

        // Shown again after the end, the last figure stays as laid and takes no tap.
        Step.Node.SetActive(false);
        // One frame passes with the node off, so that it is truly hidden before it is shown again.
        play.Step();
        Step.Node.SetActive(true);
        play.Step(2);
        Assert.True(Figure(1).ActiveInTree && Step.isEnd);
        // The two moves took 5 and 11 away and added 0 and 6, and the layout is unchanged by the
        // hiding.
        Assert.Equal([0, 1, 2, 3, 4, 6, 7, 8, 9, 10], Lit(1));

        // Nothing is kept: continued later, the first figure starts afresh.
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => MatchstickPuzzleManager.instance is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.True(Figure(0).ActiveInTree);
        Assert.Equal([0, 1, 2, 3, 6, 8, 10], Lit(0));
    }

    [Fact]
    public void ResetPutsTheFigureBackAndALitStickTappedInHandKeepsTheFirst()
    {
        var play = Open();
        play.Player.Click(Sticks(0)[1]);
        play.Step(2);
        play.Player.Click(Sticks(0)[0]);
        play.Step(2);
        // With stick 1 in hand, a tap on lit stick 0 neither swaps the two nor puts the first
        // down.
        Assert.Same(Sticks(0)[1], Step.oldObj);
        Assert.Equal(0.3f, Sticks(0)[4].Get<Sprite>().Color.A, 0.01f);
        // An empty place is nearly clear even while a stick is in hand, so the click has to be
        // told to accept a transparent target.
        play.Player.Click(Sticks(0)[4], evenIfTransparent: true);
        play.Step(2);
        Assert.Contains(4, Step.PlayerGameLevel);
        Assert.DoesNotContain(1, Step.PlayerGameLevel);

        play.Player.ClickText("重来");
        play.Wait(0.6);
        Assert.Equal([0, 1, 2, 3, 6, 8, 10], Lit(0));
        // The count of moves goes back with the sticks, so the figure can again be tried with its
        // full number of moves.
        Assert.Equal(0, Step.StepIndex);
    }
}
