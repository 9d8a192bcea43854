/*
 * Runs HotPatchManager against a local HTTPS server, from reading the server info to loading the
 * downloaded bundles. Offer puts a file on the server and describes it, and Publish wraps such
 * descriptions in a server info. Check and Download start the two phases and return the single
 * event that each must end with. Events from the manager and its callbacks all arrive as words in
 * heard, and files are looked up below the host's own directory.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public sealed class HotUpdateTests : IDisposable
{
    private const string Stored = "the stored copy";

    private static readonly byte[] Content = [.. Enumerable.Repeat((byte)7, 100)];

    private readonly PlatformHost host = new();
    private readonly LoopbackServer server = new();
    private readonly HotPatchManager manager = HotPatchManager.Instance;
    private readonly List<string> heard = [];

    public HotUpdateTests()
    {
        BuildSettings.UpdateServer = server.Address;
        manager.HotUpdateFilePreLoad();
        manager.Init(new Node("Updater").Add<OfflineData>());
        manager.ServerInfoError += () => heard.Add("no info");
        manager.NeedToShopUpdate += () => heard.Add("store");
        manager.LoadOver += () => heard.Add("over");
        manager.ItemError += names => heard.Add("failed " + names);
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void APatchSetIsDownloadedVerifiedAndLoadedThroughRegistryCacheAndPool()
    {
        host.Write("Origin/assetbundleconfig", Packages.Registry(Packages.Entry("props/door", "props")));
        host.Write("Origin/props", Packages.Enciphered(("door.yaml", "{ children: [{ name: Old }] }")));
        host.Write("Origin/kit", Packages.Enciphered(("frame.yaml", "{ children: [{ name: Frame }] }")));
        host.Write("DownLoad/present", Content);
        // "present" is offered with the bytes already stored in DownLoad, so its checksum matches
        // and it must not be fetched. The kit bundle is not offered at all and has to come from
        // Origin.
        Publish(
            Offer("assetbundleconfig", Packages.Registry(Packages.Entry("props/door", "props", "kit"))),
            Offer("present", Content),
            Offer("props", Packages.Enciphered(("door.yaml", "use: frame"))));

        Assert.True(manager.CheckLocalAndServerPatch());
        Assert.Equal("needed True", Check());
        // Two files remain, each with the declared size 2.5, which gives the sum of 5.
        Assert.Equal((2, 5f, 0f), (manager.LoadFileCount, manager.LoadSumSize, manager.GetProgress()));
        Assert.Equal((null, 2), (manager.FindPatchByGamePath("present"), manager.m_DownLoadMD5Dic.Count));
        Assert.Equal("over", Download());

        Assert.Equal([HotPatchManager.ServerInfoPath, "/assetbundleconfig", "/props"], server.Requests);
        Assert.Equal((1f, false, 0), (manager.GetProgress(), manager.StartDownload, Settings.GetInt("IsNeedDownLoad", 1)));
        Assert.Empty(manager.m_DownLoadMD5Dic);
        Assert.False(manager.CheckLocalAndServerPatch());

        // Emptying the dictionary and preloading again makes the manager find the downloaded files
        // on disk, as a new start would.
        manager.m_HotFixDic.Clear();
        manager.HotUpdateFilePreLoad();
        Assert.True(AssetBundlesManager.Instance.LoadAssetBundleConfig());
        // A Frame child can appear only if the new registry, the new props bundle and the kit
        // bundle from Origin work together. The old door has a child named Old instead.
        Assert.NotNull(ObjectManager.Instance.InstantiateObject("props/door")!.Find("Frame"));

        Assert.Equal("needed False", Check());
        // With nothing to download, progress reads as complete.
        Assert.Equal(1, manager.GetProgress());
    }

    [Theory]
    [InlineData("wrong checksum", "props", 5)]
    [InlineData("lower-case checksum", "props", 5)]
    [InlineData("cut", "props", 5)]
    [InlineData("404", "props", 5)]
    [InlineData("time-out", "props", null)]
    [InlineData("other address", "props", 0)]
    [InlineData("no address", "props", 0)]
    [InlineData("escaping name", "../../props", 0)]
    [InlineData("escaping name and address", "../../props", 0)]
    public void AFaultyFileFailsTheUpdateAndHarmsNothing(string fault, string name, int? requests)
    {
        // Offer registers the reply under /props before the name is changed, so a patch with an
        // escaping name could really be fetched from its address.
        var patch = Offer("props", Content);
        patch.Name = name;
        (patch.Md5, patch.Url) = fault switch
        {
            "wrong checksum" => (new string('0', 32), patch.Url),
            "lower-case checksum" => (patch.Md5!.ToLowerInvariant(), patch.Url),
            "other address" => (patch.Md5, Offer("kept", Content).Url),
            "no address" => (null, null),
            "escaping name and address" => (patch.Md5, server.Address + "/..%2F..%2Fprops"),
            _ => (patch.Md5, patch.Url),
        };
        server["/props"] = new(Content)
        {
            Status = fault == "404" ? 404 : 200,
            Fault = fault switch { "cut" => ReplyFault.Cut, "time-out" => ReplyFault.Stall, _ => ReplyFault.None },
        };
        // The "other address" case points at this file's name, so its content shows whether a
        // download overwrote it.
        host.Write("DownLoad/kept", Stored);
        // Starts from 0 so that the 1 asserted below must come from the check.
        Settings.Set("IsNeedDownLoad", 0);
        Publish(patch);
        Check();
        Assert.Equal(1, Settings.GetInt("IsNeedDownLoad"));
        if (fault == "time-out")
        {
            // Set after Check, so the short limit applies to the download and not to the server
            // info.
            WebRequest.TimeLimit = TimeSpan.FromMilliseconds(50);
        }

        Assert.Equal($"failed {name};", Download());

        // One request is subtracted for the server info that Check fetched.
        Assert.True(requests == null || requests == server.Requests.Count - 1);
        Assert.Equal((false, 1, ""), (manager.StartDownload, Settings.GetInt("IsNeedDownLoad"), manager.ComputeABPath(name)));
        // A file with a wrong checksum stays on disk after the failure, yet ComputeABPath gives no
        // path for it. The other faults leave no file.
        Assert.Equal(fault.EndsWith("checksum", StringComparison.Ordinal), File.Exists(host["DownLoad/props"]));
        Assert.Equal(Stored, File.ReadAllText(host["DownLoad/kept"]));
        // Nothing may appear beside the data directory, which is where a name starting with ../../
        // would lead.
        Assert.Equal([App.DataPath], Directory.GetFileSystemEntries(Path.GetDirectoryName(App.DataPath)!));
    }

    [Fact]
    public void OnlyTheFailedFileIsFetchedAgainAndProgressCountsAPartOfIt()
    {
        Publish(Offer("good", Content), Offer("slow", Content));
        server["/slow"] = new(Content) { Fault = ReplyFault.Stall };
        Check();
        // Runs the download directly, because Outcome would wait for an event and this test has to
        // act in the middle.
        new Node("Runner").Add<OfflineData>().Run(manager.StartDownLoadAB(() => heard.Add("callback")));

        // The sizes are equal, so the finished file gives 0.5 and half of the stalled one gives
        // 0.25.
        host.WaitForBackground(() => manager.GetProgress() == 0.75f);
        // The next attempt gets a sound reply. The request list shows that /slow is asked twice
        // and /good once.
        server["/slow"] = new(Content);
        host.WaitForBackground(() => !manager.StartDownload);

        Assert.Equal(["needed True", "callback", "over"], heard);
        Assert.Equal(["/good", "/slow", "/slow"], server.Requests.Skip(1));
    }

    [Theory]
    [InlineData("1.1", "needed False", true)]
    [InlineData("1.10", "needed False", true)]
    [InlineData("1.3", "store", false)]
    public void AnotherVersionOnTheServerPatchesNothing(string newest, string outcome, bool bundlesKept)
    {
        // 1.10 has the same outcome as 1.1: nothing is needed and the bundle in Origin stays. 1.3
        // leads to the store and deletes that bundle.
        host.Write("Origin/props", Content);
        Publish(newest, Offer("props", Content));

        Assert.Equal(outcome, Check());
        Assert.Equal(bundlesKept, File.Exists(host["Origin/props"]));
        Assert.Empty(manager.m_DownLoadList);
    }

    [Theory]
    [InlineData(500, """{"GameVersion": [{"Version": "1.2"}]}""")]
    [InlineData(200, "<html>")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"GameVersion": []}""")]
    [InlineData(200, """{"GameVersion": [{"Version": "next"}]}""")]
    public void ABadServerInfoIsAnErrorAndLeavesTheStoredCopy(int status, string body)
    {
        // A good server info comes first, and its stored copy is then replaced by a marker text,
        // so that any later write would show.
        Publish();
        Check();
        host.Write("ServerInfo.json", Stored);
        // The body sent with status 500 is well formed, so that case fails by its status alone.
        server[HotPatchManager.ServerInfoPath] = new(body) { Status = status };

        Assert.Equal("no info", Check());
        Assert.Equal(Stored, File.ReadAllText(host["ServerInfo.json"]));
    }

    [Fact]
    public void TheServerInfoIsRefusedOverPlainHttpAndFromAnUntrustedServer()
    {
        BuildSettings.UpdateServer = "http://updates.invalid";
        Assert.Equal("no info", Check());
        Assert.EndsWith("is not an HTTPS address.", host.LogLines.Last());

        // The certificate is within its dates and names the right address, but it is self-signed,
        // so the missing trust is what must stop the request.
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // The body is a valid server info with version 9. Had it been accepted, the outcome would
        // be "store" and not "no info".
        using var impostor = new LoopbackServer(certificate) { [HotPatchManager.ServerInfoPath] = new("""{"GameVersion": [{"Version": "9"}]}""") };
        BuildSettings.UpdateServer = impostor.Address;
        Assert.Equal("no info", Check());
        Assert.Contains("SSL", host.LogLines.Last());
    }

    /// <summary>
    /// The declared size is a text and has nothing to do with the 100 bytes sent, so progress
    /// figures follow from 2.5 per file.
    /// </summary>
    private Patch Offer(string name, byte[] bytes)
    {
        server["/" + name] = new(bytes);
        return new() { Name = name, Url = $"{server.Address}/{name}", Platform = "StandaloneWindows", Md5 = Packages.Md5(bytes), Size = "2.5" };
    }

    private void Publish(params Patch[] files) => Publish("1.2", files);

    /// <summary>
    /// System.Text.Json leaves out public fields unless IncludeFields is set.
    /// </summary>
    private void Publish(string version, params Patch[] files) => server[HotPatchManager.ServerInfoPath] = new(JsonSerializer.Serialize(
        new { GameVersion = new[] { new { Version = version, Pathces = new[] { new { Version = "1", Files = files } } } } },
        new JsonSerializerOptions { IncludeFields = true }));

    private string Check() => Outcome(() => manager.CheckVersion(needed => heard.Add($"needed {needed}")));

    private string Download() => Outcome(() => new Node("Runner").Add<OfflineData>().Run(manager.StartDownLoadAB(null)));

    /// <summary>
    /// Clears heard first, so that events from an earlier phase do not count, and fails if more
    /// than one event has come by the end of the wait.
    /// </summary>
    private string Outcome(Action start)
    {
        heard.Clear();
        start();
        host.WaitForBackground(() => heard.Count > 0);
        return Assert.Single(heard);
    }
}
