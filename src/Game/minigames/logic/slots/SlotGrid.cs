namespace Lampkeeper.Game;

/// <summary>
/// A slot of an ordering board. Its tag is its state: "InteractPoint" while empty, so that a tap starts its point and a
/// tool can be laid on it; "paiWei" while it holds a piece, or once the board is solved.
/// </summary>
public class SlotGrid : Component
{
    /// <summary>The slot's id on its board.</summary>
    public string gid = "";

    /// <summary>The tool on the slot; empty while there is none.</summary>
    public string tid = "";
}

/// <summary>A niche of the memorial tablets.</summary>
public sealed class PaiWeiGrid : SlotGrid;

/// <summary>A cubby of the porcelain shelf.</summary>
public sealed class ShuJiaGrid : SlotGrid;

/// <summary>A hole of the mural.</summary>
public sealed class StonePictureGrid : SlotGrid;
