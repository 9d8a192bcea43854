/*
 * Runs the bundle loader against small bundles written to the host's bundle folder or served over
 * loopback. Start writes a manifest and three bundles, optionally damages them, and brings up the
 * Loading component; Load then asks for one asset and waits for the end, successful or not. The
 * tests follow what is loaded, shared, logged and unloaded through AssetBundleManager's static
 * tables, so a PlatformHost must exist before Start is called.
 */
using Lampkeeper.Bake;
using Lampkeeper.Game;
using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Tests.PlatformServices;

public class BundleLoaderTests
{
    /// <summary>
    /// The last item of each entry lists its dependencies: top and side both need base, which makes
    /// base the shared bundle in the unloading tests. The two art entries have no files; they serve
    /// only the choice of a variant by name.
    /// </summary>
    private static readonly BundleWriter Manifest = BundleWriter.Manifest(
        [("base", "1", []), ("top", "2", ["base"]), ("art.sd", "3", []), ("art.hd", "4", []), ("side", "5", ["base"])]);

    private static readonly BundleWriter Base = new BundleWriter().Add("kit/part.yaml", "{ children: [{ name: Inner }] }");

    [Theory]
    [InlineData(Platform.Windows, "StandaloneWindows", "")]
    [InlineData(Platform.Editor, "StandaloneWindows", "")]
    [InlineData(Platform.Android, "Android", "")]
    [InlineData(Platform.IPhone, "iOS", "file://")]
    public void LoadsAnAssetWithItsDependencyAndUnloadsBoth(Platform platform, string folder, string scheme)
    {
        using var host = new PlatformHost(platform);
        Start(host, folder);

        // Both requests are made before a frame has passed, so the second meets the first still
        // under way. They must end in one shared template and a single opening of the file.
        var first = Loading.LoadGameObjectAnsy("top", "manager");
        var second = Loading.LoadGameObjectAnsy("top", "manager");
        Template? received = null;
        Loading.instance.After(first, () => received = first.GetAsset<Template>());
        Assert.Null(first.GetAsset<Template>());
        host.Step();

        Assert.NotNull(received!.Root.Find("Inner"));
        Assert.Same(received, second.GetAsset<Template>());
        // The asset is there but is a Template, so asking for another type gives null and does not
        // throw.
        Assert.Null(first.GetAsset<Picture>());
        Assert.Single(host.LogLines, $"读取ab包最终路径{scheme}{App.BundlePath}/{folder}/top");

        Load(host, "top", "manager");
        AssetBundleManager.UnloadAssetBundle("top", true);
        // A reference is still counted at this point, which is logged, yet top goes and takes base
        // with it. Only the manifest's bundle, named after the platform's folder, stays loaded.
        Assert.Contains("包体引用没清理完:1", host.LogLines);
        Assert.Equal([folder], AssetBundleManager.m_LoadedAssetBundles.Keys);
        Assert.Null(Assets.Find<Template>("kit/part"));
        Assert.NotNull(Load(host, "top", "manager"));
    }

    /// <summary>
    /// Here base has three users: the direct load, top and side. It must outlast the first two
    /// unloads and go only with the third, and its asset kit/part can be found for just as long.
    /// </summary>
    [Fact]
    public void UnloadingKeepsWhatALoadedBundleStillDependsOn()
    {
        using var host = new PlatformHost();
        Start(host);
        Assert.NotNull(Load(host, "base", "part"));
        Assert.NotNull(Load(host, "top", "manager"));
        Assert.NotNull(Load(host, "side", "piece"));

        // The bundle itself, then one of the two that share it: "side" still uses it.
        AssetBundleManager.UnloadAssetBundle("base", true);
        AssetBundleManager.UnloadAssetBundle("top", true);
        // Sorted because a dictionary promises no order; in ordinal order the capital S comes
        // before the small letters.
        Assert.Equal(["StandaloneWindows", "base", "side"], AssetBundleManager.m_LoadedAssetBundles.Keys.Order(StringComparer.Ordinal));
        Assert.NotNull(Assets.Find<Template>("kit/part"));
        Assert.NotNull(Load(host, "side", "piece"));

        AssetBundleManager.UnloadAssetBundle("side", true);
        Assert.Equal(["StandaloneWindows"], AssetBundleManager.m_LoadedAssetBundles.Keys);
        Assert.Null(Assets.Find<Template>("kit/part"));
        Assert.NotNull(Load(host, "top", "manager"));
    }

    [Fact]
    public void AnUnpackedCopyIsPreferred()
    {
        using var host = new PlatformHost();
        Start(host);
        // Written after start-up but before base is first needed. Only top is requested, so
        // finding Newer and not Inner shows that the data folder's copy is also preferred for a
        // dependency.
        host.Write("Origin/base", new BundleWriter().Add("kit/part.yaml", "{ children: [{ name: Newer }] }").ToBytes());

        Assert.NotNull(Load(host, "top", "manager")!.Root.Find("Newer"));
    }

