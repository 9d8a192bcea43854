/*
 * Loads a save straight into a room, walks to a named point, touches it and waits for the matching
 * close-up scene to become active. Both data rows share one save text, so only the room, the point
 * and the expected scene id differ.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>The lotus paving of the cloister and the ice of the back court, reached from their rooms on foot.</summary>
public sealed class TempleCloseUpOpenerTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("1_3", "Lotus", "1_35")]
    [InlineData("1_5", "Ice", "1_44")]
    public void WalkingToThePointAndTouchingItOpensTheCloseUp(string room, string point, string closeUp)
    {
        // Gives Scene_1_3*300%Scene_1_5*300, whichever row is running.
        var lit = string.Join('%', new[] { "1_3", "1_5" }.Select(lit => $"Scene_{lit}*300"));
        game = SavedGame.Continue("1", room, ConstPara.GameMode.hor, $$"""{"activeLightTower":"{{lit}}"}""",
            """{"finishedInteractPoint":["151*0","187*0"]}""");
        game.WaitUntil(() => Gate.InRoom(room));
        var x = Gate.Mark("Points/" + point);
        var key = x > Gate.X ? Key.D : Key.A;
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => Math.Abs(Gate.X - x) < 0.3f, 20);
        // The key stays down until released here; otherwise he would still be walking when Z is
        // pressed.
        game.Host.Input.SetKey(key, false);
        game.Step(2);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => World.FindAll<FirstPersonScene>().Exists(scene => scene.eid == closeUp && scene.Node.ActiveInTree), 10);
    }
}
