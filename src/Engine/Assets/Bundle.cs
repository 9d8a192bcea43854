using System.Collections.Concurrent;
using System.IO.Compression;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Lampkeeper.Engine;

/// <summary>A zip file of assets, each stored under its content path. Its files may be read from any thread.</summary>
public sealed class Bundle : IDisposable
{
    public const string PictureIndex = "pictures.index";

    // Parsed once for the process: tests start hundreds of hosts on the same content.
    private static readonly ConcurrentDictionary<(string File, uint Crc, long Length), Data> Parsed = [];

    private readonly ZipArchive zip;
    private readonly Dictionary<string, ZipArchiveEntry> entries = [];
    private readonly Dictionary<string, Asset> assets = [];
    private JsonElement? shapes;

    private Bundle(Stream stream)
    {
        try
        {
            zip = new ZipArchive(stream, ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                entries[entry.FullName] = entry;
            }
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Every file in the bundle, with its ending.</summary>
    public IReadOnlyCollection<string> Files => entries.Keys;

    public bool IsDisposed { get; private set; }

    /// <summary>Where this bundle's templates look for the assets they name.</summary>
    internal AssetStore? Store { get; set; }

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a bundle.</exception>
    public static Bundle Open(string path) =>
        new(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete));

    /// <exception cref="InvalidDataException">The bytes are not a bundle.</exception>
    public static Bundle Open(byte[] bytes) => new(new MemoryStream(bytes));

    /// <summary>The asset at a content path without ending; always the same object.</summary>
    public T? Find<T>(string path)
        where T : Asset => (T?)Find(typeof(T), path);

    /// <summary>The first asset of a kind with this path or, failing that, this name in any folder.</summary>
    public Asset? FindNamed(Type kind, string name) => Find(kind, name)
        ?? PathsOf(kind).Where(path => path.EndsWith('/' + name, StringComparison.Ordinal))
            .Select(path => Find(kind, path))
            .FirstOrDefault();

    public long LengthOf(string file) => entries[file].Length;

    public byte[] Read(string file)
    {
        lock (zip)
        {
            var entry = entries[file];
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>Closes the file and takes the bundle's assets out of the game.</summary>
    public void Dispose()
    {
        lock (zip)
        {
            IsDisposed = true;
            zip.Dispose();
        }

        Store?.Unmount(this);
    }

    internal Asset? Find(Type kind, string path)
    {
        var file = EndingsOf(kind).Select(ending => path + ending).FirstOrDefault(entries.ContainsKey);
        if (file == null)
        {
            return null;
        }

        if (!assets.TryGetValue(file, out var asset))
        {
            assets[file] = asset = (Asset)Activator.CreateInstance(kind)!;
            (asset.Bundle, asset.File, asset.Path, asset.Name) = (this, file, path, path[(path.LastIndexOf('/') + 1)..]);
        }

        return asset;
    }

    /// <summary>The paths of all assets of a kind. An ending starts at a name's first dot.</summary>
    internal IEnumerable<string> PathsOf(Type kind)
    {
        var endings = EndingsOf(kind);
        foreach (var file in entries.Keys)
        {
            var dot = file.IndexOf('.', file.LastIndexOf('/') + 1);
            if (dot > 0 && endings.Contains(file[dot..]))
            {
                yield return file[..dot];
            }
        }
    }

    /// <summary>
    /// Parses the bundle's templates into the process's cache on <paramref name="threads"/> threads of the pool, so
    /// that whatever is built from them later finds them read. One that does not parse is left to whoever reads it,
    /// who reports it.
    /// </summary>
    public Task ReadTemplatesAhead(int threads) => Task.Run(() => Parallel.ForEach(
        entries.Keys.Where(file => file.EndsWith(".yaml", StringComparison.Ordinal)),
        new ParallelOptions { MaxDegreeOfParallelism = threads },
        file =>
        {
            try
            {
                ReadData(file);
            }
            catch (Exception error) when (error is ContentException or InvalidDataException or IOException or InvalidOperationException)
            {
            }
        }));

    internal Data ReadData(string file) => Parsed.GetOrAdd(
        (file, entries[file].Crc32, entries[file].Length),
        _ => Data.Parse(Encoding.UTF8.GetString(Read(file)), file));

    internal PictureShape ShapeOf(string path)
    {
        shapes ??= JsonElement.Parse(Read(PictureIndex));
        var shape = shapes.Value.GetProperty(path);
        return new(new(Numbers("size", 2)), new(Numbers("pivot", 2)), new(Numbers("border", 4)));

        float[] Numbers(string key, int count) => shape.TryGetProperty(key, out var list)
            ? [.. list.EnumerateArray().Select(number => number.GetSingle())]
            : new float[count];
    }

    private static IReadOnlyList<string> EndingsOf(Type kind) => kind.GetCustomAttribute<StoredAsAttribute>()?.Endings ?? [];
}
