namespace Lampkeeper.Game;

/// <summary>
/// One stage command split at '*': the command word, then its arguments by position. Reading an argument that
/// is missing, or one that is not the number or flag asked for, throws <see cref="FormatException"/>.
/// </summary>
public sealed class StageArguments(string command)
{
    private readonly string[] pieces = command.Split('*');

    public string Word => pieces[0];

    /// <summary>The pieces, the word included.</summary>
    public int Count => pieces.Length;

    public string[] Pieces => pieces;

    public string Text(int index) =>
        index < pieces.Length ? pieces[index] : throw new FormatException($"argument {index} is missing");

    public int Int(int index) => Numbers.Int(Text(index));

    public float Float(int index) => Numbers.Float(Text(index));

    /// <summary>"true" or "false" in any letter case.</summary>
    public bool Flag(int index) => Text(index) switch
    {
        var text when text.Equals("true", StringComparison.OrdinalIgnoreCase) => true,
        var text when text.Equals("false", StringComparison.OrdinalIgnoreCase) => false,
        var text => throw new FormatException($"\"{text}\" is not true or false"),
    };

    /// <summary>The enum member with the number of the argument, which must exist.</summary>
    public T Member<T>(int index)
        where T : struct, Enum => Numbers.Member<T>(Int(index));
}
