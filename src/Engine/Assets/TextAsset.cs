namespace Lampkeeper.Engine;

/// <summary>A file used as it stands.</summary>
[StoredAs(".json", ".txt", ".sksl", ".bytes")]
public sealed class TextAsset : Asset
{
    public string Text => field ??= ReadText();

    public byte[] ReadBytes() => Bundle.Read(File);
}
