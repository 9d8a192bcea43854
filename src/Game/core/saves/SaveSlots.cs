using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>What a list of slots shows of one: its chapter's title and its play time.</summary>
public sealed record SlotSummary(string Name, string Chapter, string Time);

/// <summary>
/// The save folder, which holds a file for each slot. Nothing here changes the loaded save, and only
/// <see cref="RemoveCutShort"/> deletes files: the remains of writes cut short.
/// </summary>
public static class SaveSlots
{
    // Left by asset tools, by cloud sync, and by a write that was cut short.
    private static readonly string[] NotSlots = [".meta", ".vdf", AtomicFile.PartialEnding];

    public static string PathOf(string name) => $"{ConstPara.SaveFilePath}/{name}";

    /// <summary>The slots in the folder's own order, damaged ones included.</summary>
    public static List<string> Names()
    {
        try
        {
            return [.. new DirectoryInfo(ConstPara.SaveFilePath).EnumerateFiles().Select(file => file.Name)
                .Where(name => !NotSlots.Any(ending => name.EndsWith(ending, StringComparison.Ordinal)))];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The save folder cannot be listed: {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// Deletes what writes cut short by a kill or a power cut left in the save folder, and beside the settings and
    /// the logs in the data folder. Run once at start-up, before anything saves; no whole file is ever touched.
    /// </summary>
    public static void RemoveCutShort()
    {
        foreach (var folder in new[] { ConstPara.SaveFilePath, App.DataPath })
        {
            try
            {
                foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + AtomicFile.PartialEnding))
                {
                    file.Delete();
                }
            }
            catch (DirectoryNotFoundException)
            {
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Log.Warning($"A write cut short could not be removed from {folder}: {error.Message}");
            }
        }
    }

    /// <summary>A name from the time of day that no slot has yet.</summary>
    public static string NewName()
    {
        // Unpadded, so 11 January and 1 November can meet, as can two saves within a second.
        var stem = FormattableString.Invariant($"save{App.Now:yyyyMdHms}");
        var name = stem;
        for (var copy = 2; Path.Exists(PathOf(name)); copy++)
        {
            name = $"{stem}_{Numbers.Text(copy)}";
        }

        return name;
    }

    /// <summary>Null for a slot that would not load.</summary>
    public static SlotSummary? Summary(string name) =>
        TryRead(name, null, out var read, out _) ? new(name, read.Save.chacpterName, read.Save.time) : null;

    /// <summary>Builds a slot's records from <paramref name="document"/>, or from its file when there is none.</summary>
    /// <param name="errorRow">One of <see cref="SaveMessages"/>.</param>
    public static bool TryRead(
        string name, JsonElement? document, [NotNullWhen(true)] out SaveDocument? read, [NotNullWhen(false)] out string? errorRow)
    {
        try
        {
            read = SaveDocument.Read(document ?? JsonElement.Parse(SaveCipher.Decrypt(File.ReadAllText(PathOf(name)))), name);
            errorRow = null;
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error) || SaveDocument.IsDamage(error))
        {
            Log.Warning($"The save \"{name}\" cannot be read: {error.Message}");
            read = null;
            errorRow = AtomicFile.IsFileError(error) ? SaveMessages.Unreadable : SaveMessages.Damaged;
            return false;
        }
    }
}
