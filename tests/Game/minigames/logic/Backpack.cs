using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Tools dragged from the backpack onto a close-up, as a player uses them.</summary>
internal static class Backpack
{
    /// <summary>Opens the backpack when it is shut, drags the tool onto a world point, and reads out what is said.</summary>
    public static void Use(TestGame game, string tid, Vector3 onto)
    {
        var canvas = game.Canvas;
        if (canvas.BackPackPanle is not { ActiveInTree: true })
        {
            game.Player.Click(canvas.BackPack!);
            game.Step(2);
        }

        var tile = canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children.First(tile => tile.FindBelow<Tool>()?.tool?.id == tid);
        game.Player.Drag(tile, onto);
        game.Step(2);
        game.ReadTalks();
    }

    public static void Close(TestGame game)
    {
        if (game.Canvas.BackPackPanle is { ActiveInTree: true } backpack)
        {
            game.Player.Click(backpack.Find("Strip/Close")!);
            game.Step(2);
        }
    }
}
