namespace Lampkeeper.Desktop;

/// <summary>The folder for a run's saves, settings and logs, known to be writable.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly bool isThrowaway;

    /// <exception cref="LaunchException">The folder cannot be made or written to.</exception>
    public DataFolder(LaunchOptions options)
    {
        isThrowaway = options is { Scene: not null, DataDir: null };
        FullPath = options.DataDir ?? (isThrowaway ? Path.GetTempPath() : UsersOwn);
        try
        {
            var folder = isThrowaway ? Directory.CreateTempSubdirectory("lampkeeper-") : Directory.CreateDirectory(FullPath);
            FullPath = Path.TrimEndingDirectorySeparator(folder.FullName);

            // An empty file, so that a full disk does not keep anyone from loading a save.
            var probe = Path.Combine(FullPath, Path.GetRandomFileName() + AtomicFile.PartialEnding);
            File.Create(probe, bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw new LaunchException($"cannot write to the data folder {FullPath}; choose another with --data-dir.");
        }
    }

    public string FullPath { get; }

    private static string UsersOwn => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Lampkeeper");

    public void Dispose()
    {
        try
        {
            if (isThrowaway)
            {
                Directory.Delete(FullPath, recursive: true);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Console.Error.WriteLine($"warning: {FullPath} could not be removed: {error.Message}");
        }
    }
}
