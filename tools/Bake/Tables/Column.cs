using System.Globalization;

namespace Lampkeeper.Bake;

/// <summary>How a column's values are written for the game.</summary>
public enum ColumnKind
{
    Text,

    /// <summary>An integer that the game reads from a text.</summary>
    Amount,
    Choice,
    Flag,
}

/// <summary>One column of a table: what authors may write in it and what it holds when they write nothing.</summary>
public sealed record Column(string Name, ColumnKind Kind = ColumnKind.Text)
{
    public bool Required { get; init; }

    /// <summary>Null stands for JSON's null.</summary>
    public string? Default { get; init; } = Kind switch
    {
        ColumnKind.Text => "",
        ColumnKind.Flag => "false",
        _ => "0",
    };

    /// <summary>Makes this a list column: the key of the object that wraps each item.</summary>
    public string? ItemKey { get; init; }

    /// <summary>The list column that this one matches item for item.</summary>
    public string? PairedWith { get; init; }

    /// <summary>Lets a value be written as a list, which is joined with this.</summary>
    public char? Joiner { get; init; }

    /// <summary>The tables that the value's ids belong to, one for each piece between '*'.</summary>
    public string[] PointsAt { get; init; } = [];

    public Dictionary<string, int> Choices { get; init; } = [];

    /// <summary>Whether players read this text.</summary>
    public bool IsShown { get; init; }

    /// <summary>One value, or one item of a list column, as the text that the game gets.</summary>
    public string Read(Data value)
    {
        var text = Joiner is { } joiner ? string.Join(joiner, value.AsList().Select(p => p.AsText())) : value.AsText();
        var isInteger = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
        return Kind switch
        {
            ColumnKind.Text when Required && text == "" => throw value.Error($"'{Name}' is empty"),
            ColumnKind.Text => text,
            ColumnKind.Flag => value.AsBool() ? "true" : "false",
            ColumnKind.Amount => isInteger ? text : throw value.Error($"'{Name}' must be a whole number"),
            _ when (isInteger ? Choices.ContainsValue(number) : Choices.TryGetValue(text, out number)) =>
                number.ToString(CultureInfo.InvariantCulture),
            _ => throw value.Error($"'{Name}' must be one of: {string.Join(", ", Choices.Keys)}"),
        };
    }
}
