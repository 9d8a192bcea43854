namespace Lampkeeper.Game;

/// <summary>One clause of a condition term: a key and its arguments, joined by '*'.</summary>
public sealed class Clause(string text)
{
    private readonly string[] parts = text.Split('*');

    public string Text => text;

    public string Key => parts[0];

    public int ArgumentCount => parts.Length - 1;

    /// <summary>An argument, counted from 0.</summary>
    public string this[int argument] => parts[argument + 1];

    /// <summary>A term's clauses, which are joined by '%'. The empty term has none.</summary>
    public static IEnumerable<Clause> Parse(string term) =>
        term.Split('%', StringSplitOptions.RemoveEmptyEntries).Select(text => new Clause(text));

    /// <summary>An argument that is a list joined by '#'.</summary>
    public string[] Items(int argument) => this[argument].Split('#');
}
