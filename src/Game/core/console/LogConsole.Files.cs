/*
 * Saves the console's errors, exceptions and warnings as three text files in the data folder,
 * working from a copy of the full list, whichever list the window shows.
 */
using System.Text;

namespace Lampkeeper.Game.Util;

public sealed partial class LogConsole
{
    private static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>Writes the messages of the errors, the exceptions and the warnings, oldest first, a file for each.</summary>
    public void LoadMesToLocal()
    {
        // One copy, taken under the lock, serves all three files, so no lock is held while
        // writing.
        var lines = all_logs;
        Write("error.txt", LogKind.Error);
        Write("exception.txt", LogKind.Exception);
        Write("warning.txt", LogKind.Warning);

        void Write(string name, LogKind kind)
        {
            var text = string.Concat(lines.Where(line => line.type == kind).Select(line => line.message + "\n"));
            try
            {
                // GetBytes adds no byte order mark, so the preamble goes first.
                AtomicFile.Write(Path.Combine(App.DataPath, name), [.. WithMark.GetPreamble(), .. WithMark.GetBytes(text)]);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Engine.Log.Warning($"The log file {name} cannot be written: {error.Message}");
            }
        }
    }
}
