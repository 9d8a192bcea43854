using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>白先生's tale told by dragging its cards, scene by scene, as his verse goes.</summary>
public sealed class TaleSolver(TestGame game)
{
    private static TaleRetoldManager Tale => TaleRetoldManager.instance!;

    /// <summary>Once the frames have given back their cards, drags each card into the frame in turn.</summary>
    public void Tell(string frame, params int[] aids)
    {
        game.Wait(1.1);
        foreach (var aid in aids)
        {
            var card = Tale.AtlasParent!.Children.First(node => node.Get<TaleAtlas>().Aid == aid);
            game.Player.Drag(card, PhoneControls.DropFor(Tale.Node.Find($"Frames/{frame}")!));
        }

        game.Wait(0.2);
    }

    /// <summary>The verse from the start: two families, and both at the restaurant.</summary>
    public void TellAll()
    {
        game.WaitUntil(() => TaleRetoldManager.instance is { Node.ActiveInTree: true });
        game.Wait(0.3);
        TellTheFamilies();
        Tell("Restaurant", 2, 6, 26);
        Tell("Restaurant", 3, 5, 35);
    }

    /// <summary>The verse up to the restaurant: the forest, the battlefield, and both weddings and babies.</summary>
    public void TellTheFamilies()
    {
        Tell("Forest", 1);
        Tell("Forest", 3);
        Tell("Battlefield", 4);
        Tell("Wedding", 6, 2);
        Tell("Baby", 6, 2);
        Tell("Wedding", 3, 5);
        Tell("Baby", 3, 5);
    }
}
