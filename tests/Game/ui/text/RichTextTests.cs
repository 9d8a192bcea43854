/*
 * Checks inline tags at two levels: TagData alone, parsed from a parameter string and a font size,
 * and then the EmojiText on the page of scene 9_32, run in a whole game. In the page tests a text
 * is set or resized, a few steps let it lay out, and then its Tags and the Pieces placed for them
 * are read. Pieces come from a top-level node, EmojiTextPool, so the tests count nodes shown and
 * parked to tell reuse from creation. Every page test must wait for the page's Sample before
 * touching it.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Texts;

/// <summary>The inline tags of a rich text: what each becomes, where its piece goes, and the sample page of them all.</summary>
public sealed class RichTextTests
{
    /// <summary>
    /// Columns are the parameter, font size, type, placeholder, width, height and icon path. A
    /// piece's height is the font size times a factor, as with 20 * 1.5 = 30, while a button keeps
    /// the font's height and doubles its width, 30 by 60. A hyperlink reserves no room, so both are
    /// 0. The last row shows that a surplus field is ignored.
    /// </summary>
    public static TheoryData<string, int, TagType, string, float, float, string> Tags => new()
    {
        { "1,3", 20, TagType.icon, "<quad Size=20 Width=1.5>", 30, 30, "shell/richtext/currency/3" },
        { "2,1", 40, TagType.emoji, "<quad Size=40 Width=1.5>", 60, 60, "" },
        { "3,2", 30, TagType.button, "<quad Size=30, Width=2>", 60, 30, "shell/richtext/button/2" },
        { "4,Open,ff0000", 20, TagType.hyperlink, "<color=#ff0000>Open</color>", 0, 0, "" },
        { "1,5,extra", 44, TagType.icon, "<quad Size=44 Width=1.5>", 66, 66, "shell/richtext/currency/5" },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void ATagBecomesItsPlaceholderWithItsSizeAndPicture(string param, int size, TagType type, string placeholder, float width, float height, string icon)
    {
        var tag = new TagData(param, size);
        // The end index is exclusive and follows the placeholder, not the tag as typed: the first
        // row's placeholder has 24 characters, so it runs from 5 to 29.
        tag.SetStartIndex(5);

        Assert.Equal((type, placeholder, width, height), (tag.Type, tag.PopulateText, tag.Width, tag.Height));
        Assert.Equal(5 + placeholder.Length, tag.GetEndIndex());
        Assert.Equal(type != TagType.hyperlink, tag.UseQuad());
        // An empty path in the table means the row makes no claim about the icon.
        if (icon != "")
        {
            Assert.Equal(icon, tag.GetIconPath());
        }
    }

    [Fact]
    public void APieceTallerThanTheFontSitsLowerByHalfTheDifferenceAndTwo()
    {
        var tag = new TagData("1,0", 20);
        tag.SetStartPosition(new(10, 50, 0));

        // An icon at font size 20 is 30 high, so it drops by (30 - 20) / 2 + 2 = 7, from 50 to 43.
        Assert.Equal(new Vector3(10, 43, 0), tag.StartPosition);
    }

    [Fact]
    public void TheSamplePageShowsEveryTagAndItsPiecesFollowTheSizeFromTheSharedPools()
    {
        using var game = new TestGame(scene: "9_32");
        game.WaitUntil(() => World.Find<RichTextPage>() is { Sample: not null });
        game.Step(3);
        var sample = World.Find<RichTextPage>()!.Sample!;
        var said = World.Find<RichTextPage>()!.Said!;

        Assert.Equal(
            [TagType.icon, TagType.icon, TagType.icon, TagType.icon, TagType.emoji, TagType.emoji, TagType.button, TagType.button, TagType.hyperlink, TagType.hyperlink],
            sample.Tags.Values.Select(tag => tag.Type));
        Assert.All(sample.Tags.Values, tag => Assert.True(tag.Valid));
        // The two links have one box and two boxes. Each box gets its own piece, so eight quads
        // and three boxes make the 11 pieces counted below.
        Assert.Single(sample.Tags.Values.First(tag => tag.Type == TagType.hyperlink).boundList);
        Assert.Equal(2, sample.Tags.Values.Last(tag => tag.Type == TagType.hyperlink).boundList.Count);
        Assert.Equal(11, sample.Pieces.Count());
        // Tags that cannot be parsed stay on the page as literal text.
        Assert.True(game.Player.Sees("<t=9,1>") && game.Player.Sees("<t=1,灯>") && game.Player.Sees("<t=4,无色>"));
        var first = sample.Tags.Values.First();
        var icon = sample.Pieces.First();
        // The sample's font size is 48, so an icon is 48 * 1.5 = 72 square and sits (72 - 48) / 2
        // + 2 = 14 below its bounds' corner.
        Assert.Equal(new Vector2(72, 72), icon.Size);
        Assert.Equal(sample.BoundsOf(first.GetStartIndex())!.Value.Min - new Vector2(0, 14), icon.LocalPosition.XY());
        Assert.Equal("0", icon.Get<Image>().Picture!.Name);
        game.Shot("rich-text");
        game.Player.AssertTextsFit();

        game.Player.Click(sample.Pieces.First(piece => piece.Name == "Button(Clone)"));
        Assert.Equal("按下了一枚图钮。", said.Value);
        // A link's piece is a transparent image that only catches the click, so the player helper
        // must be told to accept it.
        game.Player.Click(sample.Pieces.First(piece => piece.Name == "DummyImage(Clone)"), evenIfTransparent: true);
        Assert.Equal("点中了一处链接。", said.Value);

        // A larger size lays the tags out anew, and the pieces move to it without any being made.
        var made = Made(sample);
        game.Player.ClickText("字大");
        game.Step(2);
        // Size 56 gives 56 * 1.5 = 84 for the icon, which shows that the piece was resized along
        // with its tag.
        Assert.Equal(56, sample.Tags.Values.First().Size);
        Assert.Equal(new Vector2(84, 84), sample.Pieces.First().Size);
        Assert.Equal(made, Made(sample));
        game.Player.Click(sample.Pieces.First(piece => piece.Name == "Button(Clone)"));
        game.Shot("rich-text-larger");

        game.Player.Click("Scene_9_32(Clone)/HUD/Back");
        game.WaitUntil(() => game.TitleIsUp);
    }

    [Fact]
    public void PiecesATextNoLongerShowsAreParkedAndTakenBackRatherThanMadeAgain()
    {
        using var game = new TestGame(scene: "9_32");
        game.WaitUntil(() => World.Find<RichTextPage>() is { Sample: not null });
        game.Step(3);
        var sample = World.Find<RichTextPage>()!.Sample!;

        sample.Value = "no tags at all";
        game.Step(2);
        Assert.Empty(sample.Pieces);
        var pool = World.Top.Single(node => node.Name == "EmojiTextPool");
        // The pool's node is inactive, so parked pieces are out of the active tree as well as
        // moved to the hiding position.
        Assert.False(pool.ActiveInTree);
        // The pool keeps one child per kind of piece; the names are sorted so that the order of
        // creation does not matter.
        Assert.Equal(["Button", "DummyImage", "Emoji", "Image"], pool.Children.Select(place => place.Name).Order());
        Assert.Equal(11, pool.Children.Sum(place => place.Children.Count));
        Assert.All(pool.Children.SelectMany(place => place.Children), piece => Assert.Equal(CacheItem.HIDE_POSITION, piece.LocalPosition));
        var made = Made(sample);

        // An icon, an emoji and a button come back out of the pool; the other eight stay parked.
        sample.Value = "<t=1,0>灯<t=2,1>脸<t=3,0>钮";
        game.Step(3);
        Assert.Equal(["Button(Clone)", "Face_1(Clone)", "Image(Clone)"], sample.Pieces.Select(piece => piece.Name).Order());
        // Three of the 11 parked pieces were taken, which leaves 8. The unchanged node total below
        // rules out a new piece being made beside them.
        Assert.Equal(8, pool.Children.Sum(place => place.Children.Count));
        Assert.Equal(made, Made(sample));
    }

    // The nodes of every piece ever made: those shown and those parked.
    private static int Made(EmojiText sample) =>
        (World.Top.FirstOrDefault(node => node.Name == "EmojiTextPool")?.Tree().Count ?? 0) + sample.Pieces.Sum(piece => piece.Tree().Count);

    [Fact]
    public void WhatIsCutOffOrCannotBeReadGetsNoPieceAndShowsAsWritten()
    {
        using var game = new TestGame(scene: "9_32");
        game.WaitUntil(() => World.Find<RichTextPage>() is { Sample: not null });
        var sample = World.Find<RichTextPage>()!.Sample!;
        // Each entry breaks one thing: an unknown or non-numeric type, a missing, empty or
        // non-numeric value, a link without its colour or its text, a colour that is not hex, or
        // nothing after the equals sign.
        string[] malformed = ["<t=9,1>", "<t=x,1>", "<t=1>", "<t=1,a>", "<t=3,>", "<t=4,Open>", "<t=4,,ff0000>", "<t=4,Open,red>", "<t=>>"];
        foreach (var tag in malformed)
        {
            // The letters on both sides show that a rejected tag takes none of its neighbours with
            // it.
            sample.Value = "a" + tag + "b";
            game.Step(2);
            Assert.Empty(sample.Tags);
            Assert.Empty(sample.Pieces);
            Assert.Equal("a" + tag + "b", sample.PlainText);
        }

        sample.Value = "no tags at all";
        game.Step(2);
        Assert.Equal("no tags at all", sample.Value);

        // Two lines fit; the icon on the third is cut off and its piece stays parked.
        (sample.Truncate, sample.Node.Size) = (true, new(1560, 140));
        sample.Value = "<t=1,0>一\n<t=2,1>二\n<t=1,1>三";
        game.Step(3);
        // A cut-off tag stays in Tags and is only marked not valid, so code that walks Tags must
        // check Valid before expecting a piece.
        Assert.Equal([true, true, false], sample.Tags.Values.Select(tag => tag.Valid));
        Assert.Equal(2, sample.Pieces.Count());
        // An icon left under the text but missing from Pieces would be a stray that nothing
        // updates.
        Assert.DoesNotContain(sample.Node.Children, child => child.Name == "Image(Clone)" && !sample.Pieces.Contains(child));
    }
}
