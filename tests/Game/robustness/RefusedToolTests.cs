/*
 * Drags the first backpack tool onto the second, then onto a point in the scene, and expects a
 * different line of refusal each time. The same tile serves both drags, so the first refusal must
 * leave the tool in the backpack.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>A tool that does nothing where it is dropped says so in words, on the shipped content.</summary>
public sealed class RefusedToolTests
{
    [Fact]
    public void Two_tools_that_do_not_go_together_and_a_tool_on_the_wrong_point_are_refused_with_a_line()
    {
        using var game = new TestGame(scene: "0_1");
        game.WaitUntil(() => Current.HasSave && MainManager.instance.Scene != null && MainManager.instance.Player is { ActiveInTree: true });
        game.Wait(1);
        game.Player.Click(game.Canvas.BackPack!);
        game.Step(2);
        var tiles = game.Canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children;
        game.Player.Drag(tiles[0], tiles[1]);
        Assert.True(game.Player.Sees("这两样东西合不到一起。"));
        game.Shot("tools-refused");

        // Takes the first point that is active and has its centre on the screen, so the drag can
        // reach it.
        var wrong = MainManager.instance.interactPoints.Values.First(point => point.Node.ActiveInTree
            && Screen.Bounds.Contains(Reach.CentreOf(point.Node)) && point.iid is not "0");
        // Outlasts the two seconds a hint line stays up.
        game.Wait(2.5);
        game.Player.Drag(tiles[0], wrong.Node);
        Assert.True(game.Player.Sees("这里用不上它。"), $"Dropped on point {wrong.iid}.");
        Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Error);
    }
}
