using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>崔三爷's card table played by pointer: its controls pressed, the computer players waited out.</summary>
public sealed class PokerSolver(TestGame game)
{
    private static GoldenFlowerManager Table => GoldenFlowerManager.instance!;

    public void Press(string control)
    {
        var node = Table.Node.FindAllBelow<Collider>(includeInactive: true).Find(collider => collider.Node.Name == control && collider.Node.ActiveInTree)
            ?? throw new InvalidOperationException($"{control} is not on the table");
        game.Player.Click(Reach.CentreOf(node.Node));
        game.Wait(0.2);
    }

    public static bool Shows(string control) =>
        Table.Node.FindAllBelow<Collider>(includeInactive: true).Exists(collider => collider.Node.Name == control && collider.Node.ActiveInTree);

    /// <summary>Waits out the computer players' turn.</summary>
    public void AwaitTurn() => game.WaitUntil(() => !Table.isAI || Table.isSettled, 60);

    /// <summary>Plays the hand on the table out: shows down, calls, or compares with one still in, until it is settled.</summary>
    public void PlayOut()
    {
        for (var step = 0; step < 40 && !Table.isSettled; step++)
        {
            if (Shows("OpenCard"))
            {
                Press("OpenCard");
            }
            else if (Shows("CopyValue"))
            {
                Press("CopyValue");
            }
            else if (Shows("SkipCard"))
            {
                game.Player.Click(Reach.CentreOf(Table.NpcSeats.First(npc => !npc.isOut).Node));
                game.Wait(0.2);
                Press("ContrastCard");
            }

            AwaitTurn();
            game.Wait(1.2);
        }

        game.Wait(1.5);
    }

    /// <summary>Chapter 3's rigged hand from the start: the stake, the deal, a call, and the hand played out.</summary>
    public void PlayRiggedHand()
    {
        game.WaitUntil(() => GoldenFlowerManager.instance is { Node.ActiveInTree: true });
        game.Wait(1);
        Press("BasicsCard");
        Press("GetCard");
        Press("CopyValue");
        AwaitTurn();
        PlayOut();
    }

    /// <summary>Real stakes: the ante, all she has pushed in and confirmed, then a fold, hand after hand until her purse is empty.</summary>
    public void LoseAll()
    {
        game.WaitUntil(() => GoldenFlowerManager.instance is { Node.ActiveInTree: true });
        game.Wait(1);
        for (var hand = 0; Current.Save.daoCurrency.getValue() > 0; hand++)
        {
            Assert.True(hand < 10, $"She still holds {Current.Save.daoCurrency.getValue()} dao.");
            if (hand > 0)
            {
                Press("AgainGamre");
            }

            Press("BasicsCard");
            Press("GetCard");
            for (var raise = 0; raise < 5 && Shows("BottomPour") && Current.Save.daoCurrency.getValue() > 0; raise++)
            {
                Press("BottomPour");
                Press("ChipAll");
                Press("ConfirmValue");
                AwaitTurn();
            }

            if (Shows("FoldCard"))
            {
                Press("FoldCard");
            }

            game.WaitUntil(() => Table.isSettled, 120);
            game.Wait(1.5);
        }
    }
}
