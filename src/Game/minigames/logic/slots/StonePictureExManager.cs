namespace Lampkeeper.Game;

/// <summary>The mural of the shrine: four tiles, one for each act, to go back into its holes in the order of the acts.</summary>
public sealed class StonePictureExManager : SlotBoard
{
    private static readonly string[] Tiles = ["123", "124", "125", "126"];

    protected override string[] Pieces => Tiles;

    protected override Dictionary<string, string> Saved => Current.Save.setFuZiPos;

    protected override string[] AnswerSlots => ConstPara.spOrderAnser_gid;

    protected override string[] AnswerPieces => ConstPara.spOrderAnser_tid;

    protected override string NoSlot => "无此壁画";

    /// <summary>Each hole holds the four tiles' pictures as children named by their tools; the one laid there shows.</summary>
    protected override void ShowPiece(SlotGrid slot, string tid) => slot.Node.Find(tid)?.SetActive(true);

    protected override void ClearPiece(SlotGrid slot)
    {
        foreach (var tile in Tiles)
        {
            slot.Node.Find(tile)?.SetActive(false);
        }
    }
}
