namespace Lampkeeper.Engine;

/// <summary>Something wrong in a content file, and where. Files are named from the content folder.</summary>
public sealed class ContentException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
