using System.Diagnostics.CodeAnalysis;

namespace Lampkeeper.Game;

/// <summary>File operations that log the file system's refusal and report it, rather than throw.</summary>
public static class FileTool
{
    /// <summary>Whether a name from outside can be joined to a folder without leading out of it, on any system.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        !string.IsNullOrEmpty(name)
        && name[^1] is not ('.' or ' ')
        && !name.Any(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter));

    /// <summary>Removes a folder with everything in it. True when it is gone.</summary>
    public static bool DeleteAllFile(string fullPath) =>
        !Directory.Exists(fullPath) || Try(() => Directory.Delete(fullPath, recursive: true));

    /// <summary>Writes a file whole, making its folder if need be. A failure leaves the old file as it was.</summary>
    public static bool CreateFile(string filePath, byte[] bytes) => Try(() =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        AtomicFile.Write(filePath, bytes);
    });

    /// <summary>Runs a file operation. True when it went through.</summary>
    public static bool Try(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error(error.Message);
            return false;
        }
    }
}
