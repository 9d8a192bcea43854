/*
 * Takes a poker hand from ante to pay-out. BasicsCard collects the ante and resets the round
 * state, GetCard deals, and the player then looks, folds, raises or compares; NextGame hands the
 * turn to the computer seats. RoundPlayer counts the seats still in and must fall once per fold,
 * which hasFolded ensures. A comparison's fold comes through a timer, so more than one path can
 * reach Settle for the same hand, and isSettled lets only the first pay. AgainGamre clears the
 * table for the next ante.
 */
namespace Lampkeeper.Game;

/// <summary>The ante, the deal, looking, folding, comparing, the raise panel, the show-down and the pay-out.</summary>
public sealed partial class GoldenFlowerManager
{
    /// <summary>
    /// Moves the ante from the purses to the pot. A purse must be larger than the ante, not equal
    /// to it: a computer seat that falls short is passed over, while the player falling short ends
    /// the method before the round state is reset.
    /// </summary>
    public void BasicsCard()
    {
        foreach (var npc in NpcSeats.Where(npc => npc.PlayerCurrency > BasicsJetton))
        {
            npc.PlayerCurrency -= BasicsJetton;
            npc.ShowPurse();
            Jackpot += BasicsJetton;
        }

        var seat = PlayerSeat;
        if (seat.PlayerCurrency <= BasicsJetton)
        {
            HintLine(Said("1673"));
            return;
        }

        PayFromPurse(seat, BasicsJetton);
        Jackpot += BasicsJetton;
        BasicsCardBut?.SetActive(false);
        GetCardBut?.SetActive(true);
        ShowPot();
        // Her seat and three computer seats; foldCard counts this down, and one left ends the
        // hand.
        RoundPlayer = 4;
        RoundIndex = 0;
        isSettled = false;
        lastFolded = null;
        Moneys?.SetActive(true);
        ReturnBut?.SetActive(false);
        SetText(Explain, "");
    }

    public void GetCard()
    {
        RoundIndex++;
        ChangeText();
        GetCardBut?.SetActive(false);
        // Four seats take three cards each, so a deal needs 12; with 11 or fewer left the deck is
        // made afresh.
        if (Cards.Count <= 11)
        {
            InitCards();
        }

        var chapter3 = Chapter == "3";
        // The multiplier for a computer seat that has looked while the player has not: with 2, a
        // call of 5 costs it 10. CopyValue divides a raised stake by the same number to get the
        // new call.
        ReadIndex = chapter3 ? 11 : 2;
        ReadCardBut?.SetActive(!chapter3);
        FoldCardBut?.SetActive(!chapter3);
        BottomPourBut?.SetActive(!chapter3);
        if (chapter3 || Chapter == "4")
        {
            // She is dealt first: evaluating a computer hand in chapter 4 reads her CardType and
            // cards to decide on the redeal, so they must already belong to this hand.
            foreach (var seat in NpcSeats.Prepend(PlayerSeat))
            {
                if (chapter3)
                {
                    FirstGame(seat);
                }
                else
                {
                    InsCard(seat);
                }
            }
        }

        PlayerSeat.Highlight(true);
        Sound(Node, "PokerPlaced");
        ShowDeck();
    }

    /// <summary>Turns a seat's cards face up; it has looked.</summary>
    public void ReadCards(CardPlayer who)
    {
        if (who.Hand.Count == 0)
        {
            return;
        }

        who.Hand.ForEach(card => card.Show());
        who.isRead = true;
        Sound(Node, "PokerFlip");
    }

