namespace Lampkeeper.Bake;

/// <summary>Lists that the game walks side by side, such as a point's terms and stages, are equally long.</summary>
public sealed class PairedListLint : ITableLint
{
    public IEnumerable<ContentException> Check(TableSet tables) =>
        from row in tables.Rows
        from column in Schema.Tables[row.Table]
        where column.PairedWith is { } other && row[column.Name].Count() != row[other].Count()
        select row.At.Error($"'{column.Name}' needs one item for each item of '{column.PairedWith}'");
}
