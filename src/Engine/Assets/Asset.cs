using System.Text;

namespace Lampkeeper.Engine;

/// <summary>The file endings under which a kind of <see cref="Asset"/> is stored in a bundle.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StoredAsAttribute(params string[] endings) : Attribute
{
    public IReadOnlyList<string> Endings { get; } = endings;
}

/// <summary>A file of a bundle. Making one is cheap; its contents are read when first needed.</summary>
public abstract class Asset
{
    /// <summary>The last piece of the path, by which the game looks assets up in its lists.</summary>
    public string Name { get; set; } = "";

    /// <summary>The asset's place under the content folder, without its ending.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The path with its ending.</summary>
    public string File { get; internal set; } = "";

    public Bundle Bundle { get; internal set; } = null!;

    public override string ToString() => Path;

    /// <summary>Reads the asset through for the bake, throwing <see cref="ContentException"/> if it is broken.</summary>
    protected internal virtual void Check() { }

    protected string ReadText() => Encoding.UTF8.GetString(Bundle.Read(File)).TrimStart('\uFEFF');

    protected Data ReadData() => Bundle.ReadData(File);
}
