namespace Lampkeeper.Game;

/// <summary>A seat's purse and its stake: what a computer player bets on its hand, and what happens when a seat cannot pay.</summary>
public sealed partial class CardPlayer
{
    private static GoldenFlowerManager Table => GoldenFlowerManager.instance!;

    /// <summary>A computer player's purse, scaled to the player's.</summary>
    public void RangeMoney()
    {
        var purse = Table.PlayerSeat.PlayerCurrency;
        var (low, high) = purse switch
        {
            < 2000 => (200, 2000),
            < 5000 => (2000, 3000),
            < 10000 => (3000, 4500),
            _ => (4500, 7000),
        };
        PlayerCurrency = Table.Dice.Next(low, high);
        ShowPurse();
    }

    /// <summary>Whether a computer player has looked at its cards: even odds.</summary>
    public void CardPlayerRead() => isRead = Table.Dice.Next(2) != 0;

    /// <summary>The seat pays this round's stake, or folds when it cannot.</summary>
    public void CopyValue()
    {
        var table = Table;
        var stake = table.CallJetton;
        if (IsPlayer)
        {
            if (PlayerCurrency < stake)
            {
                GoldenFlowerManager.HintLine(GoldenFlowerManager.Said("1669"));
            }
        }
        else
        {
            stake = ComputerStake(table);
        }

        BottomPourValue = stake;
        if (!IsPlayer && stake > table.CallJetton)
        {
            table.CallJetton = isRead ? stake / table.ReadIndex : stake;
            table.ShowPot();
        }

        if (PlayerCurrency >= stake)
        {
            GoldenFlowerManager.PayFromPurse(this, stake);
            table.Jackpot += stake;
            table.ShowPot();
            if (IsPlayer)
            {
                table.Bet?.SetActive(false);
            }

            table.Sound(Node, "PokerChip");
            return;
        }

        GoldenFlowerManager.HintLine(SeatName + GoldenFlowerManager.Said("1804"));
        table.foldCard(this);
    }

    /// <summary>A computer player's purse when it sits down: 300 in chapter 3, scaled to hers in chapter 4.</summary>
    internal void StartPurse()
    {
        switch (GoldenFlowerManager.Chapter)
        {
            case "3":
                PlayerCurrency = 300;
                break;
            case "4" when isNpcMax:
                var purse = Current.HasSave ? Current.Save.daoCurrency.getValue() : 0;
                PlayerCurrency = purse + Table.Dice.Next(1000, 2000);
                break;
            case "4":
                Table.PlayerSeat.PlayerCurrency = Current.HasSave ? Current.Save.daoCurrency.getValue() : 0;
                RangeMoney();
                break;
        }

        ShowPurse();
    }

    /// <summary>The stake on this hand: the call, times the looked multiplier, raised on a strong hand.</summary>
    private int ComputerStake(GoldenFlowerManager table)
    {
        var stake = table.PlayerSeat.isRead || !isRead ? table.CallJetton : table.CallJetton * table.ReadIndex;
        switch (CardType)
        {
            case ConstPara.CardType.SameColor or ConstPara.CardType.Straight or ConstPara.CardType.SameColorStraight:
                var share = (int)MathF.Ceiling(PlayerCurrency * (CardType == ConstPara.CardType.SameColor ? 0.1f : 0.125f));
                if (share > stake)
                {
                    stake = share;
                    GoldenFlowerManager.HintLine(SeatName + GoldenFlowerManager.Said("1716") + Numbers.Text(stake));
                }

                break;
            case ConstPara.CardType.GoldenFlower:
                stake = (int)PlayerCurrency;
                GoldenFlowerManager.HintLine(SeatName + GoldenFlowerManager.Said("1821"));
                break;
            default:
                GoldenFlowerManager.HintLine(SeatName + GoldenFlowerManager.Said("1717") + Numbers.Text(stake));
                break;
        }

        return stake;
    }
}