    /// <summary>
    /// A null replacement leaves the file missing, while "rubbish" leaves one that cannot be read
    /// as a bundle. In the last row top itself is sound and fails through base.
    /// </summary>
    [Theory]
    [InlineData("top", null, "Failed downloading bundle top from ")]
    [InlineData("top", "rubbish", "top is not a valid asset bundle.")]
    [InlineData("base", null, "Failed downloading bundle base from ")]
    public void AFailedBundleOrDependencyEndsTheLoad(string broken, string? replacement, string error)
    {
        using var host = new PlatformHost();
        Start(host, damage: folder => Replace($"{folder}/{broken}", replacement));

        Assert.Null(Load(host, "top", "manager"));
        Assert.StartsWith(error, Assert.Single(host.Errors));
        Assert.Null(Load(host, "top", "manager"));
        // A failed load must leave the list of running operations, or whoever waits on it would
        // wait for ever.
        Assert.Empty(AssetBundleManager.m_InProgressOperations);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("no zip")]
    [InlineData("no json")]
    public void WithoutAManifestStartUpFailsVisiblyAndLoadsEndAtOnce(string fault)
    {
        using var host = new PlatformHost();
        Start(host, damage: folder =>
        {
            // For "no json" the file is first deleted here, then written below as a readable
            // bundle whose manifest text breaks off after one brace.
            Replace($"{folder}/StandaloneWindows", fault == "no zip" ? "rubbish" : null);
            if (fault == "no json")
            {
                new BundleWriter().Add("AssetBundleManifest.json", "{").Save($"{folder}/StandaloneWindows");
            }
        });

        var load = Loading.LoadGameObjectAnsy("top", "manager");

        Assert.Equal((false, true), (Loading.instance.isInited, Loading.instance.HasFailed));
        // No frame is stepped between the request and this check: without a manifest the load is
        // finished from the start.
        Assert.True(load.IsDone());
        Assert.Null(load.GetAsset<Template>());
        Assert.Equal("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()", host.Errors.Last());
    }

    /// <summary>
    /// The rows in turn: the earlier of two active variants wins; a variant asked for by name gives
    /// way to the active one; with none active, art.sd is taken with a warning; a bundle without
    /// variants keeps its name.
    /// </summary>
    [Theory]
    [InlineData("art", "hd sd", "art.hd", false)]
    [InlineData("art.hd", "sd", "art.sd", false)]
    [InlineData("art", "", "art.sd", true)]
    [InlineData("top", "hd", "top", false)]
    public void ChoosesTheBestActiveVariant(string asked, string active, string chosen, bool warns)
    {
        using var host = new PlatformHost();
        Start(host);
        AssetBundleManager.ActiveVariants = active.Split(' ');

        Assert.Equal(chosen, AssetBundleManager.RemapVariantName(asked));
        Assert.Equal(warns, host.Log.Any(entry => entry.Kind == LogKind.Warning));
    }

    [Fact]
    public void ALevelReplacesEarlierLevelsUnlessAdditive()
    {
        using var host = new PlatformHost();
        Start(host);

        // The counts show the rule: one level, a second beside it when additive, then back to one,
        // because the last load clears both earlier ones.
        foreach (var (additive, expected) in new[] { (false, 1), (true, 2), (false, 1) })
        {
            var finished = false;
            Loading.instance.Run(Loading.InitializeLevelAsync("base", "part", additive, () => finished = true));
            host.WaitUntil(() => finished);
            Assert.Equal(expected, World.Top.Count(node => node.Name == "part"));
        }
    }

    [Fact]
    public void ADevelopmentServerIsAskedOnceForAnUnchangedBundle()
    {
        // The server has the manifest and base but not top, so the last load must fail after
        // asking for it.
        using var server = new LoopbackServer { ["/Android/Android"] = new(Manifest.ToBytes()), ["/Android/base"] = new(Base.ToBytes()) };
        using var host = new PlatformHost(Platform.Android, TestBundle.Of(("AssetBundleServerURL.txt", server.Address + "/\n")));
        // Set before Initialize, so that the manifest too is fetched from the server.
        AssetBundleManager.SetDevelopmentAssetBundleServer();
        host.WaitForBackground(AssetBundleManager.Initialize().IsDone);

        Assert.NotNull(Load(host, "base", "part"));
        AssetBundleManager.UnloadAllAssetBundle();
        Assert.NotNull(Load(host, "base", "part"));
        Assert.Null(Load(host, "top", "manager"));

        // Two loads of base with an unload between them give one request: the second is served
        // without asking the server again.
        Assert.Equal(["/Android/Android", "/Android/base", "/Android/top"], server.Requests);
    }

    private static void Start(PlatformHost host, string platform = "StandaloneWindows", Action<string>? damage = null)
    {
        var folder = $"{App.BundlePath}/{platform}";
        Manifest.Save($"{folder}/{platform}");
        Base.Save($"{folder}/base");
        new BundleWriter().Add("chapter/manager.yaml", "use: kit/part").Save($"{folder}/top");
        new BundleWriter().Add("side/piece.yaml", "use: kit/part").Save($"{folder}/side");
        // The damage comes after the files are written and before Loading exists, so that start-up
        // already meets it.
        damage?.Invoke(folder);

        var loading = new Node("Loading").Add<Loading>();
        // IsSettled also becomes true when start-up fails, which the tests with a broken manifest
        // rely on.
        host.WaitUntil(() => loading.IsSettled);
    }

    /// <summary>
    /// Gives null both for a failed load and for an asset that is not a Template; the tests tell
    /// failures apart by the host's errors.
    /// </summary>
    private static Template? Load(PlatformHost host, string bundle, string asset)
    {
        var load = Loading.LoadGameObjectAnsy(bundle, asset);
        host.WaitForBackground(load.IsDone);
        return load.GetAsset<Template>();
    }

    private static void Replace(string file, string? text)
    {
        File.Delete(file);
        if (text != null)
        {
            File.WriteAllText(file, text);
        }
    }
}
