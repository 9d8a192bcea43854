using System.Text;
using System.Text.RegularExpressions;

namespace Lampkeeper.Game;

/// <summary>
/// A text that understands the inline tag <c>&lt;t=type,...&gt;</c>: an icon, an emoji, a picture button or a link.
/// Each tag becomes markup that keeps room in the layout; once the letters are placed, a pooled piece is laid
/// over that room on the next frame. A tag that cannot be read is shown as written.
/// </summary>
public sealed partial class EmojiText : Text
{
    private static List<CacheImage>? _imagePoolList;
    private static List<CacheButton>? _buttonPoolList;
    private static List<CacheDummyImage>? _dummyImagePoolList;
    private static Dictionary<int, List<CacheEmoji>> _emojiDict = [];

    // Given to every picture button and link box: they do nothing unless a listener is added.
    private static readonly Action DoNothing = () => { };

    private readonly SortedDictionary<int, TagData> _tagDict = [];
    private List<CacheImage>? _showImageList;
    private List<CacheButton>? _showButtonList;
    private List<CacheDummyImage>? _showDummyImageList;
    private List<CacheEmoji>? _showEmojiList;
    private bool _dirty;
    private string _lastText = "";
    private int _lastSize = -1;

    /// <summary>The text with its tags. What is laid out is the text with each tag's placeholder in its place.</summary>
    public override string Value
    {
        get => base.Value;
        set
        {
            _lastText = value ?? "";
            _lastSize = FontSize;
            _dirty = false;
            base.Value = Parse(_lastText);
        }
    }

    /// <summary>The tags of the text, by where their placeholders start.</summary>
    public IReadOnlyDictionary<int, TagData> Tags => _tagDict;

    /// <summary>The tags' pieces on show: pictures, buttons, link boxes and emoji.</summary>
    public IEnumerable<Node> Pieces =>
        ((IEnumerable<CacheItem>?)_showImageList ?? []).Concat(_showButtonList ?? []).Concat(_showDummyImageList ?? [])
        .Concat(_showEmojiList ?? []).Select(piece => piece.Go);

    /// <summary>The text to lay out: each readable tag replaced by its placeholder, and the tags noted.</summary>
    public string Parse(string sourceString)
    {
        _tagDict.Clear();
        var matches = TagPattern().Matches(sourceString);
        if (matches.Count == 0)
        {
            return sourceString;
        }

        var output = new StringBuilder();
        var read = 0;
        foreach (Match match in matches)
        {
            output.Append(sourceString, read, match.Index - read);
            read = match.Index + match.Length;
            try
            {
                var tag = new TagData(match.Groups[1].Value, FontSize);
                tag.SetStartIndex(output.Length);
                _tagDict[output.Length] = tag;
                output.Append(tag.PopulateText);
            }
            catch (FormatException error)
            {
                Log.Warning($"The tag \"{match.Value}\" is shown as written: {error.Message}.");
                output.Append(match.Value);
            }
        }

        return output.Append(sourceString, read, sourceString.Length - read).ToString();
    }

    /// <summary>Adds a listener to every picture button once the pieces of this text are placed.</summary>
    public void AddButtonListen(Action call) => Run(AddListen("Button" + Node.CloneSuffix, call));

    /// <summary>Adds a listener to every link box once the pieces of this text are placed.</summary>
    public void AddHyperlinkListen(Action call) => Run(AddListen("DummyImage" + Node.CloneSuffix, call));

    protected override void OnLaidOut()
    {
        foreach (var tag in _tagDict.Values)
        {
            tag.SetValid(false);
            if (tag.UseQuad())
            {
                if (BoundsOf(tag.GetStartIndex()) is { } quad)
                {
                    tag.SetValid(true);
                    tag.SetStartPosition(quad.Min.WithZ());
                }
            }
            else
            {
                Bound(tag);
            }
        }

        _dirty = true;
    }

    protected override void OnUpdate()
    {
        if (_lastSize != -1 && _lastSize != FontSize)
        {
            Value = _lastText;
        }
        else if (_dirty)
        {
            _dirty = false;
            CreateTag();
        }
    }

    // The shown pieces go with the text's node.
    protected override void OnDestroy()
    {
        Release(_showImageList);
        Release(_showButtonList);
        Release(_showDummyImageList);
        Release(_showEmojiList);
    }

    private static void Release<T>(List<T>? list)
    {
        if (list != null)
        {
            ListPool<T>.Release(list);
        }
    }

    private static Rect Enclose(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new(min, Vector2.Max(a.Max, b.Max) - min);
    }

