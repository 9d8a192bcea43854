namespace Lampkeeper.Bake;

/// <summary>Broken content, with the place where it was written.</summary>
public sealed class ContentException(string file, int line, string reason) : Exception($"content/{file}:{line}: {reason}")
{
    public string File => file;
    public int Line => line;
    public string Reason => reason;
}
