using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>A row of a configuration table.</summary>
public abstract class TableRow(JsonElement json)
{
    public string id = JsonFields.OfRow(json).Text("id");
}

/// <summary>Loads the tables under "Config/". The bake keeps them sound; what is broken anyway is reported and left out.</summary>
public static class ConfigTable
{
    /// <summary>The rows in file order.</summary>
    public static List<T> Rows<T>(string table, Func<JsonElement, T> build)
    {
        var rows = new List<T>();
        if (JSONParser.Parsing("Config/" + table) is not { ValueKind: JsonValueKind.Array } array)
        {
            Log.Error($"The table Config/{table} is missing or is not a list.");
            return rows;
        }

        foreach (var (index, row) in array.EnumerateArray().Index())
        {
            try
            {
                rows.Add(build(row));
            }
            catch (FormatException error)
            {
                Log.Error($"Row {index + 1} of Config/{table} is left out: {error.Message}");
            }
        }

        return rows;
    }

    public static Dictionary<string, T> ById<T>(string table, Func<JsonElement, T> build)
        where T : TableRow
    {
        var rows = new Dictionary<string, T>();
        foreach (var row in Rows(table, build))
        {
            if (!rows.TryAdd(row.id, row))
            {
                Log.Error($"Config/{table} has the id \"{row.id}\" twice.");
            }
        }

        return rows;
    }
}