    /// <summary>A seat leaves the hand, once.</summary>
    public void foldCard(CardPlayer seat)
    {
        // The test is on hasFolded, not isOut, because ContrastCard marks a losing player out a
        // second before this runs; testing isOut would leave RoundPlayer one too high.
        if (seat.hasFolded || isSettled)
        {
            return;
        }

        seat.hasFolded = true;
        lastFolded = seat;
        RoundPlayer--;
        seat.Hand.ForEach(card => card.Node.SetActive(false));
        seat.Highlight(false);
        SeatBackground(seat, 0);
        seat.isOut = true;
        seat.CardType = ConstPara.CardType.None;
        // Only the player's fold moves the game on from here; after a computer seat's fold the
        // caller does that. With two or more seats left the computer players carry on, through
        // NextGame if her turn was not yet closed by a bet; with one left, that seat takes the
        // pot.
        if (seat.IsPlayer)
        {
            HidePlayerControls();
            seat.isRead = true;
            if (RoundPlayer >= 2)
            {
                if (!isBet)
                {
                    NextGame();
                }
                else if (isContrast)
                {
                    InvokeAIBet();
                }
                else
                {
                    NPCPlayGame();
                }
            }
            else if (NpcSeats.Find(npc => !npc.isOut) is { } winner)
            {
                Settle(winner);
            }
        }

        Sound(Node, "PokerPlaced");
    }

    /// <summary>
    /// The loser of a comparison folds a second later, and the winner's highlight goes off. A winner who has folded
    /// meanwhile is paid nothing: the pot goes to whoever is still in.
    /// </summary>
    public void InvokefoldCard(CardPlayer npc, CardPlayer npcframe) => After(1, () =>
    {
        foldCard(npc);
        npcframe.Highlight(false);
        SeatBackground(npcframe, 0);
        if (RoundPlayer <= 1)
        {
            var winner = npcframe.isOut ? NpcSeats.Prepend(PlayerSeat).FirstOrDefault(seat => !seat.isOut) ?? lastFolded : npcframe;
            if (winner != null)
            {
                Settle(winner);
            }
        }
    });

    /// <summary>Bets without comparing.</summary>
    public void SkipCard()
    {
        // When ContrastCard calls this, the loser is still counted, so 2 means one seat is about
        // to remain and no further bet is needed.
        if (RoundPlayer <= 2)
        {
            return;
        }

        SkipCardBut?.SetActive(false);
        Bet?.SetActive(true);
        Say(Explain, "1665");
    }

    /// <summary>
    /// Compares two seats' hands; the loser folds a second later. A is the challenger, and loses an exact tie.
    /// </summary>
    public void ContrastCard(CardPlayer a, CardPlayer b)
    {
        IsDownNPC(false);
        ContrastCardBut?.SetActive(false);
        a.Highlight(true);
        b.Highlight(true);
        // Each hand goes in as its CardType and its cards in the order SortPlayerByNumber left
        // them. foldCard sets the type to None, so both seats must still be in.
        var aWins = Hands.Compare(a.CardType, HandOf(a), b.CardType, HandOf(b)) > 0;
        var playerLooked = PlayerSeat.isRead;
        if (aWins)
        {
            if (a.CardType != b.CardType)
            {
                HintLine(a.SeatName + b.SeatName + Said("1719") + " , " + a.SeatName + Said("1744"));
            }
            else if (a.IsPlayer)
            {
                HintLine(Said("1668"));
            }

            if (playerLooked)
            {
                ReadCards(b);
            }

            InvokefoldCard(b, a);
            if (a.IsPlayer)
            {
                SkipCard();
            }

            return;
        }

        if (a.CardType != b.CardType)
        {
            HintLine(a.SeatName + b.SeatName + Said("1719") + " , " + b.SeatName + Said("1744"));
        }

        if (a.IsPlayer)
        {
            // She counts as out at once, so a round that ends before her delayed fold does not
            // hand her the turn; RoundPlayer falls only in foldCard.
            a.isOut = true;
            HidePlayerControls();
        }

        if (a.IsPlayer || playerLooked)
        {
            ReadCards(b);
            ReadCards(a);
        }

        InvokefoldCard(a, b);
    }

