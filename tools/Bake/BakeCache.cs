namespace Lampkeeper.Bake;

/// <summary>Rendered pictures and sounds, filed by hash. Several bakes may share one at the same time.</summary>
public sealed class BakeCache(string folder)
{
    /// <summary>Makes the costly assets that are not here yet, and returns how many there were.</summary>
    public int Fill(IEnumerable<BakedAsset> assets, Problems problems)
    {
        var missing = assets.Where(a => a.IsCostly && !File.Exists(PathOf(a))).DistinctBy(a => a.Hash).ToList();
        problems.CatchEach(missing, asset =>
        {
            var bytes = asset.Make();
            AtomicFile.Write(PathOf(asset), stream => stream.Write(bytes));
        });
        return missing.Count;
    }

    public byte[] Read(BakedAsset asset) => asset.IsCostly ? File.ReadAllBytes(PathOf(asset)) : asset.Make();

    private string PathOf(BakedAsset asset) => Path.Combine(folder, asset.Hash + Path.GetExtension(asset.Entry));
}
