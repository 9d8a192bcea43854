namespace Lampkeeper.Game;

/// <summary>
/// A piece that a rich text lays over one of its tags. Pieces are shared by every rich text: a piece that no
/// text uses is parked under its hiding place, and none is destroyed while texts change.
/// </summary>
public class CacheItem
{
    public static readonly Vector3 HIDE_POSITION = Vector3.Zero;

    private const string PoolName = "EmojiTextPool";

    public bool Used;

    public Node Go = null!;

    /// <summary>The piece's node, which carries its rectangle.</summary>
    public Node RectTrans = null!;

    private Node? _poolTransform;

    /// <summary>Takes a newly made piece and places it on the text.</summary>
    public virtual void Init(Node go, Node parent)
    {
        (Go, RectTrans) = (go, go);
        Place(parent);
    }

    public virtual string GetPoolPath() => "";

    /// <summary>Parks the piece when it is no longer shown; showing it again needs nothing.</summary>
    public virtual void SetActive(bool active)
    {
        if (!active)
        {
            RectTrans.SetParent(_poolTransform ??= PoolPlace(GetPoolPath()), false);
            RectTrans.LocalPosition = HIDE_POSITION;
        }
    }

    /// <summary>Places a piece taken back from the pool on a text.</summary>
    public virtual void InitFromPool(Node parent) => Place(parent);

    /// <summary>
    /// The hidden node a piece is parked under: a path below the top node "EmojiTextPool", which is made,
    /// inactive, when the scene has none.
    /// </summary>
    private static Node PoolPlace(string path)
    {
        var root = World.Top.FirstOrDefault(node => node.Name == PoolName) ?? MakePool();
        var name = path.Split('/', 2) is [_, var rest] ? rest : path;
        return root.Find(name) ?? new Node(name, root);
    }

    private static Node MakePool()
    {
        var root = new Node(PoolName);
        root.SetActive(false);
        return root;
    }

    private void Place(Node parent)
    {
        RectTrans.SetParent(parent, false);
        RectTrans.LocalScale = Vector3.One;
        RectTrans.LocalRotation = Quaternion.Identity;
        RectTrans.Pivot = Vector2.Zero;
    }
}

/// <summary>An icon's picture.</summary>
public sealed class CacheImage : CacheItem
{
    public Image? Image;

    public override void Init(Node go, Node parent)
    {
        base.Init(go, parent);
        Image = go.TryGet<Image>();
    }

    public override string GetPoolPath() => "EmojiTextPool/Image";
}

/// <summary>A picture that can be pressed.</summary>
public sealed class CacheButton : CacheItem
{
    public Image? Image;
    public Button? Button;

    public override void Init(Node go, Node parent)
    {
        base.Init(go, parent);
        Image = go.TryGet<Image>();
        Button = go.TryGet<Button>();
    }

    public override string GetPoolPath() => "EmojiTextPool/Button";
}

/// <summary>
/// The invisible box of a link, one for each line it covers, with a red underline stretched over it; the underline's
/// letters shrink to the width of a short link.
/// </summary>
public sealed class CacheDummyImage : CacheItem
{
    private const int UnderlineShrink = 5;
    private static readonly Color Cinnabar = new(0.784f, 0.216f, 0.165f);

    public Button? Button;

    public override void Init(Node go, Node parent)
    {
        base.Init(go, parent);
        Button = go.TryGet<Button>();
        var size = parent.TryGet<Text>()?.FontSize ?? 44;
        var line = new Node("underLine", go) { Layer = "UI", Pivot = Vector2.Zero };
        line.Add<Text>(text =>
        {
            (text.FontSize, text.Align, text.VerticalAlign) = (Math.Max(size - UnderlineShrink, 1), Align.Centre, VerticalAlign.Bottom);
            (text.Color, text.Wrap, text.ShrinkToFit, text.MinFontSize) = (Cinnabar, false, true, 1);
            text.Value = new string('_', 15);
        });
    }

    public override string GetPoolPath() => "EmojiTextPool/DummyImage";
}

/// <summary>An emoji: a small animated template of its own number, hidden as well as parked when unused.</summary>
public sealed class CacheEmoji : CacheItem
{
    public int Key;

    public override string GetPoolPath() => "EmojiTextPool/Emoji";

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        Go.SetActive(active);
    }

    public override void InitFromPool(Node parent)
    {
        base.InitFromPool(parent);
        SetActive(true);
    }
}
