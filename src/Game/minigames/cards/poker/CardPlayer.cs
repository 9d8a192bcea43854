namespace Lampkeeper.Game;

/// <summary>
/// A seat at the poker table: the player's or a computer player's. It holds the seat's purse, its hand and whether it
/// has looked at it, is out of the hand, and what it staked last.
/// </summary>
public sealed partial class CardPlayer : Component
{
    public PlayerType PlayerType;

    public ConstPara.CardType CardType;

    public bool isRead;

    public float PlayerCurrency;

    /// <summary>Shows the purse.</summary>
    public Text? PlayerValue;

    public int BottomPourValue;

    /// <summary>The card holder: its cards in slot order.</summary>
    public Node? CardTranform;

    /// <summary>The seat's turn highlight.</summary>
    public Node? frame;

    public bool isOut;

    public Text? NameText;

    /// <summary>A computer seat that starts richer than the player.</summary>
    public bool isNpcMax;

    /// <summary>The seat has folded this hand, so it cannot fold again.</summary>
    public bool hasFolded;

    /// <summary>The cards of the hand, in comparison order once evaluated.</summary>
    public List<Card> Hand { get; } = [];

    public bool IsPlayer => PlayerType == PlayerType.player;

    public string SeatName => NameText?.Value ?? Node.Name;

    public void ShowPurse()
    {
        if (PlayerValue != null)
        {
            PlayerValue.Value = Numbers.Text(PlayerCurrency);
        }
    }

    /// <summary>Takes the cards of the last hand off the table.</summary>
    public void ClearHand()
    {
        Hand.ForEach(card => card.Node.Destroy());
        Hand.Clear();
    }

    public void Highlight(bool on) => frame?.SetActive(on);
}

/// <summary>Who sits at a poker seat.</summary>
public enum PlayerType
{
    npc,
    player,
}
