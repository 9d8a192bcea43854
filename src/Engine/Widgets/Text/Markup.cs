using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Lampkeeper.Engine;

/// <summary>One character or placeholder of a text, with the style that the markup gives it.</summary>
/// <param name="Index">Where it starts in the marked-up text.</param>
/// <param name="Code">Its code point.</param>
/// <param name="Size">Its own font size, if any.</param>
/// <param name="Color">Its own colour, if any.</param>
/// <param name="Bold">Whether it is bold.</param>
/// <param name="QuadWidth">For a placeholder, its width as a share of its size.</param>
internal readonly record struct Letter(int Index, int Code, float? Size, Color? Color, bool Bold, float? QuadWidth = null)
{
    public bool IsSpace => Code is ' ' or '\n';
}

/// <summary>Reads the tags of a <see cref="Text"/>. Anything that is not a known tag is shown as it stands.</summary>
internal static partial class Markup
{
    private const int Placeholder = 0xFFFC;

    public static List<Letter> Parse(string text)
    {
        var letters = new List<Letter>(text.Length);
        var (colors, sizes, bold) = (new Stack<Color?>(), new Stack<float?>(), 0);
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<' && Tag().Match(text, i) is { Success: true } tag)
            {
                Apply(tag);
                i += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (rune.Value != '\r')
            {
                letters.Add(new(i, rune.Value == '\t' ? ' ' : rune.Value, Top(sizes), Top(colors), bold > 0));
            }

            i += length;
        }

        return letters;

        void Apply(Match tag)
        {
            switch (tag.Groups["name"].Value.ToLowerInvariant())
            {
                case "b": bold++; break;
                case "/b": bold = Math.Max(bold - 1, 0); break;
                case "color": colors.Push(ColorOf(tag.Groups["value"].Value) ?? Top(colors)); break;
                case "/color": colors.TryPop(out _); break;
                case "size": sizes.Push(Number(tag, "size")); break;
                case "/size": sizes.TryPop(out _); break;
                default:
                    var size = Number(tag, "size") ?? Top(sizes);
                    letters.Add(new(tag.Index, Placeholder, size, null, false, Number(tag, "width") ?? 1));
                    break;
            }
        }
    }

    public static string Strip(string text) =>
        string.Concat(Parse(text).Where(letter => letter.QuadWidth == null).Select(letter => char.ConvertFromUtf32(letter.Code)));

    [GeneratedRegex(
        @"\G<(?:(?<name>/?b|/color|/size)|(?<name>color)=(?<value>#\w+)|(?<name>size)=(?<size>[\d.]+)"
        + @"|(?<name>quad)(?:[ ,]+(?:size=(?<size>[\d.]+)|width=(?<width>[\d.]+)))* */?)>",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    private static T? Top<T>(Stack<T?> stack)
        where T : struct => stack.TryPeek(out var top) ? top : null;

    private static Color? ColorOf(string text) => Color.TryParse(text, out var color) ? color : null;

    private static float? Number(Match tag, string group) =>
        float.TryParse(tag.Groups[group].Value, CultureInfo.InvariantCulture, out var number) ? number : null;
}
