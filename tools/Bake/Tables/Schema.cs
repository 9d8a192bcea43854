/*
 * Describes each table as data, so that reading, checking and writing need no code of their own
 * for any one table. Row takes its columns from here to read the authors' values, the lints follow
 * PointsAt, PairedWith and IsShown, and TableBaker writes one JSON file for each key. Id, Script
 * and Choice build the common kinds of column, and 'with' adds what is special to one.
 */
namespace Lampkeeper.Bake;

/// <summary>The game's tables and their columns, in the order that a row written as a list gives them.</summary>
public static class Schema
{
    /// <summary>
    /// These names serve as keys, as targets of ids and as the names of the baked files, so
    /// changing one changes the path that is written.
    /// </summary>
    public const string Language = "LanguageConfig";
    public const string Talk = "TalkConfig";
    public const string Tool = "ToolConfig";
    public const string Point = "InteractiveConfig";

    /// <summary>
    /// Must stay above Tables: static fields are initialised in the order they are written, and
    /// Tables would otherwise pick up null.
    /// </summary>
    private static readonly Column[] LanguageColumns =
    [
        new("chinese") { Required = true, IsShown = true },
        new("traditionalChinese") { Required = true, IsShown = true },
        new("english") { Required = true, IsShown = true },
        new("dubFileName"),
    ];

    /// <summary>
    /// A row written as a list is matched by position, so a column inserted before others shifts
    /// the values of such rows; one added at the end leaves them alone.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Column[]> Tables = new Dictionary<string, Column[]>
    {
        [Language] = LanguageColumns,
        ["LanguageConfig2"] = LanguageColumns,
        [Talk] =
        [
            Id("languageID", Language) with { Required = true },
            Id("name", Language),
            new("imageName"),
            Choice("imagePos", -1, "none", "left", "right"),
            Choice("imageEmoji", -1, "none", "nor", "happy", "sad", "scare", "anger"),
        ],
        [Tool] =
        [
            Id("name", Language),
            Id("des", Language),
            Id("detailsDes", Language),
            new("imageName"),
            Id("relatedToolID", Tool),
            Script("useTerms") with { ItemKey = "term" },
            Choice("type", 0, "canUse", "file", "special"),
            new("onceUse", ColumnKind.Flag),
            Id("usePrompt", Language),
        ],
        [Point] =
        [
            Script("terms") with { ItemKey = "term", PairedWith = "cmds" },
            Script("cmds") with { ItemKey = "cmd" },

            // An empty term always holds, and would remove the point as soon as its scene loads.
            Script("desTerms") with { Default = null },
            new("remarks"),
            Choice("type", 0, "initiative", "passive"),
        ],
        ["SceneItemConfig"] =
        [
            new("relatedIIDs") { ItemKey = "relatedIID", PairedWith = "itemStates" },
            Script("itemStates") with { ItemKey = "itemState" },
            new("name"),
        ],
        ["NpcConfig"] =
        [
            Id("name", Language),
            Id("relateGame", Language, Point),
            Script("gTerm"),
            Id("norToolTalks", Talk) with { Joiner = '*' },
            Id("talks", Language, Point) with { ItemKey = "talk" },
            Script("talksTerm") with { ItemKey = "talkTerm", PairedWith = "talks" },
            Id("toolTalks", Tool, Point) with { ItemKey = "toolTalk" },
            Script("updateTime"),
        ],
        ["ShopConfig"] =
        [
            Id("tid", Tool) with { Required = true },
            new("cost", ColumnKind.Amount) { Required = true },
            Script("showTerm"),
        ],
        ["ShopsConfig"] =
        [
            new("name") { IsShown = true },
            new("imageName"),
            new("price", ColumnKind.Amount) { Required = true },
            Choice("stage", 0, "stage_0", "stage_1", "stage_2", "stage_3"),
            Choice("nature", 0, "general", "principal", "auxiliary"),
        ],
        ["IntroductionSpriteConfig"] = [new("name"), Script("desTerm")],
    };

    /// <summary>
    /// With several tables, a value holds one id for each, in this order: for Language and Point,
    /// 12*7 means row 12 of the first and row 7 of the second.
    /// </summary>
    private static Column Id(string name, params string[] tables) => new(name) { PointsAt = tables };

    /// <summary>
    /// A list of a and b reaches the game as a%b.
    /// </summary>
    private static Column Script(string name) => new(name) { Joiner = '%' };

    /// <summary>
    /// Numbers the members upwards from first: none, left and right from -1 become -1, 0 and 1. An
    /// omitted value is written as 0 whatever first is, so leaving out imagePos means left.
    /// </summary>
    private static Column Choice(string name, int first, params string[] members) =>
        new(name, ColumnKind.Choice) { Choices = members.Index().ToDictionary(m => m.Item, m => first + m.Index) };
}
