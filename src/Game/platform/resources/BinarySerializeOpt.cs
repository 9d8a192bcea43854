/*
 * Turns a JSON file or byte array into an object, with the text read only inside Read's try so
 * that file errors and malformed JSON meet one catch.
 */
using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>Reads JSON into plain records by member name. A failure is logged and gives null.</summary>
public static class BinarySerializeOpt
{
    /// <summary>
    /// Records such as ServerInfo keep their data in public fields, which the serializer skips by
    /// default; without this they would come back unfilled.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T? JsonDeserialize<T>(string filePath)
        where T : class => Read<T>(() => File.ReadAllText(filePath));

    public static T? JsonDeserialize<T>(byte[] bytes)
        where T : class => Read<T>(new StreamReader(new MemoryStream(bytes)).ReadToEnd);

    private static T? Read<T>(Func<string> text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text(), Options);
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Error("此json无法转换成目标类 ," + error.Message);
            return null;
        }
    }
}
