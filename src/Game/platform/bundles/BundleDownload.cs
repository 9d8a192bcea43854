using System.Security.Cryptography;
using System.Text;

namespace Lampkeeper.Game.AssetBundles;

/// <summary>
/// Fetches one bundle. A file is opened on the game's thread, so that a load always takes the same number of
/// frames; a web address is fetched in the background and kept on disk under the manifest's hash.
/// </summary>
public sealed class BundleDownload
{
    public const string FileScheme = "file://";

    private readonly Task<byte[]>? request;
    private readonly string? cacheFile;

    /// <param name="hash">The bundle's hash in the manifest; empty when it must be fetched afresh.</param>
    public BundleDownload(string location, string hash)
    {
        Location = location;
        if (IsWebAddress(location))
        {
            cacheFile = hash == "" ? null : CacheFileOf(location + hash);
            request = File.Exists(cacheFile) ? null : Fetch(App.CreateHttpClient(), location);
        }
    }

    public string Location { get; }

    public bool IsDone => request?.IsCompleted != false;

    public static bool IsWebAddress(string location) =>
        location.StartsWith("http://", StringComparison.Ordinal) || location.StartsWith("https://", StringComparison.Ordinal);

    /// <summary>The bundle of a finished download. With neither a bundle nor an error, what came is no bundle.</summary>
    public Bundle? Open(out string? error)
    {
        error = null;
        try
        {
            return request != null ? OpenAndKeep(request.GetAwaiter().GetResult()) : Bundle.Open(cacheFile ?? LocalPath());
        }
        catch (InvalidDataException)
        {
            return null;
        }
        catch (Exception failure) when (
            AtomicFile.IsFileError(failure) || failure is HttpRequestException or OperationCanceledException or UriFormatException)
        {
            error = failure.Message;
            return null;
        }
    }

    private static async Task<byte[]> Fetch(HttpClient client, string address)
    {
        using (client)
        {
            return await client.GetByteArrayAsync(address).ConfigureAwait(false);
        }
    }

    private static string CacheFileOf(string key) =>
        $"{App.DataPath}/BundleCache/{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))}";

    private string LocalPath() =>
        Location.StartsWith(FileScheme, StringComparison.Ordinal) ? Location[FileScheme.Length..] : Location;

    private Bundle OpenAndKeep(byte[] bytes)
    {
        var bundle = Bundle.Open(bytes);
        if (cacheFile != null)
        {
            // A copy that cannot be written only costs another download.
            FileTool.CreateFile(cacheFile, bytes);
        }

        return bundle;
    }
}
