namespace Lampkeeper.Bake;

/// <summary>How many pictures and sounds had to be rendered, and everything found wrong.</summary>
public sealed record BakeResult(int Baked, List<ContentException> Problems);

/// <summary>Turns a content folder into bundles, doing only the work that changes call for.</summary>
public static class Baker
{
    public static BakeResult Run(string content, string output, string cacheFolder)
    {
        var files = SourceFile.AllIn(content);
        var stamp = new Stamp(files, output);
        if (stamp.IsCurrent)
        {
            return new(0, []);
        }

        stamp.Clear();
        var problems = new Problems();
        List<BundlePlan> plans = [];
        if (files.Find(file => file.Name == BundlePlan.FileName) is { } declared)
        {
            problems.Catch(() => plans = BundlePlan.AllIn(declared.Parse()));
        }

        var assets = AssetReader.Read(files, problems);
        var cache = new BakeCache(cacheFolder);
        var baked = cache.Fill(assets, problems);

        // With an asset missing, every template that uses it would be reported too, and hide the cause.
        if (!problems.Any)
        {
            Packer.Write(assets, plans, cache, output);
            problems.Catch(() => BundleCheck.Run(plans, output, problems));
        }

        if (!problems.Any)
        {
            stamp.Save();
        }

        return new(baked, problems.ToList());
    }
}
