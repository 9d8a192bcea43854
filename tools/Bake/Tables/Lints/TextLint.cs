namespace Lampkeeper.Bake;

/// <summary>Texts reach the screen as their authors meant: in the font, and without stray backslashes.</summary>
public sealed class TextLint : ITableLint
{
    public IEnumerable<ContentException> Check(TableSet tables)
    {
        // The game resolves escapes only in language rows, and not in those that a talk shows.
        var spoken = tables[Schema.Talk].SelectMany(talk => talk["languageID"].Concat(talk["name"]))
            .Select(cell => cell.Text).ToHashSet();
        foreach (var row in tables.Rows)
        {
            var resolved = row.Table == Schema.Language && !spoken.Contains(row.Id);
            foreach (var (column, text, at) in row.Cells.Where(cell => cell.Column.Name != "remarks"))
            {
                if (column.IsShown && ContentFont.Complaint(text) is { } reason)
                {
                    yield return at.Error(reason);
                }

                if (column.Name == "dubFileName" && !text.All(letter => char.IsLetterOrDigit(letter) || letter == '_'))
                {
                    yield return at.Error($"'{text}' is not a voice clip's name; quote a text that holds a comma");
                }

                if (!resolved && text.Any(letter => letter is '"' or '\\' or < ' '))
                {
                    yield return at.Error("a line break, backslash or straight quote would show as an escape here");
                }
                else if (text.Replace("\\n", "", StringComparison.Ordinal).Contains('\\'))
                {
                    yield return at.Error("the only escape a text may hold is \\n");
                }
            }
        }
    }
}
