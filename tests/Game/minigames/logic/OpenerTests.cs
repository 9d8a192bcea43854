using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Close-ups reached on foot in their rooms: the ferry, the grain scale, the altar and the shrine's mural.</summary>
public sealed class OpenerTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("1", "1_6", "113100", "1_31", "113180")]
    [InlineData("1", "1_4", "113900", "1_39", null)]
    [InlineData("1", "1_2", "113300", "1_33", null)]
    [InlineData("3", "3_19", "134100", "3_41", null)]
    public void WalkingToThePointAndTouchingItOpensTheCloseUp(string chapter, string room, string opener, string closeUp, string? firstWords)
    {
        // In the temple the towers are lit and its first stages played, so that only the way to the point is on trial.
        game = chapter == "1"
            ? SavedGame.Continue(chapter, room, ConstPara.GameMode.hor, """{"activeLightTower":"Scene_1_4*300"}""", """{"finishedInteractPoint":["110600*0","151*0","187*0"]}""")
            : SavedGame.Continue(chapter, room, ConstPara.GameMode.hor);
        game.WaitUntil(() => Gate.InRoom(room));
        var walk = new HouseWalk(game);
        walk.WalkUntil(opener, () => Gate.Xiao.curInteractModle?.iid == opener);
        game.Player.Press(Key.Z);
        game.Step(30);
        if (firstWords != null)
        {
            Assert.True(game.Player.Sees(Current.Text(firstWords)));
        }

        walk.PlayOut();
        walk.OpenedCloseUp(closeUp);
    }
}
