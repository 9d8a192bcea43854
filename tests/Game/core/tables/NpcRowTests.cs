/*
 * Checks how an NPC row decides on its game button, what a click on it plays, and how the row
 * answers a tool shown to it. Each test builds a row from JSON with Npc, adds the interact point
 * the row names where one should play, and reads the outcome from the nodes and the finished
 * points. The rows work through the shared managers, so StageHost has to be up first.
 */
using System.Text.Json;
using Lampkeeper.Game;
using Lampkeeper.Tests.Core.Stage;

namespace Lampkeeper.Tests.Core;

public sealed class NpcRowTests : IDisposable
{
    private readonly StageHost game = new();

    public void Dispose() => game.Dispose();

    private NPCModle Npc(string json)
    {
        // A relateGame of 9*20 pairs text 9, the button's caption, with point 20, which the click
        // plays.
        game.Data.languageModles["9"] = new(JsonElement.Parse("""{"id":"9","chinese":"下一局"}"""));
        var npc = new NPCModle(JsonElement.Parse(json));
        game.Data.npcItems[npc.id] = npc;
        return npc;
    }

    [Fact]
    public void The_game_button_shows_while_its_term_holds_and_one_click_starts_the_npcs_game()
    {
        var npc = Npc("""{"id":"3","gTerm":"gaintool*5","relateGame":"9*20"}""");
        game.Point("20", "changeTimeLine*1");
        var button = new Node("Game").Add<Button>();
        var caption = new Node("Text", button.Node).Add<Text>();

        npc.isShowGameBtn(button.Node);
        Assert.False(button.Node.Active);

        Current.Player.gainedTools.Add("5");
        npc.isShowGameBtn(button.Node);
        // The repeat matters: if each refresh added a click handler, one click would play point 20
        // twice and log the already-saved line checked below.
        npc.isShowGameBtn(button.Node);
        Assert.Equal((true, "下一局"), (button.Node.Active, caption.Value));

        button.Click.Invoke();
        Assert.Equal(ConstPara.dayTimeLine.night, Current.Save.curTimeLine);
        Assert.Equal(["0"], Current.Player.finishedInteractPoint["20"]);
        Assert.False(game.Logged("已保存过该交互点"));
        Assert.Null(game.Stage.endStage);
    }

    /// <summary>
    /// Tool 5 is gained in both cases, so each row lacks one thing: the first a term, the second
    /// the point after the 9.
    /// </summary>
    [Theory]
    [InlineData("", "9*20")]
    [InlineData("gaintool*5", "9")]
    public void Without_a_term_or_a_point_there_is_no_game_button(string term, string relateGame)
    {
        Current.Player.gainedTools.Add("5");
        var button = new Node("Game");
        Npc($$"""{"id":"3","gTerm":"{{term}}","relateGame":"{{relateGame}}"}""").isShowGameBtn(button);
        Assert.False(button.Active);
    }

    [Fact]
    public void A_tool_shown_gets_the_npcs_answer_or_else_one_of_its_talks()
    {
        var npc = Npc("""{"id":"3","toolTalks":[{"toolTalk":"5*21"}],"norToolTalks":"12"}""");
        game.Point("21", "changeTimeLine*1");

        // Tool 6 has no entry in toolTalks, so talk 12 opens instead; tool 5 matches 5*21 and
        // plays point 21.
        npc.showItemEffect("6");
        Assert.NotNull(World.Find("Talk"));
        Assert.False(Current.Player.finishedInteractPoint.ContainsKey("21"));

        npc.showItemEffect("5");
        Assert.Equal(["0"], Current.Player.finishedInteractPoint["21"]);
    }
}
