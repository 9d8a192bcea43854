/*
 * Checks how ObjectManager makes copies of templates, keeps released ones and hands them out
 * again. The constructor writes three templates and their registry, starts the resource cache, and
 * gives the pool two nodes: an inactive bin for released copies and a scene for those in use. Most
 * tests obtain copies through Take and then compare the bin's children and the cache's reference
 * counts.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// The position, size and burst count given here are the values that a reused copy must show
    /// again.
    /// </summary>
    private const string Lantern = """
        UIOfflineData: {}
        children:
          - { name: Flame, at: [1, 2], size: [30, 40], Particles: { Picture: white, Burst: 3, Life: 9 } }
        """;

    private readonly PlatformHost host = new();
    private readonly ObjectManager pool = ObjectManager.Instance;
    private readonly Node bin = new("Bin");
    private readonly Node scene = new("Scene");

    public PoolTests()
    {
        // The broken template refers to one that does not exist, so it is listed in the registry
        // but cannot be built.
        host.Write("Origin/props", Packages.Enciphered(("lantern.yaml", Lantern), ("box.yaml", "{}"), ("broken.yaml", "use: nothing")));
        host.Write("Origin/assetbundleconfig", Packages.Registry(
            Packages.Entry("lantern", "props"), Packages.Entry("box", "props"), Packages.Entry("broken", "props")));
        AssetBundlesManager.Instance.LoadAssetBundleConfig();
        ResourceManager.Instance.Init(scene.Add<OfflineData>());
        bin.SetActive(false);
        pool.Init(bin, scene);
    }

    /// <summary>
    /// Sums over every cached asset, so 0 means that no copy or load holds a template any more.
    /// </summary>
    private static int References => ResourceManager.Instance.AssetDic.Values.Sum(item => item.RefCount);

    public void Dispose() => host.Dispose();

    [Fact]
    public void CopiesAreKeptUpToTheCapAndReusedOldestFirst()
    {
        Node[] copies = [Take("box"), Take("box"), Take("box")];
        Assert.Equal((3, 3), (scene.Children.Count, References));

        // With a cap of 2 the first two copies go to the bin and the third is destroyed. A copy
        // waiting in the bin holds no reference.
        Array.ForEach(copies, copy => pool.ReleaseObject(copy, maxCacheCount: 2));
        // A second release must change nothing but the error list, and a node that the pool did
        // not make is merely logged.
        pool.ReleaseObject(copies[0]);
        pool.ReleaseObject(scene);
        host.Step();

        Assert.Equal(copies[..2], bin.Children);
        Assert.Equal((false, 0), (copies[2].IsAlive(), References));
        Assert.Equal(["该对象已经放回对象池了，检测自己是否情况引用!"], host.Errors);
        Assert.Contains("Scene对象不是ObjectManager创建的！", host.LogLines);
        Assert.Same(copies[0], Take("box"));

        // A cap of 0 with destoryCache also clears away copies[1], which was still waiting, and
        // then the template and its bundle.
        pool.ReleaseObject(copies[0], maxCacheCount: 0, destoryCache: true);
        host.Step();
        Assert.Empty(bin.Children);
        Assert.Empty(pool.m_ResouceObjDic);
        Assert.Empty(AssetBundlesManager.Instance.m_AssetBundleItemDic);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReusedCopyIsAsItWasMade(bool underRecycleNode)
    {
        var lantern = Take("lantern");
        var flame = lantern["Flame"];
        // Both nodes end up below the flame, but soot is foreign to the pool while box is one of
        // its own copies. Recycling the lantern must destroy the first and spare the second.
        var (soot, box) = (new Node("Soot", flame), Take("box"));
        // Every value is moved away from its starting one, so that a property left out of the
        // reset would show.
        box.SetParent(flame);
        (flame.LocalPosition, flame.LocalAngle, flame.LocalScale, flame.Size, flame.Pivot) = (default, 45, new(3), new(1), new(1));
        flame.SetActive(false);
        pool.ReleaseObject(lantern, recycleParent: underRecycleNode);

        Assert.Same(lantern, Take("lantern"));
        host.Step();

        Assert.Equal(
            (new Vector3(1, 2, 0), 0f, Vector3.One, new Vector2(30, 40), new Vector2(0.5f)),
            (flame.LocalPosition, flame.LocalAngle, flame.LocalScale, flame.Size, flame.Pivot));
        // The count equals the Burst of 3 in the template, and the flame is active again although
        // it was switched off before the release.
        Assert.Equal((true, 3), (flame.ActiveInTree, flame.Get<Particles>().Count));
        Assert.Equal((false, true), (soot.IsAlive(), box.IsAlive()));
    }

    [Fact]
    public void ClearingKeepsPreloadedCopiesWhileTheirTemplateLasts()
    {
        pool.PreloadObject("box", 3, clear: false);
        pool.PreloadObject("lantern", 2, clear: true);
        pool.ClearCache();
        host.Step();
        var kept = bin.Children.ToArray();
        // The three boxes were preloaded with clear set to false and survive. The two lanterns
        // were not and are gone.
        Assert.Equal((3, 3), (kept.Length, pool.m_ResouceObjDic.Count));

        // Loading the template gives a reference to release with destoryObj. Once it is destroyed,
        // the kept copies may not be handed out, so Take has to make a new one, which holds the
        // single reference.
        ResourceManager.Instance.ReleaseResouce(ResourceManager.Instance.LoadResource<Template>("box"), destoryObj: true);
        Assert.DoesNotContain(Take("box"), kept);
        Assert.Equal(1, References);
    }

    [Fact]
    public void AQueuedCreationIsPendingUntilDeliveredOrCancelled()
    {
        var delivered = new List<(object? Label, Node? Parent)>();
        // The parent is recorded inside the callback, which shows that the copy is already in the
        // scene when the caller receives it.
        long Ask(string path, string label) => pool.InstantiateObjectAsync(
            path, (_, copy, first, _, _) => delivered.Add((first, ((Node)copy!).Parent)), LoadResPriority.RES_HIGHT, true, label);
        long[] ids = [Ask("box", "shared"), Ask("box", "wanted"), Ask("lantern", "alone")];

        // The first request shares its path with the second, which must go on. The third is the
        // only one for the lantern, so cancelling it must keep that template out of the cache.
        pool.CancleLoad(ids[0]);
        pool.CancleLoad(ids[2]);
        Assert.Equal([false, true, false], ids.Select(pool.IsingAsyncLoad));
        host.Step(3);

        Assert.Equal([("wanted", scene)], delivered);
        Assert.False(pool.IsingAsyncLoad(ids[1]));
        // One asset with one reference remains: the cancelled box request left none behind.
        Assert.Equal(1, Assert.Single(ResourceManager.Instance.AssetDic.Values).RefCount);
    }

    [Theory]
    [InlineData("unlisted")]
    [InlineData("broken")]
    public void ATemplateThatCannotBeLoadedGivesNoCopy(string path)
    {
        // Starts as a text, so that a null afterwards proves the callback ran and was given
        // nothing.
        object? delivered = "not yet";
        Assert.Null(pool.InstantiateObject(path, setSceneObj: true));
        var id = pool.InstantiateObjectAsync(path, (_, copy, _, _, _) => delivered = copy, LoadResPriority.RES_SLOW);
        host.Step();

        Assert.Null(delivered);
        Assert.Equal((false, 0), (pool.IsingAsyncLoad(id), References));
        Assert.NotEmpty(host.Errors);
    }

    private Node Take(string path) => pool.InstantiateObject(path, setSceneObj: true)!;
}
