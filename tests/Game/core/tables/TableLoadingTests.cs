/*
 * Loads small JSON tables through DataHost and checks the rows they become. Talks and tools name
 * their texts by ID and take the text in when they are built, so a text changed later shows only
 * after a rebuild. ID 404 exists in no table and stands for a broken reference.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class TableLoadingTests : IDisposable
{
    private readonly DataHost game = new(TestBundle.Of(
        ("Config/LanguageConfig.json", """
            [{"id":"1","chinese":"一\\n二","english":"one","dubFileName":"sigh"},{"id":"2","chinese":"none"},{"id":"3","chinese":"灯"}]
            """),
        ("Config/TalkConfig.json", """[{"id":"1","languageID":"1","name":"none"},{"id":"2","languageID":"404"},{"id":"3","languageID":"3","name":"3"}]"""),
        ("Config/ToolConfig.json", """[{"id":"5","name":"3","des":"404"}]"""),
        ("Config/NpcConfig.json", """
            [{"id":"7","talks":[{"talk":"2*10"},{"talk":"3*11"},{"talk":"1*12"}],"talksTerm":[{"talkTerm":"none"},{"talkTerm":"gaintool*5"}]}]
            """)));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Escapes_are_resolved_only_in_shown_text()
    {
        Assert.Equal("一\n二", Current.Text("1"));
        // The row keeps both backslashes and the n as the JSON has them; Current.Text turns the
        // three characters into one line break.
        Assert.Equal(@"一\\n二", game.Data.getTextByLanguage("1"));
    }

    [Fact]
    public void Rows_look_up_their_texts_and_a_broken_row_is_left_out()
    {
        Assert.Equal([("", "sigh"), ("灯", "")], game.Data.talks.Values.Select(talk => (talk.name, talk.dubFileName)));
        Assert.Equal(("灯", null), (game.Data.tools["5"].name, game.Data.tools["5"].des));
        // The first talk drops out, so the terms pair with the two left: 11 gets none and holds,
        // 12 gets gaintool*5 and fails without the tool.
        Assert.Equal(["11"], game.Data.npcItems["7"].getCanInterractTalks().Values);
    }

    [Fact]
    public void A_language_switch_stays_in_Chinese_and_tells_its_listeners_before_rebuilding()
    {
        string? seen = null;
        game.Data.languageModles["3"].chinese = "烛";
        game.Data.exchangeLanguageSuccess += _ => seen = game.Data.tools["5"].name;
        // The listener still sees the old name, and the rebuild then takes the edited text. The
        // default of -1 below shows that 0 was really stored.
        game.Data.exchangeLanguage(2);
        Assert.Equal(("灯", "烛"), (seen, game.Data.tools["5"].name));
        Assert.Equal((ConstPara.Language.SimplifiedChinese, 0), (game.Data.language, Settings.GetInt("language", -1)));
    }
}
