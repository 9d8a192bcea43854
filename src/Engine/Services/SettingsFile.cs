/*
 * Holds the settings in memory, loaded once at construction, and writes them back whole some
 * frames after a change. Set marks when a save falls due, SaveWhenDue checks that mark against the
 * frame clock, and Save writes at once if a change is pending. A file that cannot be read or
 * parsed is moved aside if possible, and the run starts with no values.
 */
using System.Text.Json;

namespace Lampkeeper.Engine;

/// <summary>The file behind <see cref="Settings"/>: one JSON object of texts.</summary>
internal sealed class SettingsFile
{
    // A dragged slider changes its setting every frame; one write for the lot is enough.
    private const int FramesBeforeSave = 30;

    private readonly string path;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Null while no change is waiting to be saved, which also makes the comparison in SaveWhenDue
    /// false.
    /// </summary>
    private int? dueFrame;

    public SettingsFile(string path)
    {
        this.path = path;
        if (File.Exists(path))
        {
            Load();
        }
    }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string? value)
    {
        if (Get(key) == value)
        {
            return;
        }

        if (value == null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }

        // The first unsaved change sets the frame and later ones do not postpone it: changes at
        // frames 100 and 110 both fall due at 130.
        dueFrame ??= Time.Frame + FramesBeforeSave;
    }

    public void SaveWhenDue()
    {
        if (Time.Frame >= dueFrame)
        {
            Save();
        }
    }

    public void Save()
    {
        if (dueFrame == null)
        {
            return;
        }

        // Cleared before the write, so a save that fails is not tried again until another value
        // changes.
        dueFrame = null;
        try
        {
            AtomicFile.Write(path, WriteTo);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The settings could not be saved: {error.Message}");
        }
    }

    private void WriteTo(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new() { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
    }

    private void Load()
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                // A JSON null becomes an empty text, but a number or other non-text throws
                // InvalidOperationException and condemns the file.
                values[entry.Name] = entry.Value.GetString() ?? "";
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || AtomicFile.IsFileError(error))
        {
            // Drops the entries read before the failure, so a file loads whole or not at all.
            values.Clear();
            KeepAside();
        }
    }

    private void KeepAside()
    {
        var aside = path + ".damaged";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.damaged{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Warning($"The settings file is damaged; using defaults. It was kept as {aside}.");
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The settings file cannot be read; using defaults. {error.Message}");
        }
    }
}
