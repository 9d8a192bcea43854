/*
 * Looks up the ids of each pointing cell and yields an error for every miss, so that one bake can
 * report them all.
 */
namespace Lampkeeper.Bake;

/// <summary>Every id in a column that points at another table names a row of it.</summary>
public sealed class DanglingIdLint : ITableLint
{
    public IEnumerable<ContentException> Check(TableSet tables)
    {
        foreach (var (column, text, at) in tables.Cells.Where(cell => cell.Column.PointsAt.Length > 0))
        {
            // Required columns and the items of list columns get no such exemption.
            if (text is "" or "none" && column is { Required: false, ItemKey: null })
            {
                continue;
            }

            var ids = text.Split('*');
            // A joined column takes any number of ids, all from its first table: 3*5*8 is looked
            // up three times there.
            var targets = column.Joiner is null ? column.PointsAt : [.. ids.Select(_ => column.PointsAt[0])];
            if (ids.Length != targets.Length)
            {
                yield return at.Error($"'{column.Name}' is written as the ids {string.Join('*', targets)}");
                continue;
            }

            foreach (var (id, table) in ids.Zip(targets).Where(pair => tables.Find(pair.Second, pair.First) is null))
            {
                yield return at.Error($"'{column.Name}' names {table} {id}, which does not exist");
            }
        }
    }
}
