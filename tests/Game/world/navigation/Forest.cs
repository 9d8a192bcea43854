using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The snow forest opened as a launch that names it does, with 阿绡 standing at the fire.</summary>
public sealed class Forest : IDisposable
{
    public Forest()
    {
        Game = new TestGame(scene: "1_0");
        Game.WaitUntil(() => Gate.InRoom("1_0"), 40);
        Game.Wait(1.5);
        Game.Shot("forest-arrival");
        Game.ReadTalks();
        Game.Step();
    }

    public TestGame Game { get; }

    public static Node Piece(string name) => Gate.Hub.Scene!.Find(name)!;

    /// <summary>The piece whose span holds her.</summary>
    public static string Under => new[] { "Fire", "Forest0", "Forest1", "Temple" }
        .Single(name => Piece(name) is { ActiveInTree: true } piece && Math.Abs(piece.Position.X - Gate.X) <= 21.3f);

    /// <summary>Both edges of the view lie on one of the two background tiles, so that no bare black shows.</summary>
    public static void AssertSkyCoversTheView()
    {
        var tiles = new[] { Piece("Bk0").Position.X, Piece("Bk1").Position.X };
        foreach (var edge in new[] { Gate.CameraAt.X - 12.8f, Gate.CameraAt.X + 12.8f })
        {
            Assert.Contains(tiles, tile => Math.Abs(tile - edge) <= 64);
        }
    }

    public void Hold(Key key, bool down)
    {
        Game.Host.Input.SetKey(key, down);
        Game.Step();
    }

    /// <summary>Walks with the key held until she is in the named piece, at least this far from where she began.</summary>
    public void WalkInto(string piece, Key key, float beyond = 0)
    {
        var from = Gate.X;
        Hold(key, true);
        Game.WaitUntil(() => Math.Abs(Gate.X - from) >= beyond && Under == piece && Math.Abs(Piece(piece).Position.X - Gate.X) < 15, 60);
        Hold(key, false);
    }

    public void Dispose() => Game.Dispose();
}
