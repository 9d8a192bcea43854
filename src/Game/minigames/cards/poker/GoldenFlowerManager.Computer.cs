/*
 * Runs the computer seats' part of a round as a chain of delayed steps. NPCPlayGame may have two
 * of them compared, NPCPlayBet then lists the seats still in, and NPCBet and InvokeBet walk that
 * list with npccount as the shared index. After the last seat, play returns to the player or, when
 * she is out, goes on to another comparison or to OpenCard.
 */
namespace Lampkeeper.Game;

/// <summary>The computer players' turn: a comparison among themselves, then each stakes in turn, two seconds apart.</summary>
public sealed partial class GoldenFlowerManager
{
    /// <summary>The computer players still in compare two of their hands; their betting follows two seconds later.</summary>
    public void NPCPlayGame()
    {
        var inHand = NpcSeats.FindAll(npc => !npc.isOut);
        if (inHand.Count == 2)
        {
            if (PlayerSeat.isRead)
            {
                ReadCards(inHand[0]);
                ReadCards(inHand[1]);
            }

            ContrastCard(inHand[0], inHand[1]);
        }
        else if (inHand.Count == 3)
        {
            if (inHand[0].isRead)
            {
                ContrastCard(inHand[0], inHand[Dice.Next(1, 3)]);
            }
            else
            {
                ContrastCard(inHand[1], inHand[2]);
            }
        }

        // A comparison's loser folds after one second and the betting list is built after two, so
        // the loser is not in it.
        InvokeAIBet();
    }

    public void InvokeAIBet() => After(2, NPCPlayBet);

    public void NPCPlayBet()
    {
        var round = NpcSeats.FindAll(npc => !npc.isOut);
        if (round.Count > 0 && !isSettled)
        {
            NPCBet(round);
        }
    }

    public void NPCBet(List<CardPlayer> npcs)
    {
        // The index rests at -1 between rounds, so the first step lands on seat 0.
        npccount++;
        npcs[npccount].Highlight(true);
        InvokeBet(npcs);
    }

    public void InvokeBet(List<CardPlayer> npcs) => After(2, () =>
    {
        // The list was fixed when betting began; a seat that has folded since keeps its step but
        // stakes nothing.
        var seat = npcs[npccount];
        seat.Highlight(false);
        if (!seat.isOut && !isSettled)
        {
            seat.CopyValue();
        }

        isBet = false;
        if (npccount < npcs.Count - 1)
        {
            NPCBet(npcs);
            return;
        }

        RoundIndex++;
        npccount = -1;
        isContrast = false;
        if (isSettled)
        {
            isAI = false;
            return;
        }

        ChangeText();
        if (PlayerSeat.isOut)
        {
            if (RoundPlayer >= 3)
            {
                NPCPlayGame();
            }
            else
            {
                OpenCard();
            }
        }
        else
        {
            PlayerSeat.Highlight(true);
            if (RoundPlayer == 1)
            {
                Settle(PlayerSeat);
            }
        }

        isAI = false;
    });
}
