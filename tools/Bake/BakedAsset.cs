namespace Lampkeeper.Bake;

/// <summary>A bundle's entry: its source, a hash of all that decides its bytes, and how to make them.</summary>
public sealed record BakedAsset(string Entry, string File, int Line, string Hash, Func<byte[]> Make)
{
    /// <summary>Set on a picture.</summary>
    public PictureShape? Shape { get; init; }

    /// <summary>Whether making it takes long enough to keep the result in the cache.</summary>
    public bool IsCostly { get; init; }

    public static BakedAsset Plain(string entry, string file, byte[] bytes) =>
        new(entry, file, 1, Digest.Of(bytes), () => bytes);
}
