namespace Lampkeeper.Game;

/// <summary>One playing card: its suit and its rank, 2 to 14, where 14 is the ace and the highest.</summary>
public sealed class CardModle
{
    public ConstPara.FlowerType flower;

    public int number;

    public CardModle() { }

    public CardModle(ConstPara.FlowerType flower, int number) => (this.flower, this.number) = (flower, number);

    public override string ToString() => $"{number}{flower}";
}
