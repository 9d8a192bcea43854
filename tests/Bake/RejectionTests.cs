/*
 * Feeds the baker content with one mistake at a time and checks that it is reported once, in the
 * right file. The theory also checks the line and a telling part of the reason. The last test
 * covers which bundles a template may draw on. Problems are gathered with TryBake, since Bake
 * would fail on them.
 */
namespace Lampkeeper.Tests.Baking;

public sealed class RejectionTests
{
    /// <summary>
    /// The tag is left open on purpose, so that a row can add attributes, even on a second line,
    /// before closing it.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'";

    [Theory]
    [InlineData("x.svg", Svg + ">\n<g>\n</svg>", 3, "does not match")]
    [InlineData("x.svg", Svg + ">\n<rect fill='url(#gone)'/></svg>", 2, "#gone")]
    [InlineData("x.svg", Svg + ">\n<image href='../photo.png'/></svg>", 2, "href")]
    [InlineData("x.svg", Svg + "\ndata-pivot='4'/>", 2, "data-pivot")]
    [InlineData("x.svg", Svg + " data-sheet=''>\n<symbol id='a'/></svg>", 2, "viewBox")]
    [InlineData("x.sound.yaml", "layers:\n- play: kazoo", 2, "pluck")]
    [InlineData("x.sound.yaml", "play: bell\nvolume: 2", 2, "'volume'")]
    [InlineData("x.sound.yaml", "play: bell\nnotes: A4 H2", 2, "'H2'")]
    [InlineData("x.sound.yaml", "play: bell\ndecay: -1", 2, "'-1'")]
    [InlineData("x.rows.yaml", "\nTalks: { 1: [1] }", 2, "'Talks'")]
    [InlineData("x.rows.yaml", "ToolConfig:\n  1:\n    colour: red", 3, "'colour'")]
    [InlineData("x.rows.yaml", "ToolConfig:\n  1: { type: weapon }", 2, "canUse")]
    [InlineData("x.rows.yaml", "LanguageConfig:\n  1: [灯, 燈, Lamp]", 2, "base.rows.yaml:1")]
    [InlineData("x.rows.yaml", "LanguageConfig:\n  2: [灯, 燈]", 2, "'english'")]
    [InlineData("x.rows.yaml", "LanguageConfig:\n  2: [灯\U0001F3EE, 燈, Lamp]", 2, "U+1F3EE")]
    [InlineData("x.rows.yaml", "LanguageConfig:\n  2: [灯, 燈, A lamp, still lit.]", 2, "comma")]
    [InlineData("x.rows.yaml", "TalkConfig: { 1: [2] }\nLanguageConfig:\n  2: [上\\n下, 上, Up]", 3, "escape")]
    [InlineData("x.rows.yaml", "TalkConfig:\n  1: [7]", 2, "LanguageConfig 7")]
    [InlineData("x.rows.yaml", "NpcConfig:\n  1:\n    relateGame: 1*8", 3, "InteractiveConfig 8")]
    [InlineData("x.rows.yaml", "InteractiveConfig:\n  1: { cmds: [a*1] }", 2, "'terms'")]
    [InlineData("x.yaml", "name: X\nchildren:\n  - { name: Y, Sprit: desk }", 3, "Sprit")]
    [InlineData("bundles.yaml", "one:\n  dependencies: [two]", 2, "'two'")]
    [InlineData("photo.jpg", "", 1, "'.jpg'")]
    public void BrokenContentIsReportedWhereItWasWritten(string file, string text, int line, string reason)
    {
        // The base file takes language id 1, so the row that defines id 1 again collides with it
        // and must be pointed to base.rows.yaml:1.
        using var content = new ContentFolder()
            .Write("base.rows.yaml", "LanguageConfig: { 1: [灯, 燈, Lamp] }")
            .Write(file, text);

        // One mistake must yield exactly one problem, with no further complaints following from
        // it.
        var problem = Assert.Single(content.TryBake().Problems);

        Assert.Equal((file, line), (problem.File, problem.Line));
        Assert.Contains(reason, problem.Reason);
    }

    [Fact]
    public void ATemplateSeesOnlyTheResourcesAndTheBundlesItsOwnDependsOn()
    {
        // Bundle b declares its dependency on a and may use the room; c declares none and is
        // refused. The door lies outside the three bundles' folders, and a may use it too.
        using var content = new ContentFolder()
            .Write("bundles.yaml", "a: { folders: a }\nb: { folders: b, dependencies: a }\nc: { folders: c }")
            .Write("common/door.yaml", "name: Door")
            .Write("a/room.yaml", "use: common/door")
            .Write("b/room.yaml", "use: a/room")
            .Write("c/room.yaml", "use: a/room");

        Assert.Equal("c/room.yaml", Assert.Single(content.TryBake().Problems).File);
        // The second bake has the first one's cache and must still report the problem.
        Assert.Single(content.TryBake().Problems);
    }
}
