using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The ferry at the mooring of 1_6 and the grain scale by the counter of 1_4, reached on foot.</summary>
public sealed class OpenerTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("1_6", "Mooring", "1_31", "113180")]
    [InlineData("1_4", "Points/GrainScale", "1_39", null)]
    public void WalkingToThePointAndTouchingItOpensTheCloseUp(string room, string point, string closeUp, string? firstWords)
    {
        game = SavedGame.Continue("1", room, ConstPara.GameMode.hor, """{"activeLightTower":"Scene_1_4*300"}""",
            """{"finishedInteractPoint":["110600*0","151*0","187*0"]}""");
        game.WaitUntil(() => Gate.InRoom(room));
        var x = Gate.Mark(point);
        var key = x > Gate.X ? Key.D : Key.A;
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => Math.Abs(Gate.X - x) < 0.4f, 20);
        game.Host.Input.SetKey(key, false);
        game.Step(2);
        game.Player.Press(Key.Z);
        game.Step(30);
        if (firstWords != null)
        {
            Assert.True(game.Player.Sees(Current.Text(firstWords)));
            Stage.ReadThrough(game);
        }

        game.WaitUntil(() => World.FindAll<FirstPersonScene>().Exists(scene => scene.eid == closeUp && scene.Node.ActiveInTree), 10);
    }
}
