namespace Lampkeeper.Game;

/// <summary>The shelf of the herb shop: four porcelain jars whose weight, in the right cubbies, unlocks the drawers.</summary>
public sealed class ShuJiaOrderManager : SlotBoard
{
    public const string PieceName = "Jar";

    private static readonly string[] Jars = ["83", "87", "91", "92"];

    /// <summary>The jar copied into a cubby.</summary>
    public Node? ciqiPre;

    /// <summary>The jars' looks: tools 83, 87, 91 and 92.</summary>
    public List<Picture> ciqiSp = [];

    protected override string[] Pieces => Jars;

    protected override Dictionary<string, string> Saved => Current.Save.setCiQiPos;

    protected override string[] AnswerSlots => ConstPara.cqOrderAnser_gid;

    protected override string[] AnswerPieces => ConstPara.cqOrderAnser_tid;

    protected override void ShowPiece(SlotGrid slot, string tid)
    {
        if (ciqiPre == null)
        {
            return;
        }

        var jar = ciqiPre.Clone(slot.Node);
        jar.Name = PieceName;
        jar.LocalPosition = Vector3.Zero;
        jar.LocalScale = Vector3.One;
        jar.SetActive(true);
        if (Array.IndexOf(Jars, tid) is var at && at >= 0 && at < ciqiSp.Count && jar.TryGet<Sprite>() is { } sprite)
        {
            sprite.Picture = ciqiSp[at];
        }
    }

    protected override void ClearPiece(SlotGrid slot) => slot.Node.Find(PieceName)?.Destroy();
}
