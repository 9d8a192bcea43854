using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>A data table read from a file of its own.</summary>
public class ExcelBase
{
    /// <summary>Runs once, after the table is read.</summary>
    public virtual void Init() { }
}

/// <summary>The paths of the data tables.</summary>
public static class CFG
{
    public const string TABLE_MONSTER = "Assets/GameData/Data/Binary/MonsterData.bytes";
    public const string TABLE_BUFF = "Assets/GameData/Data/Binary/BuffData.bytes";
}

/// <summary>Data tables by path, each read once from a file that holds its fields as JSON.</summary>
public sealed class ConfigerManager : Util.Singleton<ConfigerManager>
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    private readonly Dictionary<string, ExcelBase> m_AllExcelData = [];

    /// <summary>Null for an empty path or a file that cannot be read.</summary>
    public T? LoadData<T>(string path)
        where T : ExcelBase
    {
        if (path == "")
        {
            return null;
        }

        if (m_AllExcelData.TryGetValue(path, out var loaded))
        {
            Log.Error("重复加载相同配置文件" + path);
            return loaded as T;
        }

        var table = Read<T>(path);
        if (table != null)
        {
            table.Init();
            m_AllExcelData[path] = table;
        }

        return table;
    }

    public T? FindData<T>(string path)
        where T : ExcelBase => m_AllExcelData.TryGetValue(path, out var loaded) ? loaded as T : LoadData<T>(path);

    private static T? Read<T>(string path)
        where T : ExcelBase
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format);
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Error($"The table {path} cannot be read: {error.Message}");
            return null;
        }
    }
}
