using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>Tools used as a player uses them: a tile of the backpack dragged onto a thing of the close-up.</summary>
internal static class Backpack
{
    /// <summary>Drags the tool onto a world point of the close-up and reads out what is said.</summary>
    public static void Use(TestGame game, string tid, Vector3 onto)
    {
        Use(game, tid, (Target)onto);
        game.ReadTalks();
    }

    public static void Use(TestGame game, string tid, Target on)
    {
        game.Player.Drag(Tile(game, tid), PhoneControls.DropFor(on));
        game.Step(3);
    }

    /// <summary>The tool's tile in the open backpack, opened first if it is closed, and paged to if it is out of view.</summary>
    public static Node Tile(TestGame game, string tid)
    {
        var canvas = game.Canvas;
        if (!canvas.BackPackPanle!.ActiveInTree)
        {
            game.Player.Click(canvas.BackPack!);
            game.Step(2);
        }

        var view = canvas.BackPackPanle!.Find("Strip/CanUse/View")!;
        var tile = view.Find("Tiles")!.Children.Single(tile => tile.FindBelow<Tool>()?.tool?.id == tid);

        // A full backpack is paged along to the tile by its arrows, as a player would.
        for (var page = 0; page < 20 && Reach.Obstacle(tile, Reach.CentreOf(tile), false) != null; page++)
        {
            game.Player.Click(view.Parent!.Find(Reach.CentreOf(tile).X > Reach.CentreOf(view).X ? "Right" : "Left")!);
            game.Wait(0.5);
        }

        return tile;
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
