using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>Patrol legs in a room whose thick walls leave no point of the floor a full leg away.</summary>
public sealed class PatrolTests : IDisposable
{
    private const string Room = """
        children:
          - { name: Left, at: [-16, 0], BoxCollider: { Size: [10, 14] } }
          - { name: Right, at: [16, 0], BoxCollider: { Size: [10, 14] } }
          - { name: Boss, BossManager: ~ }
        """;

    private readonly WorldHost game = new(files: ("room.yaml", Room));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, -6f)]
    [InlineData(1f, -6f)]
    [InlineData(-2.5f, 6f)]
    public void ALegEndsAtTheFartherEndOfTheFloorInsteadOfDrawingForEver(float from, float to)
    {
        var room = game.Spawn("room");
        new Node("Player").Add<PlayerManager>(player => (player.LeftConfine, player.RightConfine) = (room["Left"], room["Right"]));
        var boss = room["Boss"].Get<BossManager>();
        boss.Node.Position = new(from, 0, 0);
        game.Step();

        boss.changeState(BossManager.BossState.search);
        game.WaitUntil(() => boss.dgAnim == null, 10);

        // The floor is -6 to 6, and a leg wants 10: no draw can meet that.
        Assert.Equal(to, boss.Node.Position.X, 2);
        Assert.Equal(BossManager.BossState.idle, boss.state);
    }
}
