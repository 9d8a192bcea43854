using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Tools used as a player uses them: a tile of the backpack dragged onto a thing of the close-up.</summary>
internal static class Backpack
{
    public static void Use(TestGame game, string tid, Target on)
    {
        var canvas = game.Canvas;
        if (!canvas.BackPackPanle!.ActiveInTree)
        {
            game.Player.Click(canvas.BackPack!);
            game.Step(2);
        }

        var tile = canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children.First(tile => tile.FindBelow<Tool>()?.tool?.id == tid);
        game.Player.Drag(tile, on);
        game.Step(3);
    }

    public static void Close(TestGame game)
    {
        if (game.Canvas.BackPackPanle!.ActiveInTree)
        {
            game.Player.Click(game.Canvas.BackPackPanle.Find("Strip/Close")!);
            game.Step(2);
        }
    }
}
