using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lampkeeper.Game;

/// <summary>
/// A development panel over the development copy of the language table: it lists the rows and appends empty
/// ones, writing the whole table each time.
/// </summary>
public sealed class LanguageManager : Component
{
    private const string Table = "LanguageConfig2";

    /// <summary>A row, with the texts "id", "chinese" and "english".</summary>
    public Template? Prefab;

    public Node? Pretranform;

    public Button? AddObject;

    /// <summary>Where the table is written, and read again by the next addition.</summary>
    public static string TablePath => Path.Combine(App.DataPath, "Resources", "Config", Table);

    private static Dictionary<string, LanguageModle>? Rows => ReadWriteJson.instance.IfAlive()?.languageModles;

    public void InsProfab()
    {
        Pretranform?.DestroyChildren();
        var rows = Rows ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows.GetValueOrDefault(Numbers.Text(i));
            AddRow(i, row?.chinese ?? "", row?.english ?? "");
        }
    }

    public void AddLanguage()
    {
        AddRow(Rows?.Count ?? 0, "", "none");
        SavePlayerData();
    }

    /// <summary>Adds an empty row under the next id and writes the whole table with it.</summary>
    public void SavePlayerData()
    {
        if (Rows is not { } rows)
        {
            Log.Warning("没有语言表可写");
            return;
        }

        var id = Numbers.Text(rows.Count);
        var row = new JsonObject { ["id"] = id, ["chinese"] = "", ["english"] = "none" };
        rows[id] = new LanguageModle(JsonElement.Parse(row.ToJsonString()));
        var table = ReadTable();
        table.Add(row);
        try
        {
            DataManager.Instance.Createfile(TablePath, table.ToJsonString() + Environment.NewLine);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error($"The language table was not written: {error.Message}");
        }
    }

    protected override void OnStart() => AddObject?.Click.Add(AddLanguage);

    // The tool's copy of the table is read as its own component starts, which may come after this one.
    protected override void OnEnable() => After(Wait.Frame, InsProfab);

    /// <summary>The table as last written, or as shipped when none was written or the written one is damaged.</summary>
    private static JsonArray ReadTable()
    {
        try
        {
            if (File.Exists(TablePath) && JsonNode.Parse(File.ReadAllText(TablePath)) is JsonArray written)
            {
                return written;
            }
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Warning($"The written language table is unreadable and is started afresh: {error.Message}");
        }

        return JSONParser.Parsing("Config/" + Table) is { ValueKind: JsonValueKind.Array } shipped
            ? (JsonArray)JsonNode.Parse(shipped.GetRawText())!
            : [];
    }

    private void AddRow(int id, string chinese, string english)
    {
        if (Prefab == null || Pretranform == null)
        {
            return;
        }

        var row = Prefab.Instantiate(Pretranform);
        row.Find("id")?.TryGet<Text>()?.Value = Numbers.Text(id);
        row.Find("chinese")?.TryGet<Text>()?.Value = chinese;
        row.Find("english")?.TryGet<Text>()?.Value = english;
    }
}