    /// <summary>
    /// Opens or closes the raise panel. Either way the raise goes back to zero, so a caller must
    /// use BottomPourValue before closing. Closing also brings back Fold, and the look button if
    /// she has not looked.
    /// </summary>
    public void BottomPour(bool isdown)
    {
        Bet?.SetActive(false);
        ReadCardBut?.SetActive(!isdown && !PlayerSeat.isRead);
        FoldCardBut?.SetActive(!isdown);
        BottomPourPlane?.SetActive(isdown);
        BottomPourValue = 0;
        ShowRaise();
    }

    /// <summary>
    /// Adds a chip to the raise. A chip of -1 stakes the whole purse, and a sum above the purse is
    /// cut to it: with a purse of 100 and a raise of 80, a chip of 50 gives 100.
    /// </summary>
    public void DownJetton(Jetton jetton)
    {
        var purse = (int)PlayerSeat.PlayerCurrency;
        BottomPourValue = jetton.JettonValue == -1 ? purse : BottomPourValue + jetton.JettonValue;
        if (PlayerSeat.PlayerCurrency <= BottomPourValue)
        {
            BottomPourValue = purse;
        }

        ShowRaise();
    }

    /// <summary>Takes five off the raise, stopping at nothing.</summary>
    public void ReduceValue()
    {
        BottomPourValue = Math.Max(0, BottomPourValue - 5);
        ShowRaise();
    }

    public void ClearValue()
    {
        BottomPourValue = 0;
        ShowRaise();
    }

    /// <summary>
    /// Turns the raise into a payment and the new call, then ends her turn. A raise below the call
    /// is refused with the panel left open, unless her purse cannot reach the call, which folds
    /// her.
    /// </summary>
    public void ConfirmValue()
    {
        var seat = PlayerSeat;
        if (BottomPourValue < CallJetton)
        {
            HintLine(Said("1822") + Numbers.Text(CallJetton));
            if (seat.PlayerCurrency < CallJetton)
            {
                // Closing the panel shows the Fold button again, so it comes before foldCard,
                // which hides her controls.
                BottomPour(false);
                foldCard(seat);
            }

            return;
        }

        if (seat.PlayerCurrency < BottomPourValue)
        {
            HintLine(Said("1669"));
            BottomPour(false);
            foldCard(seat);
            return;
        }

        Jackpot += BottomPourValue;
        PayFromPurse(seat, BottomPourValue);
        Sound(Node, "PokerChip");
        CallJetton = BottomPourValue;
        ShowPot();
        BottomPour(false);
        Bet?.SetActive(false);
        NextGame();
        // foldCard reads this to tell that her turn is already closed; InvokeBet clears it as the
        // computer seats take their steps.
        isBet = true;
    }

    /// <summary>The player's turn is over: the computer players compare first unless this is round 1 or she compared.</summary>
    public void NextGame()
    {
        isAI = true;
        Hide(Bet);
        Say(Explain, "1825");
        if (isContrast || RoundIndex == 1)
        {
            InvokeAIBet();
        }
        else
        {
            NPCPlayGame();
        }

        if (!PlayerSeat.isOut)
        {
            PlayerSeat.Highlight(false);
        }
    }

    /// <summary>Two seats turn their cards and are compared; with none left, the last to fold takes the pot.</summary>
    public void OpenCard()
    {
        RoundIndex++;
        ChangeText();
        Hide(OpenCardBut, ReadCardBut, FoldCardBut);
        var inHand = NpcSeats.FindAll(npc => !npc.isOut);
        if (inHand.Count >= 2)
        {
            ReadCards(inHand[0]);
            ReadCards(inHand[1]);
            ContrastCard(inHand[0], inHand[1]);
        }
        else if (inHand.Count == 1)
        {
            ReadCards(PlayerSeat);
            ReadCards(inHand[0]);
            ContrastCard(PlayerSeat, inHand[0]);
        }
        else if (lastFolded != null)
        {
            Settle(lastFolded);
        }
    }

