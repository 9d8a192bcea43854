namespace Lampkeeper.Engine;

/// <summary>The conventions of Chinese and Latin typesetting.</summary>
internal static class Typography
{
    private const string NeverFirst = "，。、；：？！）》〉」』】〕”’…—·～％,.;:?!)]}%";
    private const string NeverLast = "（《〈「『【〔“‘([{";
    private const string Across = "，。、；：？！（）《》〈〉「」『』【】“”‘’…—";
    private const string Upright = "︐︒︑︔︓︖︕︵︶︽︾︿﹀﹁﹂﹃﹄︻︼﹃﹄﹁﹂︙︱";

    /// <summary>Whether a line may end between two characters.</summary>
    public static bool MayBreak(int before, int after) =>
        after != ' ' && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before)
        && (before is ' ' or '-' or '—' || IsIdeographic(before) || IsIdeographic(after));

    /// <summary>The form that a character takes in a column.</summary>
    public static int InColumn(int code) =>
        IsIn(Across, code) && Upright[Across.IndexOf((char)code)] is var form && Fonts.Has(form) ? form : code;

    private static bool IsIdeographic(int code) => code >= 0x2E80;

    private static bool IsIn(string set, int code) => code <= char.MaxValue && set.Contains((char)code);
}
