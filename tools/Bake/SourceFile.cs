using System.Text;

namespace Lampkeeper.Bake;

/// <summary>A file of the content folder, named by its path below that folder.</summary>
public sealed record SourceFile(string Name, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Every file in order of name, without notes and what editors leave behind.</summary>
    public static List<SourceFile> AllIn(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith('.') && !path.EndsWith('~'))
            .Select(path => Read(folder, path))
            .Where(file => !file.Is(".md"))
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];

    public static SourceFile Read(string folder, string path) =>
        new(Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes(path));

    public bool Is(string ending) => Name.EndsWith(ending, StringComparison.Ordinal);

    public bool IsIn(string folder) => Name.StartsWith(folder + "/", StringComparison.Ordinal);

    public Data Parse() => Data.Parse(Text, Name);
}
