namespace Lampkeeper.Game;

/// <summary>The deck, the two deals and the evaluation of a dealt hand, with the hidden redeal of chapter 4.</summary>
public sealed partial class GoldenFlowerManager
{
    /// <summary>The cards not yet dealt.</summary>
    public List<CardModle> Cards = [];

    /// <summary>The ranks the chapter 3 deal gives each seat: three aces for her.</summary>
    private static readonly Dictionary<string, int[]> FixedRanks = new()
    {
        ["Player"] = [14, 14, 14],
        ["NPC_1"] = [13, 13, 6],
        ["NPC_2"] = [8, 9, 10],
        ["NPC_3"] = [2, 4, 8],
    };

    /// <summary>A fresh deck, aces first and diamonds before spades within a rank.</summary>
    public void InitCards()
    {
        Cards.Clear();
        for (var rank = 14; rank >= 2; rank--)
        {
            for (var suit = 3; suit >= 0; suit--)
            {
                Cards.Add(new((ConstPara.FlowerType)suit, rank));
            }
        }

        Sound(Node, "SendPai");
    }

    /// <summary>A random card taken from the deck, or none when it is empty.</summary>
    public CardModle? SetCard()
    {
        if (Cards.Count == 0)
        {
            return null;
        }

        var at = Dice.Next(Cards.Count);
        var card = Cards[at];
        Cards.RemoveAt(at);
        return card;
    }

    /// <summary>The first card of a rank in deck order; it stays in the deck.</summary>
    public CardModle? getCardImageByName(int number) => Cards.Find(card => card.number == number);

    /// <summary>Three random cards to a seat (chapter 4).</summary>
    public void InsCard(CardPlayer seat) => Deal(seat, _ => SetCard(), fixedLook: false);

    /// <summary>The fixed hands of chapter 3.</summary>
    public void FirstGame(CardPlayer seat)
    {
        if (!FixedRanks.TryGetValue(seat.Node.Name, out var ranks))
        {
            seat.isOut = false;
            seat.ClearHand();
            return;
        }

        Deal(seat, at =>
        {
            var card = getCardImageByName(ranks[at]);
            if (card != null)
            {
                Cards.Remove(card);
            }

            return card;
        }, fixedLook: true);
    }

    /// <summary>Evaluates a seat's hand and lays its cards out in comparison order.</summary>
    public void SortPlayerByNumber(CardPlayer seat)
    {
        if (seat.Hand.Count != 3)
        {
            return;
        }

        var (type, order) = Hands.Evaluate(seat.Hand.ConvertAll(card => card.card));
        var views = order.ConvertAll(model => seat.Hand.First(card => card.card == model));
        seat.Hand.Clear();
        seat.Hand.AddRange(views);
        for (var slot = 0; slot < views.Count; slot++)
        {
            views[slot].Node.LocalPosition = SlotPosition(seat, slot);
            views[slot].Node.SiblingIndex = slot;
        }

        seat.CardType = type;
        Log.Info($"{seat.Node.Name}: {type}");
        if (type is not (ConstPara.CardType.TwoCard or ConstPara.CardType.GoldenFlower) && Chapter == "4"
            && PlayerSeat.CardType == ConstPara.CardType.Scatter && PlayerSeat.Hand.Count == 3 && Dice.Next(4) == 0)
        {
            PlayerScatter();
        }
    }

    /// <summary>Quietly deals her high-card hand again: the cards go back into the deck and three others come out.</summary>
    public void PlayerScatter()
    {
        var seat = PlayerSeat;
        seat.Hand.ForEach(card => Cards.Add(card.card));
        foreach (var card in seat.Hand)
        {
            card.card = SetCard() ?? card.card;
            card.NumberChange();
        }

        SortPlayerByNumber(seat);
    }

    /// <summary>Cards left in the deck, on its label.</summary>
    internal void ShowDeck() => SetText(CardsCount, Numbers.Text(Cards.Count));

    private void Deal(CardPlayer seat, Func<int, CardModle?> draw, bool fixedLook)
    {
        seat.isOut = false;
        seat.hasFolded = false;
        seat.ClearHand();
        if (seat.PlayerCurrency <= 0 || Card == null || seat.CardTranform == null)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            var view = Card.Instantiate(seat.CardTranform).Get<Card>();
            view.card = draw(i) ?? new();
            view.Node.LocalPosition = SlotPosition(seat, i);
            view.Node.LocalScale = new(0.6f, 0.6f, 1);
            seat.Hand.Add(view);
            if (!seat.IsPlayer && !fixedLook)
            {
                seat.CardPlayerRead();
            }
        }

        seat.isRead = !seat.IsPlayer && (fixedLook || seat.isRead);
        SortPlayerByNumber(seat);
    }

    /// <summary>Where a slot's card lies in its seat's holder: in a row along the seat's side of the table.</summary>
    private static Vector3 SlotPosition(CardPlayer seat, int slot) => seat.IsPlayer
        ? new(2 * slot, 0, 0)
        : new(1.9f * slot, 0, 0);
}
