using System.Text;

namespace Lampkeeper.Bake;

/// <summary>Merges the row files, lints the result and writes each table as the JSON that the game reads.</summary>
public static class TableBaker
{
    private static readonly ITableLint[] Lints = [new DanglingIdLint(), new PairedListLint(), new TextLint()];

    public static List<BakedAsset> Bake(IEnumerable<SourceFile> files, Problems problems)
    {
        var tables = new TableSet();
        foreach (var file in files)
        {
            problems.Catch(() => tables.Merge(file.Parse(), problems));
        }

        // A row that could not be read would make every reference to it look wrong as well.
        if (!problems.Any)
        {
            Lints.SelectMany(lint => lint.Check(tables)).ToList().ForEach(problems.Add);
        }

        return [.. Schema.Tables.Keys.Select(table =>
        {
            var entry = $"Config/{table}.json";
            var json = $"[\n{string.Join(",\n", tables[table].Select(ToJson))}\n]\n";
            return BakedAsset.Plain(entry, entry, Encoding.UTF8.GetBytes(json));
        })];
    }

    private static string ToJson(Row row)
    {
        var columns = Schema.Tables[row.Table].Select(column => $"\"{column.Name}\":{ToJson(row, column)}");
        return $"{{\"id\":{Quote(row.Id)},{string.Join(',', columns)}}}";
    }

    private static string ToJson(Row row, Column column)
    {
        if (column.ItemKey is { } key)
        {
            return $"[{string.Join(',', row[column.Name].Select(cell => $"{{\"{key}\":{Quote(cell.Text)}}}"))}]";
        }

        var text = row[column.Name].FirstOrDefault()?.Text ?? column.Default;
        return text is null ? "null" : column.Kind is ColumnKind.Text or ColumnKind.Amount ? Quote(text) : text;
    }

    /// <summary>The game takes a text as it stands between its quotes, so nothing is escaped that need not be.</summary>
    private static string Quote(string text) => '"' + string.Concat(text.Select(letter => letter switch
    {
        '"' or '\\' => $"\\{letter}",
        '\n' => "\\n",
        < ' ' => $"\\u{(int)letter:x4}",
        _ => letter.ToString(),
    })) + '"';
}
