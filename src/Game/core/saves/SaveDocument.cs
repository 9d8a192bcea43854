using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lampkeeper.Game;

/// <summary>The two records of one save, and the JSON document that holds them.</summary>
public sealed record SaveDocument(SaveModle Save, PlayerModle Player)
{
    // Chinese titles are written as they are; a save is never embedded in a web page.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static SaveDocument Read(JsonElement document, string slot)
    {
        var records = JsonFields.OfSave(document);
        var player = new PlayerModle(records.Object("player"));
        return new(new(records.Object("save"), slot), player);
    }

    /// <summary>Whether deciphering, reading or writing threw this because of what the document holds.</summary>
    public static bool IsDamage(Exception error) =>
        error is FormatException or ArgumentException or CryptographicException or JsonException or InvalidOperationException;

    public string ToJson() => new JsonObject { ["save"] = Save.saveDatas(), ["player"] = Player.savePlayerData() }.ToJsonString(Compact);

    /// <summary>
    /// Reads, writes and enciphers <paramref name="document"/> once and keeps nothing, so that the first save loaded
    /// or written costs no more than the others: the first use of each takes some tens of milliseconds. Any thread
    /// will do. A damaged document is left for the real read to report.
    /// </summary>
    public static void WarmUp(JsonElement document)
    {
        try
        {
            var text = Read(document, "").ToJson();
            _ = Read(JsonElement.Parse(SaveCipher.Decrypt(SaveCipher.Encrypt(text))), "");
        }
        catch (Exception error) when (IsDamage(error))
        {
        }
    }

    internal static JsonArray Texts(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];
}
