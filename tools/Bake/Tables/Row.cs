namespace Lampkeeper.Bake;

/// <summary>A value as the game gets it, and the YAML that it was written as.</summary>
public sealed record Cell(Column Column, string Text, Data At);

/// <summary>A table's row, with a cell for each value written, or for each item of a list column.</summary>
public sealed record Row(string Table, string Id, Data At, List<Cell> Cells)
{
    public IEnumerable<Cell> this[string column] => Cells.Where(cell => cell.Column.Name == column);

    public static Row Read(string table, string id, Data data)
    {
        var columns = Schema.Tables[table];
        var cells = new List<Cell>();
        foreach (var (column, value) in columns.Zip(Values(columns, data)))
        {
            if (value is { IsNull: false })
            {
                var items = column.ItemKey is null ? [value] : value.AsList();
                cells.AddRange(items.Select(item => new Cell(column, column.Read(item), item)));
            }
            else if (column.Required)
            {
                throw data.Error($"{table} {id} lacks '{column.Name}'");
            }
        }

        return new(table, id, data, cells);
    }

    private static List<Data?> Values(Column[] columns, Data data)
    {
        if (data.Entries is not null)
        {
            var fields = new Fields(data);
            var named = columns.Select(column => fields[column.Name]).ToList();
            fields.RejectOthers();
            return named;
        }

        var listed = data.AsList();
        return listed.Count <= columns.Length
            ? [.. columns.Select((_, index) => listed.ElementAtOrDefault(index))]
            : throw data.Error($"a row has {columns.Length} columns at most; quote a text that holds a comma");
    }
}
