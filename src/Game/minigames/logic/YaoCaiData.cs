namespace Lampkeeper.Game;

/// <summary>What a herb holder holds: the pan, a slot of the medicine packet, or the copy being dragged.</summary>
public sealed class YaoCaiData : Component
{
    /// <summary>The herb's tool id; null while the holder is empty.</summary>
    public string? Tid;

    /// <summary>The herb's entry of the herb table, kept with it.</summary>
    public int Ratio;

    /// <summary>The weight held, in counterweight units.</summary>
    public float Weight;

    public bool IsEmpty => Tid == null;

    public void Clear() => (Tid, Ratio, Weight) = (null, 0, 0);
}
