namespace Lampkeeper.Game;

/// <summary>The memorial tablets: seven tablets to stand in the niches where the troupe's dead sat.</summary>
public sealed class PaiWeiOrderManager : SlotBoard
{
    public const string PieceName = "Tablet";

    private static readonly string[] Tablets = ["82", "85", "90", "95", "99", "104", "105"];

    /// <summary>The name row written on each tablet, by its tool.</summary>
    private static readonly Dictionary<string, string> Names = new()
    {
        ["82"] = "1812",
        ["85"] = "1813",
        ["90"] = "1814",
        ["95"] = "1815",
        ["99"] = "1816",
        ["104"] = "1817",
        ["105"] = "1818",
    };

    /// <summary>The tablet copied into a niche; its name is written at "paiWeiHud/Text".</summary>
    public Node? paiWeiPre;

    public Vector3 paiWeiScale = Vector3.One;

    protected override string[] Pieces => Tablets;

    protected override Dictionary<string, string> Saved => Current.Save.setLinPaiPos;

    protected override string[] AnswerSlots => ConstPara.lwOrderAnser_gid;

    protected override string[] AnswerPieces => ConstPara.lwOrderAnser_tid;

    protected override bool HasTextHint => true;

    /// <summary>Writes a tablet's name by its tool; another tool keeps the template's words.</summary>
    public static void UpdatePaiWeiTextShow(Text text, string tid)
    {
        if (Names.TryGetValue(tid, out var row))
        {
            text.Value = DataManager.Instance.FindText(row) ?? text.Value;
        }
    }

    protected override void ShowPiece(SlotGrid slot, string tid)
    {
        if (paiWeiPre == null)
        {
            return;
        }

        var tablet = paiWeiPre.Clone(slot.Node);
        tablet.Name = PieceName;
        tablet.LocalPosition = Vector3.Zero;
        tablet.LocalScale = paiWeiScale;
        tablet.SetActive(true);
        if (tablet.Find("paiWeiHud/Text")?.TryGet<Text>() is { } text)
        {
            UpdatePaiWeiTextShow(text, tid);
        }
    }

    protected override void ClearPiece(SlotGrid slot) => slot.Node.Find(PieceName)?.Destroy();
}
