namespace Lampkeeper.Game;

/// <summary>
/// The ranking of three-card hands. A hand is laid out in comparison order: a pair (or three of a kind) first with the
/// odd card last, every other hand from its highest card down. The ranks do not wrap, so ace-2-3 is no straight.
/// </summary>
public static class Hands
{
    /// <summary>The hand's kind, with its cards laid out in comparison order.</summary>
    public static (ConstPara.CardType Type, List<CardModle> Order) Evaluate(IReadOnlyList<CardModle> cards)
    {
        var order = cards.OrderByDescending(card => card.number).ToList();
        if (order[0].number == order[2].number)
        {
            return (ConstPara.CardType.GoldenFlower, order);
        }

        var pairAt = order[0].number == order[1].number ? 0 : order[1].number == order[2].number ? 1 : -1;
        if (pairAt >= 0)
        {
            var odd = order[pairAt == 0 ? 2 : 0];
            return (ConstPara.CardType.TwoCard, [order[pairAt], order[pairAt + 1], odd]);
        }

        var straight = order[1].number + 1 == order[0].number && order[1].number - 1 == order[2].number;
        var flush = order.All(card => card.flower == order[0].flower);
        var type = (straight, flush) switch
        {
            (true, true) => ConstPara.CardType.SameColorStraight,
            (true, false) => ConstPara.CardType.Straight,
            (false, true) => ConstPara.CardType.SameColor,
            _ => ConstPara.CardType.Scatter,
        };
        return (type, order);
    }

    /// <summary>Above 0 when hand a is higher, below 0 when b is, 0 for an exact tie; suits never decide.</summary>
    public static int Compare(ConstPara.CardType aType, IReadOnlyList<CardModle> a, ConstPara.CardType bType, IReadOnlyList<CardModle> b)
    {
        if (aType != bType)
        {
            return aType.CompareTo(bType);
        }

        for (var slot = 0; slot < 3 && slot < a.Count && slot < b.Count; slot++)
        {
            if (a[slot].number != b[slot].number)
            {
                return a[slot].number.CompareTo(b[slot].number);
            }
        }

        return 0;
    }
}
