using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The looping forest walked by keys: right the pines go on for ever; turning back brings the temple, then the fire.</summary>
public sealed class LoopingForestTests : IDisposable
{
    private const float PieceWidth = 42.6f;

    private readonly Forest forest = new();

    public void Dispose() => forest.Dispose();

    private TestGame Game => forest.Game;

    [Fact]
    public void WalkingRightTheForestNeverEndsAndTurningBackLeadsToTheTempleAndThenTheFire()
    {
        Assert.Equal("Fire", Forest.Under);
        var fire = Forest.Piece("Fire").Position.X;

        // The fire place is the left end: the wall stands where its piece begins.
        forest.Hold(Key.A, true);
        Game.Wait(3);
        forest.Hold(Key.A, false);
        Assert.Equal(fire - 20.85f, Gate.X, 0.1);

        // Right: forest, forest, forest, each a piece further on, the fire and the temple gone.
        var pieces = new List<(string Name, float X)>();
        for (var i = 0; i < 4; i++)
        {
            forest.WalkInto(i % 2 == 0 ? "Forest0" : "Forest1", Key.D, beyond: 30);
            pieces.Add((Forest.Under, Forest.Piece(Forest.Under).Position.X));
            Assert.False(Forest.Piece("Fire").ActiveInTree);
        }

        Assert.Equal(["Forest0", "Forest1", "Forest0", "Forest1"], pieces.Select(piece => piece.Name));
        for (var i = 0; i < pieces.Count; i++)
        {
            Assert.Equal(fire + ((i + 1) * PieceWidth), pieces[i].X, 1);
        }

        Game.Shot("forest-far-right");
        Forest.AssertSkyCoversTheView();

        // Left: the temple stands behind her now, and once she is in it the way back into the pines is shut.
        forest.WalkInto("Temple", Key.A);
        Assert.Equal(pieces[^1].X - PieceWidth, Forest.Piece("Temple").Position.X, 1);
        Assert.False(Forest.Piece("Forest0").ActiveInTree);
        Game.Shot("forest-temple");
        Forest.AssertSkyCoversTheView();
        forest.Hold(Key.D, true);
        Game.Wait(10);
        forest.Hold(Key.D, false);
        Assert.Equal("Temple", Forest.Under);

        // Beyond the temple lies the fire again, and its wall.
        forest.WalkInto("Fire", Key.A);
        forest.Hold(Key.A, true);
        Game.Wait(12);
        forest.Hold(Key.A, false);
        Assert.InRange(Gate.X, Forest.Piece("Fire").Position.X - 21.3f, Forest.Piece("Fire").Position.X - 20.3f);
        Game.Shot("forest-fire-again");
        Forest.AssertSkyCoversTheView();
    }

    [Fact]
    public void DouziFollowsThreeUnitsBehindOnTheSideHeComesFromAndFacesHerWay()
    {
        var douzi = Gate.Hub.Scene!.Find("Douzi")!;
        var follow = douzi.Get<NpcFollow>();
        Assert.Equal(Gate.Xiao.PlayerSpeed, follow.MoveSpeed);

        forest.Hold(Key.D, true);
        Game.Wait(1);
        Assert.Equal("runright", follow.SpineCtr!.LastPlayed);
        Game.Wait(5);
        forest.Hold(Key.D, false);
        Game.Wait(2);
        Assert.Equal(Gate.X - 3, douzi.Position.X, 0.1);
        Assert.Equal("stay", follow.SpineCtr.LastPlayed);
        Game.Shot("forest-douzi-follows");

        // Walking back past him, he turns and keeps to her right.
        forest.Hold(Key.A, true);
        Game.Wait(4);
        Assert.Equal("runleft", follow.SpineCtr.LastPlayed);
        forest.Hold(Key.A, false);
        Game.Wait(3);
        Assert.Equal(Gate.X + 3, douzi.Position.X, 0.1);
    }

    [Fact]
    public void TheSteleIsReadByPointerAtTheFire()
    {
        forest.Hold(Key.D, true);
        Game.WaitUntil(() => Gate.Xiao.curInteractModle?.iid == "110002", 10);
        forest.Hold(Key.D, false);
        Game.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
        Game.WaitUntil(() => Game.Player.Sees("回头是岸"), 5);
        Game.ReadTalks();
    }
}
