using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>Reads the JSON documents among the built-in resources. Reading needs no instance.</summary>
public sealed partial class JSONParser : Component
{
    /// <summary>The document of a resource such as "Config/ToolConfig"; null when it is absent or is not JSON.</summary>
    public static JsonElement? Parsing(string jsonfilename) => LoadConfigFromLocal(jsonfilename);

    /// <inheritdoc cref="Parsing"/>
    public static JsonElement? LoadConfigFromLocal(string jsonfilename)
    {
        try
        {
            return Assets.Find<TextAsset>(jsonfilename) is { } file ? JsonElement.Parse(file.Text) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"{jsonfilename} is not JSON: {error.Message}");
            return null;
        }
    }
}
