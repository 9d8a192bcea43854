/*
 * Builds two small scenes from inline text, spawns one per test, and checks where the piece ends
 * up on a board four cells wide and three high. Each test steps the world three times before
 * reading the manager's static instance. Both then compare the piece's cell, its stored start and
 * the board's occupied cells, which must all agree.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.MiniGames.Grid;

/// <summary>A piece whose scene puts it partly off its board is pulled back inside, and starts from there.</summary>
public sealed class OffTheBoardTests : IDisposable
{
    /// <summary>
    /// The stone is two cells wide at x = 3, so it would cover columns 3 and 4 of a board whose
    /// last column is 3; it has to move to x = 2. The skater takes one cell at x = 5 and has to
    /// move to x = 3.
    /// </summary>
    private static readonly (string, string)[] Files =
    [
        ("cell.yaml", "Grid: { gridWidght: 1, girdHeight: 1 }"),
        ("Scene_flag.yaml", """
            FirstPersonScene: { mode: firstPerson, isExtend: true, eid: flag, sgid: interchange }
            InterchangeManager: { firstPersonScene: ., meshRange: { widght: 4, height: 3 }, SlideBlocks: Stones, parentTran: Cells, groovePre: cell }
            children:
              - { name: Cells }
              - name: Stones
                children: [{ name: Wide, tag: slider, BoxCollider: ~, Flagstone: { sliderW: 2, sliderH: 1, sliderRange: [3, 2], EndRange: [0, 0] } }]
            """),
        ("Scene_ice.yaml", """
            FirstPersonScene: { mode: firstPerson, isExtend: true, eid: ice, sgid: sliderIceLake }
            SkatingManager: { firstPersonScene: ., meshRange: { widght: 4, height: 3 }, SkatingPlayer: Skater, parentTran: Cells, groovePre: cell, StartRange: [[5, 1], [0, 0]], EndRange: [[0, 2], [3, 2]] }
            children: [{ name: Cells }, { name: Skater, Skater: ~ }]
            """),
    ];

    private readonly WorldHost game = new(files: Files);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStoneHalfOffTheBoardLiesOnItsLastCellsAndResetReturnsItThere()
    {
        game.Spawn("Scene_flag");
        game.Step(3);
        var stone = InterchangeManager.instance!.Stones.Single();
        Assert.Equal(new Vector2(2, 2), stone.sliderRange);
        Assert.Equal(new Vector2(2, 2), stone.StartRange);
        Assert.True(InterchangeManager.instance.Board.Occupied(2, 2) && InterchangeManager.instance.Board.Occupied(3, 2));

        // Reset goes by the stored start, so a start left at (3, 2) would put the stone off the
        // board again.
        stone.ResetGrid();
        game.Wait(0.2);
        Assert.Equal(new Vector2(2, 2), stone.sliderRange);
        Assert.True(InterchangeManager.instance.Board.Occupied(3, 2));
    }

    [Fact]
    public void ASkaterStartingOffTheBoardStandsOnItsEdgeAndTheStageStartsFromThere()
    {
        game.Spawn("Scene_ice");
        game.Step(3);
        var pond = SkatingManager.instance!;
        Assert.Equal(new Vector2(3, 1), pond.Skater!.sliderRange);
        Assert.Equal(new Vector2(3, 1), pond.StartRange[0]);
        Assert.True(pond.Board.Occupied(3, 1));
    }
}
