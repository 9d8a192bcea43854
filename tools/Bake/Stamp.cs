using System.Reflection;

namespace Lampkeeper.Bake;

/// <summary>The record of the last bake that succeeded: what went in, and what came out.</summary>
public sealed class Stamp(List<SourceFile> files, string output)
{
    // The checks live in these assemblies and look at their components, so new code means checking again.
    private static readonly string[] Code = ["Lampkeeper.Bake", "Lampkeeper.Engine", "Lampkeeper.Game"];

    private readonly string path = Path.Combine(output, "stamp");

    private readonly string inputs = Digest.Of(string.Join('\n', files
        .Select(file => $"{file.Name} {Digest.Of(file.Bytes)}")
        .Concat(Code.Select(name => Assembly.Load(name).ManifestModule.ModuleVersionId.ToString()))));

    public bool IsCurrent => File.Exists(path) && File.ReadAllText(path) == Describe();

    public void Clear()
    {
        Directory.CreateDirectory(output);
        File.Delete(path);
    }

    public void Save() => File.WriteAllText(path, Describe());

    private string Describe() => string.Join('\n', Directory.EnumerateFiles(output, "*", SearchOption.AllDirectories)
        .Where(file => file != path)
        .Select(file => $"{Path.GetRelativePath(output, file)} {new FileInfo(file).Length}")
        .Order(StringComparer.Ordinal)
        .Prepend(inputs));
}
