namespace Lampkeeper.Game;

/// <summary>The stored form of the registry: where each asset is found.</summary>
public sealed record AssetBundleConfig(List<ABBase> ABList)
{
    /// <summary>Null when the bytes are not a registry.</summary>
    public static AssetBundleConfig? Read(byte[] bytes) => RecordStream.Read(bytes, root => new AssetBundleConfig(
        root.Records(nameof(ABList)).ConvertAll(entry => new ABBase(
            entry.Text(nameof(ABBase.Path)),
            entry.Number<uint>(nameof(ABBase.Crc)),
            entry.Text(nameof(ABBase.ABName)),
            entry.Text(nameof(ABBase.AssetName)),
            entry.Texts(nameof(ABBase.ABDependce))))));
}

/// <summary>One asset: the path it is asked for by and that path's CRC, its bundle, its name there, and the bundles it needs.</summary>
public sealed record ABBase(string Path, uint Crc, string ABName, string AssetName, List<string> ABDependce);
