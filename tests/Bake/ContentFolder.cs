/*
 * Gives a bake test a temporary folder holding content, output and cache, deleted on Dispose.
 * Write fills the content, Bake or TryBake runs the baker, and Read unpacks an entry from a baked
 * bundle. Output and cache outlive a single bake, so a second one on the same instance shows what
 * is reused.
 */
using System.IO.Compression;
using System.Text.Json;
using Lampkeeper.Bake;

namespace Lampkeeper.Tests.Baking;

/// <summary>A throwaway content folder, with its own output and cache.</summary>
public sealed class ContentFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lampkeeper-bake").FullName;

    public string Output => Path.Combine(root, "out");

    public static string SvgOf(string body, string attributes = "viewBox='0 0 8 8'") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>";

    /// <summary>
    /// Makes missing subfolders, replaces a file of the same name, and returns itself so that calls
    /// chain.
    /// </summary>
    public ContentFolder Write(string name, string text)
    {
        var path = Path.Combine(root, "content", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public BakeResult TryBake() => Baker.Run(Path.Combine(root, "content"), Output, Path.Combine(root, "cache"));

    /// <summary>Bakes content that must be sound, and returns how much was rendered.</summary>
    public int Bake()
    {
        var result = TryBake();
        // The messages are compared, not counted, so a failing test prints what the baker
        // complained of.
        Assert.Empty(result.Problems.Select(problem => problem.Message));
        return result.Baked;
    }

    public byte[] Read(string entry, string bundle = "resources.zip")
    {
        using var zip = ZipFile.OpenRead(Path.Combine(Output, bundle));
        using var bytes = new MemoryStream();
        // Fails when the entry is missing and also when the bundle holds it twice.
        Assert.Single(zip.Entries, found => found.FullName == entry).Open().CopyTo(bytes);
        return bytes.ToArray();
    }

    public JsonElement ReadJson(string entry, string bundle = "resources.zip") =>
        JsonSerializer.Deserialize<JsonElement>(Read(entry, bundle));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
