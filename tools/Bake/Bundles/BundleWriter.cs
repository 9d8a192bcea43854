using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Lampkeeper.Bake;

/// <summary>Writes a bundle: a zip whose bytes depend only on its entries.</summary>
public sealed class BundleWriter
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly SortedDictionary<string, (string Hash, Func<byte[]> Read)> entries = new(StringComparer.Ordinal);

    /// <summary>Changes whenever an entry does.</summary>
    public string Hash => Digest.Of(string.Join('\n', entries.Select(entry => $"{entry.Key} {entry.Value.Hash}")));

    /// <summary>The manifest bundle, which tells the game each bundle's version and what it needs loaded first.</summary>
    public static BundleWriter Manifest(IEnumerable<(string Name, string Hash, string[] Dependencies)> bundles)
    {
        var listed = bundles.ToDictionary(b => b.Name, b => new { hash = b.Hash, dependencies = b.Dependencies });
        return new BundleWriter().Add("AssetBundleManifest.json", JsonSerializer.Serialize(new { bundles = listed }));
    }

    public BundleWriter Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public BundleWriter Add(string name, byte[] bytes) => Add(name, Digest.Of(bytes), () => bytes);

    /// <summary>Adds an entry that is read only if the bundle has to be written.</summary>
    public BundleWriter Add(string name, string hash, Func<byte[]> read)
    {
        entries.Add(name, (hash, read));
        return this;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return stream.ToArray();
    }

    /// <summary>Writes the file, unless it already holds these entries.</summary>
    public void Save(string path)
    {
        if (HashOf(path) != Hash)
        {
            AtomicFile.Write(path, WriteTo);
        }
    }

    /// <summary>The hash that a saved bundle carries as its zip comment; null if it is missing or damaged.</summary>
    private static string? HashOf(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            return zip.Comment;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private void WriteTo(Stream stream)
    {
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true) { Comment = Hash };
        foreach (var (name, (_, read)) in entries)
        {
            var stored = Path.GetExtension(name) is ".png" or ".wav";
            var entry = zip.CreateEntry(name, stored ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
            entry.LastWriteTime = FixedTime;
            using var output = entry.Open();
            output.Write(read());
        }
    }
}
