namespace Lampkeeper.Engine;

/// <summary>A file of clips that several templates share. Fields take it as a <see cref="ClipSet"/>.</summary>
[StoredAs(".anim.yaml")]
public sealed class ClipFile : Asset
{
    public ClipSet Clips => ClipSet.Read(ReadData() is { Entries: not null } map ? map : throw NotAMap(), Binder.For(this));

    protected internal override void Check() => _ = Clips;

    private ContentException NotAMap() => new(File, 1, "expected a map of clips");
}
