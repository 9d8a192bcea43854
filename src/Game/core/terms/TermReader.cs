namespace Lampkeeper.Game;

/// <summary>One dialect of condition terms: its keys, and how it takes a term apart.</summary>
public sealed class TermReader
{
    public Dictionary<string, TermKey> Keys { get; } = [];

    /// <summary>The meaning of every clause, for a reader that does not look at keys.</summary>
    public TermKey? AnyKey { get; init; }

    /// <summary>The clause "none" ends the test, and the term holds.</summary>
    public bool StopsAtNone { get; init; }

    /// <summary>The whole term is one clause.</summary>
    public bool IsSingleClause { get; init; }

    /// <summary>An unknown key, or none, fails. Otherwise such a clause is skipped.</summary>
    public bool NeedsKnownKey { get; init; }

    /// <summary>The clauses that this reader would test, each with its meaning; null for an unknown key.</summary>
    public IEnumerable<(Clause Clause, TermKey? Key)> Read(string term) =>
        (IsSingleClause && (term != "" || NeedsKnownKey) ? [new Clause(term)] : Clause.Parse(term))
        .TakeWhile(clause => !(StopsAtNone && clause.Text == "none"))
        .Select(clause => (clause, AnyKey ?? Keys.GetValueOrDefault(clause.Key)));

    /// <summary>Tests the clauses in order against the loaded save. A malformed one is reported and fails.</summary>
    public bool Holds(string term, TermPlace place = default) => Read(term).All(read =>
    {
        if (read.Key == null)
        {
            return !NeedsKnownKey;
        }

        if (!read.Key.CanRead(read.Clause))
        {
            Log.Error(Malformed(read.Clause, read.Key));
            return false;
        }

        return read.Key.Test(read.Clause, place);
    });

    /// <summary>What an author got wrong in a term, short of ids that name nothing. Needs no running game.</summary>
    public IEnumerable<string> Problems(string term)
    {
        foreach (var (clause, key) in Read(term))
        {
            if (key == null)
            {
                yield return $"'{clause.Key}' is not a condition here; the keys are {string.Join(", ", Keys.Keys)}";
            }
            else if (!key.CanRead(clause) || clause.ArgumentCount > key.Arguments.Length)
            {
                yield return Malformed(clause, key);
            }
        }
    }

    private static string Malformed(Clause clause, TermKey key) =>
        $"the condition '{clause.Text}' must be written {string.Join('*', key.Arguments.Select(form => $"<{form}>").Prepend(clause.Key))}";
}
