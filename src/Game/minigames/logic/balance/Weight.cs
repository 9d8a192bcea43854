namespace Lampkeeper.Game;

/// <summary>A weight of the grain scale: its mass, the bank it belongs to and its place there.</summary>
public sealed class Weight : Component
{
    public int kg;

    /// <summary>The home bank; kept while the weight lies on a pan or in the box.</summary>
    public ConstPara.BalanceType balanceType;

    /// <summary>The home place, local to the home bank.</summary>
    public Vector3 Wpos;
}
