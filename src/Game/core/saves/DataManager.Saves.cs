using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Lampkeeper.Game;

public sealed partial class DataManager
{
    private const string NewGameDocument = "Config/newPlayerJson";

    /// <summary>Null while no save is loaded.</summary>
    public SaveModle? save;

    /// <summary>Null while no save is loaded.</summary>
    public PlayerModle? player;

    /// <summary>The slot last loaded or created, which a restart reads again.</summary>
    public string LastLoadSaveName = "";

    public static string Key => BuildSettings.SaveKey;

    public static string IV => BuildSettings.SaveIV;

    /// <summary>
    /// Makes a slot the loaded save, from <paramref name="document"/> or else from its file. When that fails,
    /// nothing has changed.
    /// </summary>
    /// <param name="errorRow">The language row to show the player.</param>
    public bool TryReadPlayerData(string fileName, JsonElement? document, [NotNullWhen(false)] out string? errorRow)
    {
        if (!SaveSlots.TryRead(fileName, document, out var read, out errorRow))
        {
            return false;
        }

        (save, player) = read;
        LastLoadSaveName = fileName;
        return true;
    }

    /// <summary>The document that a new game starts from. A missing one reads as a damaged save.</summary>
    public static JsonElement NewGameData() => JSONParser.Parsing(NewGameDocument) ?? default;

    /// <summary>
    /// Writes the loaded save to a slot. When that fails the slot is as it was, and the caller shows
    /// <see cref="SaveMessages.NotWritten"/>.
    /// </summary>
    public bool SavePlayerData(string fileName)
    {
        try
        {
            var text = new SaveDocument(Current.Save, Current.Player).ToJson();

            // A save that loads must never be replaced by one that would be refused.
            SaveDocument.Read(JsonElement.Parse(text), fileName);
            Createfile(SaveSlots.PathOf(fileName), EncryptString(text));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error) || SaveDocument.IsDamage(error))
        {
            Log.Error($"The save \"{fileName}\" was not written: {error.Message}");
            return false;
        }
    }

    /// <summary>Writes a new slot and, if that succeeds, makes it the current one.</summary>
    public bool otherSavePlayerData()
    {
        var name = SaveSlots.NewName();
        if (!SavePlayerData(name))
        {
            return false;
        }

        LastLoadSaveName = Current.Save.saveName = name;
        return true;
    }

    /// <summary>Writes over another slot; the current one stays current.</summary>
    public bool overWritePlayerData(string tarFileName) => SavePlayerData(tarFileName);

    /// <summary>Drops the loaded save.</summary>
    public void DesInitGameData() => (save, player) = (null, null);

    public string EncryptString(string plainText) => SaveCipher.Encrypt(plainText);

    public string DecryptString(string cipherStr) => SaveCipher.Decrypt(cipherStr);

    /// <summary>Replaces a file whole, as UTF-8 without a byte-order mark.</summary>
    public void Createfile(string path, string info)
    {
        new FileInfo(path).Directory?.Create();
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(info));
    }

    public string deleteBom(string str) => SaveCipher.WithoutMark(str);
}