    private static Vector4 Corners(Rect box) => new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);

    // A link's boxes, one for each line its letters are laid out on; markup and what is cut off have no box.
    private void Bound(TagData tag)
    {
        tag.ClearBound();
        Rect? bound = null;
        var lastMinY = float.MaxValue;
        for (var c = tag.GetStartIndex(); c < tag.GetEndIndex(); c++)
        {
            if (BoundsOf(c) is not { Size.X: > 0 } box)
            {
                continue;
            }

            tag.SetValid(true);
            if (bound is { } open && lastMinY != float.MaxValue && lastMinY > box.Max.Y)
            {
                tag.AddBound(Corners(open));
                bound = box;
            }
            else
            {
                bound = bound is { } grown ? Enclose(grown, box) : box;
            }

            lastMinY = box.Min.Y;
        }

        if (bound is { } last)
        {
            tag.AddBound(Corners(last));
        }
    }

    private void CreateTag()
    {
        ReturnPieces();
        foreach (var tag in _tagDict.Values.Where(tag => tag.Valid))
        {
            switch (tag.Type)
            {
                case TagType.icon when Take(_imagePoolList, tag, () => new CacheImage()) is { } icon:
                    (_showImageList ??= ListPool<CacheImage>.Get()).Add(icon);
                    icon.Image?.Picture = Assets.Find<Picture>(tag.GetIconPath());
                    Lay(icon, tag);
                    break;
                case TagType.emoji when Take(_emojiDict.GetValueOrDefault(tag.Id), tag, () => new CacheEmoji()) is { } emoji:
                    emoji.Key = tag.Id;
                    (_showEmojiList ??= ListPool<CacheEmoji>.Get()).Add(emoji);
                    Lay(emoji, tag);
                    break;
                case TagType.button when Take(_buttonPoolList, tag, () => new CacheButton()) is { } button:
                    (_showButtonList ??= ListPool<CacheButton>.Get()).Add(button);
                    button.Button?.Click.RemoveAdded();
                    button.Button?.Click.Add(DoNothing);
                    button.Image?.Picture = Assets.Find<Picture>(tag.GetIconPath());
                    Lay(button, tag);
                    break;
                case TagType.hyperlink:
                    foreach (var bound in tag.boundList)
                    {
                        if (Take(_dummyImagePoolList, tag, () => new CacheDummyImage()) is not { } box)
                        {
                            break;
                        }

                        (_showDummyImageList ??= ListPool<CacheDummyImage>.Get()).Add(box);
                        box.Button?.Click.RemoveAdded();
                        box.Button?.Click.Add(DoNothing);
                        box.RectTrans.Size = new(bound.Z - bound.X, bound.W - bound.Y);
                        box.RectTrans.LocalPosition = new(bound.X, bound.Y, 0);
                        box.RectTrans.Find("underLine")?.Size = box.RectTrans.Size;
                    }

                    break;
            }
        }

        HideFree();
    }

    private static void Lay(CacheItem piece, TagData tag)
    {
        piece.RectTrans.Size = new(tag.Width, tag.Height);
        piece.RectTrans.LocalPosition = tag.StartPosition;
    }

    // What this text showed goes back to the shared pools.
    private void ReturnPieces()
    {
        Return(_showImageList, ref _imagePoolList);
        Return(_showButtonList, ref _buttonPoolList);
        Return(_showDummyImageList, ref _dummyImagePoolList);
        foreach (var emoji in _showEmojiList ?? [])
        {
            emoji.Used = false;
            (_emojiDict.TryGetValue(emoji.Key, out var pool) ? pool : _emojiDict[emoji.Key] = ListPool<CacheEmoji>.Get()).Add(emoji);
        }

        _showEmojiList?.Clear();
    }

    private static void Return<T>(List<T>? shown, ref List<T>? pool)
        where T : CacheItem
    {
        foreach (var piece in shown ?? [])
        {
            piece.Used = false;
            (pool ??= []).Add(piece);
        }

        shown?.Clear();
    }

    private static void HideFree()
    {
        IEnumerable<CacheItem> pooled = ((IEnumerable<CacheItem>?)_imagePoolList ?? []).Concat(_buttonPoolList ?? [])
            .Concat(_dummyImagePoolList ?? []).Concat(_emojiDict.Values.SelectMany(pool => pool));
        foreach (var piece in pooled.Where(piece => !piece.Used))
        {
            piece.SetActive(false);
        }
    }

    // A free piece of the pool, else a new one made from the tag's template.
    private T? Take<T>(List<T>? pool, TagData tag, Func<T> make)
        where T : CacheItem
    {
        for (var i = (pool?.Count ?? 0) - 1; i >= 0; i--)
        {
            var piece = pool![i];
            if (!piece.Used)
            {
                piece.Used = true;
                piece.InitFromPool(Node);
                pool.RemoveAt(i);
                return piece;
            }
        }

        if (Assets.Find<Template>(tag.GetPrefabPath()) is not { } template)
        {
            Log.Error($"There is no piece \"{tag.GetPrefabPath()}\" for a rich text.");
            return null;
        }

        var made = make();
        made.Init(template.Instantiate(Node), Node);
        made.Used = true;
        made.SetActive(true);
        return made;
    }

    private IEnumerator<Wait> AddListen(string name, Action call)
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        foreach (var child in Node.Children.Where(child => child.Name == name))
        {
            child.TryGet<Button>()?.Click.Add(call);
        }
    }

    [GeneratedRegex("<t=(.+?)>", RegexOptions.Singleline)]
    private static partial Regex TagPattern();
}
