using System.Globalization;

namespace Lampkeeper.Game;

/// <summary>What an inline tag places in a text.</summary>
public enum TagType
{
    icon = 1,
    emoji = 2,
    button = 3,
    hyperlink = 4,
}

/// <summary>
/// One inline tag of a rich text: its kind, the markup that reserves its room in the layout, where that room
/// landed, and the size and resources of the piece that goes over it.
/// </summary>
public sealed class TagData
{
    public const float ICON_SCALE = 1.5f;
    public const float EMOJI_SCALE = 1.5f;
    public const float BUTTON_SCALE = 2.0f;

    private const string PrefabFolder = "shell/richtext/prefab/";

    private int _startIndex;
    private List<Vector4>? _boundList;

    /// <summary>Reads the tag's fields, split at ','. Throws <see cref="FormatException"/> for a tag that cannot be read.</summary>
    public TagData(string param, int size)
    {
        var fields = param.Split(',');
        Type = Numbers.TryInt(fields[0], out var type) && Enum.IsDefined((TagType)type)
            ? (TagType)type
            : throw new FormatException($"\"{fields[0]}\" is no tag type");
        Size = size;
        switch (Type)
        {
            case TagType.icon or TagType.emoji:
                Id = IdOf(fields);
                PopulateText = string.Format(CultureInfo.InvariantCulture, "<quad Size={0} Width={1}>", size, ICON_SCALE);
                Width = Height = size * ICON_SCALE;
                break;
            case TagType.button:
                Id = IdOf(fields);
                PopulateText = string.Format(CultureInfo.InvariantCulture, "<quad Size={0}, Width={1}>", size, BUTTON_SCALE);
                (Width, Height) = (size * BUTTON_SCALE, size);
                break;
            default:
                PopulateText = fields.Length >= 3 && fields[1] != "" && IsColour(fields[2])
                    ? $"<color=#{fields[2]}>{fields[1]}</color>"
                    : throw new FormatException("a link needs its text and a colour");
                break;
        }

        Length = PopulateText.Length;
    }

    public TagType Type { get; }

    /// <summary>The picture number of an icon, emoji or button; 0 for a link.</summary>
    public int Id { get; }

    public int Length { get; }

    public string PopulateText { get; }

    /// <summary>Where the piece's lower left corner goes, in the text's own space.</summary>
    public Vector3 StartPosition { get; private set; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>The font size when the tag was read.</summary>
    public int Size { get; }

    /// <summary>The placeholder was laid out in the last layout: it is in sight.</summary>
    public bool Valid { get; private set; }

    /// <summary>A link's rectangles (x min, y min, x max, y max), one for each line it covers.</summary>
    public IReadOnlyList<Vector4> boundList => _boundList ?? [];

    public void SetStartIndex(int index) => _startIndex = index;

    public int GetStartIndex() => _startIndex;

    /// <summary>Just past the placeholder.</summary>
    public int GetEndIndex() => _startIndex + Length;

    public string GetPrefabPath() => Type switch
    {
        TagType.icon => PrefabFolder + "Image",
        TagType.emoji => string.Format(CultureInfo.InvariantCulture, "shell/richtext/face/Face_{0}", Id),
        TagType.button => PrefabFolder + "Button",
        TagType.hyperlink => PrefabFolder + "DummyImage",
        _ => "",
    };

    public string GetIconPath()
    {
        switch (Type)
        {
            case TagType.button: return string.Format(CultureInfo.InvariantCulture, "shell/richtext/button/{0}", Id);
            case TagType.icon: return string.Format(CultureInfo.InvariantCulture, "shell/richtext/currency/{0}", Id);
            default:
                Log.Error("找不到类型:" + Type);
                return "";
        }
    }

    /// <summary>Stores the placeholder's lower left corner, lowered so that a piece taller than the font sits on the line.</summary>
    public void SetStartPosition(Vector3 position) =>
        StartPosition = position with { Y = position.Y - (((Height - Size) * 0.5f) + 2) };

    public bool UseQuad() => Type != TagType.hyperlink;

    public void SetValid(bool valid) => Valid = valid;

    public void AddBound(Vector4 bound) => (_boundList ??= []).Add(bound);

    public void ClearBound() => _boundList?.Clear();

    private static int IdOf(string[] fields) =>
        fields.Length > 1 && Numbers.TryInt(fields[1], out var id) ? id : throw new FormatException("a picture tag needs a number");

    private static bool IsColour(string text) => text.Length is 6 or 8 && text.All(char.IsAsciiHexDigit);
}
