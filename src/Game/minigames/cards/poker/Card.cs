namespace Lampkeeper.Game;

/// <summary>
/// A card on the table. It lies face down until its face layer is shown, and draws the suit and rank its record holds
/// when it first starts, so a card changed before then shows the change.
/// </summary>
public sealed class Card : Component
{
    public CardModle card = new();

    /// <summary>The face layer: hidden while the card lies face down.</summary>
    public Node? BK;

    public Node? frame;

    public Node? flower;

    public Node? number;

    /// <summary>Suit pictures, by suit value.</summary>
    public List<Picture> flowerIcons = [];

    /// <summary>Rank pictures, for ranks 2 to 14.</summary>
    public List<Picture> numberIcons = [];

    public void NumberChange()
    {
        if (flower?.TryGet<Sprite>() is { } suit && (int)card.flower < flowerIcons.Count)
        {
            suit.Picture = flowerIcons[(int)card.flower];
        }

        if (number?.TryGet<Sprite>() is { } rank && card.number - 2 is >= 0 and var at && at < numberIcons.Count)
        {
            rank.Picture = numberIcons[at];
        }
    }

    /// <summary>Turns the card face up.</summary>
    public void Show() => BK?.SetActive(true);

    protected override void OnStart()
    {
        NumberChange();
        BK?.SetActive(false);
        frame?.SetActive(false);
    }
}
