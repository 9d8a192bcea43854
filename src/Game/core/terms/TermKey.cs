namespace Lampkeeper.Game;

/// <summary>What an argument of a clause stands for. A stage belongs to the point named before it.</summary>
public enum TermArgument
{
    Point,
    Stage,

    /// <summary>Stage indices joined by '#'.</summary>
    Stages,
    Tool,

    /// <summary>The number of a <see cref="ConstPara.smallGame"/>.</summary>
    Game,
    Integer,
    Number,
}

/// <summary>Where a term is asked: the interact point, and the stage being tried.</summary>
public readonly record struct TermPlace(string Point, int Stage = ConstPara.Invalid);

/// <summary>What a key means to a reader: the arguments it takes and its test.</summary>
public sealed record TermKey(TermArgument[] Arguments, Func<Clause, TermPlace, bool> Test)
{
    /// <summary>Whether the clause has all that the test reads, so that the test cannot fail on it.</summary>
    public bool CanRead(Clause clause) =>
        clause.ArgumentCount >= Arguments.Length && Arguments.Index().All(argument => argument.Item switch
        {
            TermArgument.Integer => Numbers.TryInt(clause[argument.Index], out _),
            TermArgument.Number => Numbers.TryFloat(clause[argument.Index], out _),
            _ => true,
        });
}
