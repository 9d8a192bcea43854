/*
 * Checks line breaking, placeholders, vertical columns, fitting and typing through the bounds Text
 * gives for each index of its source string. One scene is built per test case, and Show sets the
 * text and node size that the checks then measure.
 */
namespace Lampkeeper.Tests.Widgets;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// The pivot at the top left makes x run right from 0 and y run down into negatives.
    /// </summary>
    private readonly Sandbox box = new("{ Canvas: , children: [{ name: Words, pivot: [0, 1], Text: { FontSize: 40, Align: Left, VerticalAlign: Top } }] }");

    private Text Words => box["Words"].Get<Text>();

    /// <summary>
    /// Four letters of 40 fill the 160. A full stop may not begin a line, so it takes 四 down with
    /// it; an opening quote may not end one. The closed b tags have no bounds, while the unclosed i
    /// tag is shown as letters.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四。五", "一二三|四。五")]
    [InlineData("一二三“四五”", "一二三|“四五”")]
    [InlineData("一二三……四", "一二|三……四")]
    [InlineData("old lantern lit", "old |lantern |lit")]
    [InlineData("一\n二<b>三</b><i>", "一|二三<i>")]
    public void LinesBreakWhereAReaderExpects(string value, string lines)
    {
        Show(value, new(160, 0));
        var letters = Enumerable.Range(0, value.Length).Where(i => Words.BoundsOf(i) != null);
        Assert.Equal(lines, string.Join('|', letters.GroupBy(i => Words.BoundsOf(i)!.Value.Y, i => value[i]).Select(line => string.Concat(line))));
    }

    [Fact]
    public void APlaceholderKeepsRoomAndTruncatedLettersHaveNoPlace()
    {
        Words.Truncate = true;
        Show("灯<quad Size=40, Width=2>火\n<quad Size=40 Width=1.5>", new(400, 50));
        // Index 1 is the tag's opening bracket, which stands for the whole placeholder: 2 × 40
        // wide, after one letter of 40.
        Assert.Equal(new Rect(40, -40, 80, 40), Words.BoundsOf(1));
        Assert.Equal(120, Words.BoundsOf(Words.Value.IndexOf('火'))?.X);
        Assert.Null(Words.BoundsOf(Words.Value.LastIndexOf('<')));
    }

    [Fact]
    public void ColumnsRunDownwardsFromTheRight()
    {
        (Words.Vertical, Words.Align, Words.LineSpacing) = (true, Align.Right, 1.5f);
        Show("一二三", new(200, 80));
        // Two letters fill the height of 80, so the third starts a new column, 40 × 1.5 = 60
        // further left.
        Assert.Equal([new(160, -40), new(160, -80), new Vector2(100, -40)], Enumerable.Range(0, 3).Select(i => Words.BoundsOf(i)!.Value.Min));
    }

    [Fact]
    public void TooMuchTextIsReportedUnlessItShrinksOrTheNodeGrows()
    {
        Show("一二三四五六", new(160, 40));
        // The width is that of all six letters unwrapped, the height that of the two lines they
        // wrap into at 160.
        Assert.Equal((240, 94), (Words.PreferredWidth, MathF.Round(Words.PreferredHeight)));
        Assert.ThrowsAny<Exception>(box.Player.AssertTextsFit);

        Words.ShrinkToFit = true;
        box.Player.AssertTextsFit();

        (Words.ShrinkToFit, Words.Fit) = (false, Fit.Height);
        box.Step();
        Assert.Equal(94, Words.Node.Size.Y, 0.01);
        box.Player.AssertTextsFit();
    }

    [Fact]
    public void TypingRevealsLettersInPlaceAndStopsForANewText()
    {
        Words.Align = Align.Centre;
        Show("", new(400, 40));
        var typing = Words.Type("<color=#ff0000>一二</color>三四", 1);
        box.Wait(0.55);
        // Index 15 is 一, just after the colour tag. Its x of 120 is (400 - 160) / 2, centred for
        // all four letters though only two are revealed, so nothing shifts as the rest appear.
        Assert.Equal((2, 120), (Words.Revealed, Words.BoundsOf(15)?.X));

        Words.Value = "五";
        Assert.Equal((false, null), (typing.IsPlaying, Words.Revealed));
    }

    public void Dispose() => box.Dispose();

    private void Show(string value, Vector2 size) => (Words.Value, Words.Node.Size) = (value, size);
}
