namespace Lampkeeper.Game;

/// <summary>A cell of the colour lines: a plain cell or a coloured endpoint, with the sides a line may cross.</summary>
public sealed class LianXianGrid : Component
{
    public const string EndTag = "LineSN", PlainTag = "LineNor";

    public enum SNType
    {
        none = -1,
        red = 0,
        blue = 1,
        yellow = 2,
        green = 3,
        purple = 4,
    }

    [Flags]
    public enum PassDir
    {
        LeftDir = 1,
        RightDir = 2,
        UpDir = 4,
        DownDir = 8,
    }

    public enum Type
    {
        nor = 0,
        startAndEnd = 1,
    }

    public SNType snType = SNType.none;

    public PassDir passDir;

    /// <summary>Holds the four wall pictures, "Block_L", "Block_R", "Block_U" and "Block_D".</summary>
    public Node? blockShowRoot;

    public Type type;

    public int index;

    public int col;

    public int row;

    /// <summary>The colour's name, which the game compares and stores.</summary>
    public string ColourName => snType.ToString();

    public bool Opens(PassDir side) => passDir.HasFlag(side);

    protected override void OnWake()
    {
        type = snType == SNType.none ? Type.nor : Type.startAndEnd;
        Node.Tag = type == Type.startAndEnd ? EndTag : PlainTag;
        foreach (var (name, side) in new[]
        {
            ("Block_L", PassDir.LeftDir), ("Block_R", PassDir.RightDir), ("Block_U", PassDir.UpDir), ("Block_D", PassDir.DownDir),
        })
        {
            blockShowRoot?.Find(name)?.SetActive(!Opens(side));
        }
    }
}
