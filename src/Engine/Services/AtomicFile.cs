namespace Lampkeeper.Engine;

/// <summary>Replaces a file so that, whenever the program stops, it is the old one or the new one, whole.</summary>
public static class AtomicFile
{
    /// <summary>The ending of a file still being written. Folder listings should pass over these.</summary>
    public const string PartialEnding = ".partial";

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    public static void Write(string path, Action<Stream> write)
    {
        var partial = path + PartialEnding;
        try
        {
            using (var stream = new FileStream(partial, FileMode.Create, FileAccess.Write))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(partial))
            {
                File.Delete(partial);
            }
        }
    }

    /// <summary>Whether an exception is the file system's refusal rather than a mistake in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
