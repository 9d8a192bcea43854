/*
 * Merges the rows of many files into one dictionary keyed by table and id, which the lookups and
 * enumerations read directly. Call Merge once per file; the order matters, since the first row
 * stored under a key stays.
 */
namespace Lampkeeper.Bake;

/// <summary>The rows of every table, merged from all the files that hold some.</summary>
public sealed class TableSet
{
    private readonly Dictionary<(string Table, string Id), Row> rows = [];

    public IEnumerable<Row> Rows => rows.Values;

    public IEnumerable<Cell> Cells => Rows.SelectMany(row => row.Cells);

    /// <summary>One table's rows in numeric order of id.</summary>
    public IEnumerable<Row> this[string table] => Rows.Where(row => row.Table == table)
        .OrderBy(row => long.TryParse(row.Id, out var number) ? number : long.MaxValue)
        .ThenBy(row => row.Id, StringComparer.Ordinal);

    public Row? Find(string table, string id) => rows.GetValueOrDefault((table, id));

    public void Merge(Data file, Problems problems)
    {
        var fields = new Fields(file);
        foreach (var table in Schema.Tables.Keys)
        {
            foreach (var (id, value, _, line) in fields[table]?.AsMap() ?? [])
            {
                var data = value with { Line = line };
                // A repeated id is reported with the place of the first, then skipped, so the
                // stored row is not overwritten.
                if (Find(table, id) is { At: var first })
                {
                    problems.Add(data.Error($"{table} {id} is already at {first.File}:{first.Line}"));
                    continue;
                }

                // The row is stored only after Row.Read returns; if it throws, the key stays free
                // and a later file can still fill it.
                problems.Catch(() => rows[(table, id)] = Row.Read(table, id, data));
            }
        }

        fields.RejectOthers();
    }
}
