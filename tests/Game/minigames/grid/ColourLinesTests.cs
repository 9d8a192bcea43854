using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The moon-lute's tangled strings, drawn knot to knot through the squares whose frets let them pass.</summary>
public sealed class ColourLinesTests : IDisposable
{
    private static (string Colour, string Cells)[][] Faces => ColourLines.Faces;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static LianXianManager Lute => LianXianManager.instance!;

    private static DrawLine Pen => Lute.Get<DrawLine>();

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("34");

    private static Node Cell(string xy) => Lute.CurrentLevel!.Find($"{xy[0]}_{xy[1]}")!;

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("3", "3_39", solved, () => LianXianManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Draw(string cells, bool release = true) => ColourLines.Draw(game!, cells, release);

    private static bool Drawn(string colour) => Lute.lines.ContainsKey(colour) && Lute.lines[colour].containGrid.Count > 0;

    [Fact]
    public void EveryFaceIsUntangledStringByStringAndTheLastOneWins()
    {
        var play = Open();
        play.Shot("colour-lines");
        for (var face = 0; face < Faces.Length; face++)
        {
            Assert.Equal(face, Lute.levelIndex);
            foreach (var (colour, cells) in Faces[face])
            {
                Draw(cells);
                Assert.True(Drawn(colour), colour);
            }

            if (face == 0)
            {
                play.Shot("colour-lines-strung");
            }

            play.Wait(3);
        }

        Assert.True(Recorded);
        Assert.True(Lute.isGameOver);
        play.Shot("colour-lines-solved");
    }

    [Fact]
    public void FretsAndJumpsStopAStringAndOneLetGoShortIsGone()
    {
        var play = Open();

        // From the red knot at (3, 1) up into (3, 2) there is no fret, but yellow's knot above is not red's: not entered.
        Draw("31 32 33", release: false);
        Assert.Equal(new[] { "31", "32" }.Select(xy => Cell(xy).Get<LianXianGrid>().index), Pen.containGrid);
        play.Player.Release();
        Assert.False(Lute.lines.ContainsKey("red"));

        // (0, 1) to (0, 0) crosses a fret; a jump from (0, 1) over (0, 2) to (0, 3) is not taken either.
        Draw("01 00", release: false);
        Assert.Single(Pen.containGrid);
        play.Player.MoveTo(Cell("03"), 0.02);
        Assert.Single(Pen.containGrid);

        // Back over itself it is cut back to the cell under the pointer.
        play.Player.MoveTo(Cell("02"), 0.05);
        play.Player.MoveTo(Cell("03"), 0.05);
        play.Player.MoveTo(Cell("02"), 0.05);
        Assert.Equal(2, Pen.containGrid.Count);
        play.Player.Release();
        Assert.False(Lute.lines.ContainsKey("blue"));
    }

    [Fact]
    public void CrossingAStringTakesAllOfItAwayAndAKnotRedrawnStartsAfresh()
    {
        var play = Open();
        Draw("23 13 03 02 01");
        Assert.True(Drawn("blue"));

        // Red by its own way; then yellow touching blue's knot at (2, 3) takes the whole of blue away, and stops there.
        Draw("31 30 20 10 11 12");
        Assert.True(Drawn("red"));
        Draw("33 23", release: false);
        Assert.False(Lute.lines.ContainsKey("blue"));
        play.Player.Release();

        // Pressing red's knot again takes its finished string away at once.
        play.Player.Hold(Cell("31"));
        Assert.False(Drawn("red"));
        play.Player.Release();
        Assert.Equal(0, Lute.levelIndex);
    }

    [Fact]
    public void AStringRedrawnWhileTheFaceSlidesAwayDoesNotSkipTheNext()
    {
        var play = Open();
        foreach (var (_, cells) in Faces[0])
        {
            Draw(cells);
        }

        // The face is done and about to slide; the last string drawn again finishes it a second time.
        Draw(Faces[0][^1].Cells);
        play.Wait(3);
        Assert.Equal(1, Lute.levelIndex);
        Assert.True(Lute.CurrentLevel!.ActiveInTree);
        Assert.False(Recorded);
    }

    [Fact]
    public void SkipInTheStoryDifficultyRecordsAtOnceAndASolvedLuteTakesNoStrings()
    {
        var play = Open();
        Assert.True(Lute.Node.Find("HUD/Skip")!.ActiveInTree);
        Draw("23 13 03");
        play.Player.ClickText("跳过");
        Assert.True(Recorded);
        Assert.False(Lute.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Dispose();

        play = Open(solved: """["34"]""");
        Assert.Equal(0, Lute.levelIndex);
        Draw(Faces[0][0].Cells);
        Assert.Empty(Lute.lines);
    }
}
