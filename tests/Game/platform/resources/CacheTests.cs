/*
 * Checks how the shared ResourceManager counts references, keeps released assets and serves queued
 * loads. The constructor writes a bundle of 501 texts and a registry naming them, loads that
 * registry, and then gives the cache a node component to run on. Queue turns deliveries into words
 * in heard, so tests compare their order as a list, while BundleReferences and Cached show what
 * the cache still holds.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public sealed class CacheTests : IDisposable
{
    private static readonly string[] Names = [.. Enumerable.Range(0, 501).Select(number => $"t{number}")];

    private readonly PlatformHost host = new();
    private readonly ResourceManager cache = ResourceManager.Instance;
    private readonly List<string> heard = [];

    public CacheTests()
    {
        host.Write("Origin/texts", Packages.Enciphered([.. Names.Select(name => (name + ".txt", name))]));
        // Two entries are faulty on purpose: "gone" names a bundle that has no such file, and
        // "lost" names a bundle that was not written.
        host.Write("Origin/assetbundleconfig", Packages.Registry(
            [.. Names.Select(name => Packages.Entry(name, "texts")), Packages.Entry("gone", "texts"), Packages.Entry("lost", "nowhere")]));
        AssetBundlesManager.Instance.LoadAssetBundleConfig();
        cache.Init(new Node("Loader").Add<OfflineData>());
    }

    /// <summary>
    /// Reads as 0 once the bundle's entry has left the dictionary, so an unloaded bundle and an
    /// unreferenced one look alike here.
    /// </summary>
    private static int BundleReferences =>
        AssetBundlesManager.Instance.m_AssetBundleItemDic.GetValueOrDefault(Crc32.GetCrc32("texts"))?.RefCount ?? 0;

    private IEnumerable<string> Cached => cache.AssetDic.Values.Select(item => item.m_AssetName).Order();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AReleasedAssetStaysCachedUntilClearedAndAPreloadedOneOutlastsThat()
    {
        var text = cache.LoadResource<TextAsset>("t0")!;
        // A request for the wrong type must not count as a use. If it did, t0 would outlive the
        // second ClearCache below.
        Assert.Null(cache.LoadResource<Template>("t0"));
        cache.ReleaseResouce(text);
        Assert.Same(text, cache.LoadResource<TextAsset>("t0"));
        Assert.Equal(("t0", 1), (text.Text, BundleReferences));

        cache.PreloadRes("t1");
        cache.ClearCache();
        // t0 stays because it was loaded again after its release, t1 because it was preloaded.
        Assert.Equal(["t0", "t1"], Cached);
        cache.ReleaseResouce("t0");
        cache.ClearCache();
        Assert.Equal(["t1"], Cached);

        Assert.False(cache.ReleaseResouce(text));
        Assert.Equal(["AssetDic里不存在改资源：t0  可能释放了多次"], host.Errors);
        // t1 was the last cached asset of the bundle, so destroying it must dispose the bundle
        // too.
        cache.ReleaseResouce(cache.LoadResource<TextAsset>("t1"), destoryObj: true);
        Assert.True(text.Bundle.IsDisposed);
    }

    [Fact]
    public void TheWashOutDropsTheOlderHalfButNotWhatIsInUseAgain()
    {
        Array.ForEach(Names[..500], name => cache.ReleaseResouce(cache.LoadResource<TextAsset>(name)));
        // Taking t0 back into use must protect it, although it was released first and is the
        // oldest.
        cache.LoadResource<TextAsset>("t0");
        Assert.Equal(500, cache.AssetDic.Count);

        cache.LoadResource<TextAsset>("t500");

        // Loading t500 drops t1 to t249. The 250 unused texts t250 to t499 stay, and with t0 and
        // t500 in use that makes 252 assets, each holding one bundle reference.
        Assert.Equal(Names[250..].Append("t0").Order(), Cached);
        Assert.Equal((250, 252), (cache.m_NoRefrenceAssetMapList.Size(), BundleReferences));
    }

    [Fact]
    public void QueuedLoadsAreMergedAndServedByPriority()
    {
        Queue("t0", LoadResPriority.RES_SLOW, then: () => Queue("t4", LoadResPriority.RES_HIGHT));
        Queue("t1", LoadResPriority.RES_SLOW);
        Queue("t2", LoadResPriority.RES_MIDDLE);
        Queue("t3", LoadResPriority.RES_HIGHT);
        // This joins the slow request for t0 and does not move it forward: t0 is still served
        // after t2.
        Queue("t0", LoadResPriority.RES_HIGHT);
        // A direct load does not cancel the queued one, so t1 is still delivered, in its turn.
        cache.LoadResource<TextAsset>("t1");
        host.WaitUntil(() => heard.Count == 6);

        // t4 is queued by the first t0 callback, yet the second t0 callback comes before it. t4
        // then overtakes t1 by priority.
        Assert.Equal(["t3", "t2", "t0", "t0", "t4", "t1"], heard);
        Assert.Equal((2, 5), (cache.AssetDic[Crc32.GetCrc32("t0")].RefCount, BundleReferences));
        // t0 is cached by now, so its callback runs within the call, without a frame step.
        Queue("t0", LoadResPriority.RES_SLOW);
        Assert.Equal(7, heard.Count);
    }

    [Fact]
    public void AFrameThatHasUsedItsTimeLeavesTheRestForTheNext()
    {
        // Sleeping 25 ms in the callback uses up the frame's loading time, so t1 has to wait for
        // the next step.
        Queue("t0", LoadResPriority.RES_HIGHT, then: () => Thread.Sleep(25));
        Queue("t1", LoadResPriority.RES_HIGHT);

        host.Step();
        Assert.Equal(["t0"], heard);
        host.Step();
        Assert.Equal(["t0", "t1"], heard);
    }

    [Theory]
    [InlineData("unlisted", "ResouceItem is null, path: unlisted")]
    [InlineData("gone", "ResouceLoad Fail :  gone")]
    [InlineData("lost", "ResouceLoad Fail :  lost")]
    public void AMissingAssetGivesNothingAndTheLoaderGoesOn(string path, string error)
    {
        Assert.Null(cache.LoadResource<TextAsset>(path));
        cache.PreloadRes(path);
        Assert.Equal((error, 0), (host.Errors.Last(), BundleReferences));

        // The callback throws after heard has its entry. The step must report one exception, and
        // t0 must still be delivered.
        Queue(path, LoadResPriority.RES_SLOW, then: () => throw new InvalidOperationException("careless caller"));
        Queue("t0", LoadResPriority.RES_SLOW);
        Assert.Single(host.ExceptionsDuring(host.Host.Step));
        host.Step();
        Assert.Equal(["nothing", "t0"], heard);
    }

    private void Queue(string path, LoadResPriority priority, Action? then = null) => cache.AsyncLoadResource(
        path,
        (_, asset, _, _, _) =>
        {
            heard.Add((asset as TextAsset)?.Text ?? "nothing");
            then?.Invoke();
        },
        priority);
}