    /// <summary>Pays the hand out to its winner, once, and shows every card.</summary>
    public void Settle(CardPlayer winner)
    {
        if (isSettled)
        {
            return;
        }

        isSettled = true;
        HidePlayerControls();
        Hide(BottomPourPlane);
        JettonClose(winner);
        CardEnding(winner);
    }

    /// <summary>
    /// Pays by chapter. Chapter 3 credits her seat whoever is passed in, with the pot less the
    /// current call and a floor of 400: a purse of 300, a pot of 60 and a call of 5 make 355,
    /// lifted to 400. Chapter 4 gives the winner the whole pot, and only the player's purse goes to
    /// the save.
    /// </summary>
    public void JettonClose(CardPlayer player)
    {
        var seat = PlayerSeat;
        if (Chapter == "3")
        {
            seat.PlayerCurrency = Math.Max(400, seat.PlayerCurrency + (Jackpot - CallJetton));
            BasicsCardBut?.SetActive(false);
            seat.ShowPurse();
            Current.Save.daoCurrency.setValue(seat.PlayerCurrency, true);
            GameManager.instance.IfAlive()?.FinishGame(Id, false);
            ReturnBut?.SetActive(true);
        }
        else if (Chapter == "4")
        {
            player.PlayerCurrency += Jackpot;
            AgainBut?.SetActive(true);
            ReturnBut?.SetActive(true);
            player.ShowPurse();
            if (player.IsPlayer)
            {
                Current.Save.daoCurrency.setValue(player.PlayerCurrency, true);
            }
        }

        MainManager.instance.autoSaveData();
    }

    public void CardEnding(CardPlayer player)
    {
        foreach (var seat in NpcSeats.Prepend(PlayerSeat))
        {
            seat.Hand.ForEach(card =>
            {
                // foldCard switched off the cards of folded seats, so they are switched on again
                // before being turned.
                card.Node.SetActive(true);
                card.Show();
            });
            seat.Highlight(false);
        }

        player.Highlight(true);
        SetText(RoundIndexText, player.SeatName);
        Say(Explain, "1744");
    }

    /// <summary>A new hand (chapter 4): the pot emptied, the stake back to five, poor computer players given a new purse.</summary>
    public void AgainGamre()
    {
        AgainBut?.SetActive(false);
        BasicsCardBut?.SetActive(true);
        Moneys?.SetActive(false);
        Jackpot = 0;
        CallJetton = 5;
        ShowPot();
        var seat = PlayerSeat;
        seat.isOut = false;
        seat.hasFolded = false;
        seat.Highlight(false);
        foreach (var each in NpcSeats.Prepend(seat))
        {
            each.ClearHand();
            each.Highlight(false);
        }

        // RangeMoney draws from a band set by her purse and starting no lower than 200, so a
        // refilled seat is not below this limit; her purse of 2500 gives at least 2000.
        NpcSeats.FindAll(npc => npc.PlayerCurrency < 200).ForEach(npc => npc.RangeMoney());
        SetText(RoundIndexText, "");
        Say(Explain, "1824");
        isBet = false;
        isContrast = false;
    }

    /// <summary>The player pays from her purse, which is her dao.</summary>
    internal static void PayFromPurse(CardPlayer seat, int amount)
    {
        seat.PlayerCurrency -= amount;
        seat.ShowPurse();
        // Her payments reach the save as they are made; a computer seat's purse changes only on
        // the seat.
        if (seat.IsPlayer && Current.HasSave)
        {
            Current.Save.daoCurrency.setValue(seat.PlayerCurrency, true);
        }
    }

    private static List<CardModle> HandOf(CardPlayer seat) => seat.Hand.ConvertAll(card => card.card);

    private void ShowRaise() => SetText(BottomPourText, Numbers.Text(BottomPourValue));

    private void HidePlayerControls() => Hide(ReadCardBut, FoldCardBut, Bet, ContrastCardBut, SkipCardBut, OpenCardBut);
}
