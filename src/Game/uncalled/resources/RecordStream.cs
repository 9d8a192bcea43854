using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Lampkeeper.Game;

/// <summary>
/// An object of an MS-NRBF stream, read property by property. The stream may have been downloaded, so it is
/// treated as data: no type that it names is ever loaded or made.
/// </summary>
public sealed class RecordStream
{
    // A few bytes can claim billions of empty slots.
    private const int MaxSpareSlots = 1 << 16;

    private readonly ClassRecord record;
    private readonly int streamLength;

    private RecordStream(ClassRecord record, int streamLength) => (this.record, this.streamLength) = (record, streamLength);

    /// <summary>Maps the stream's root object. A damaged stream, or one of another shape, is logged and gives null.</summary>
    public static T? Read<T>(byte[] bytes, Func<RecordStream, T> map)
        where T : class
    {
        try
        {
            return map(new(NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)), bytes.Length));
        }
        catch (Exception error) when (error is SerializationException or NotSupportedException or IOException
            or ArgumentException or InvalidOperationException or InvalidCastException or KeyNotFoundException)
        {
            Log.Error("The record stream cannot be read: " + error.Message);
            return null;
        }
    }

    public string Text(string property) => record.GetString(FieldOf(property)) ?? "";

    public T Number<T>(string property)
        where T : struct =>
        record.GetRawValue(FieldOf(property)) is T number ? number : throw new SerializationException($"{property} is no number.");

    public List<string> Texts(string property) => Items<string>(property);

    public List<RecordStream> Records(string property) =>
        Items<SerializationRecord>(property).ConvertAll(item => new RecordStream((ClassRecord)item, streamLength));

    private static string FieldOf(string property) => $"<{property}>k__BackingField";

    /// <summary>A stored list is an array with room to spare, and a count.</summary>
    private List<T> Items<T>(string property)
        where T : class
    {
        if (record.GetClassRecord(FieldOf(property)) is not { } list)
        {
            return [];
        }

        var count = list.GetInt32("_size");
        return list.GetArrayRecord("_items") is SZArrayRecord<T> items && count <= streamLength && items.Length - count <= MaxSpareSlots
            ? [.. items.GetArray()[..count].Select(item => item ?? throw new SerializationException($"{property} has a gap."))]
            : throw new SerializationException($"{property} is no list.");
    }
}
