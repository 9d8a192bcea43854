/*
 * Checks that HotPatchManager copies the listed bundles from the app's bundle folder into Origin
 * and can finish a run that was cut short. Host writes the MD5 list and the sources, then calls
 * Init on the shared instance. ComputeUnPackFile compares the list with what is on disk, and
 * StartUnackFile copies what is due in the background.
 */
using Lampkeeper.Bake;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public class UnpackTests
{
    private static readonly BundleWriter Bundle = new BundleWriter().Add("DyncDll.bytes", "payload");

    [Fact]
    public void AnInterruptedUnpackIsCompletedByTheNextRun()
    {
        using var host = Host("whole", "cut", "absent", "lost", "hotscrpits", "../../escape");
        host.Write("Origin/whole", Bundle.ToBytes());
        // Twenty bytes cannot match the listed MD5, so this copy is due again.
        host.Write("Origin/cut", Bundle.ToBytes()[..20]);
        File.Delete(App.BundlePath + "/Android/lost");
        var manager = HotPatchManager.Instance;

        // A second pass must rebuild the result, not add to it: four names of listed size 2 make
        // 8, not 16.
        Assert.True(manager.ComputeUnPackFile());
        Assert.True(manager.ComputeUnPackFile());
        Assert.Equal(["cut", "absent", "lost", "hotscrpits"], manager.m_UnPackedList);
        Assert.Equal((8f, 0f), (manager.UnPackSumSize, manager.GetUnpackProgress()));
        var finished = false;
        manager.StartUnackFile(() => finished = true);
        host.WaitForBackground(() => !manager.StartUnPack);

        Assert.Equal((true, 1f), (finished, manager.GetUnpackProgress()));
        Assert.Equal(Bundle.ToBytes(), File.ReadAllBytes(host["Origin/cut"]));
        Assert.Equal("payload", File.ReadAllText(host["Data/DyncDll.json"]));
        Assert.Single(host.LogLines, line => line.StartsWith("UnPack Error", StringComparison.Ordinal));

        // A new manager has only the disk to go by, and lost is still due because its source is
        // gone.
        var nextRun = new HotPatchManager();
        nextRun.ReadMD5();
        nextRun.ComputeUnPackFile();
        Assert.Equal(["lost"], nextRun.m_UnPackedList);
    }

    [Fact]
    public void WithNoListThereIsNothingToUnpack()
    {
        using var host = new PlatformHost();
        HotPatchManager.Instance.ReadMD5();

        Assert.False(HotPatchManager.Instance.ComputeUnPackFile());
        Assert.Equal(1, HotPatchManager.Instance.GetUnpackProgress());
        Assert.Equal(["未读取到本地MD5"], host.Errors);
    }

    private static PlatformHost Host(params string[] bundles)
    {
        var list = new ABMD5([.. bundles.Select(name => new ABMD5Base(name, Packages.Md5(Bundle.ToBytes()), 2))]);
        var host = new PlatformHost(Platform.Android, TestBundle.OfBytes(("ABMD5.bytes", Packages.Stream(list))));
        // Even ../../escape gets a source, above the bundle folder, so only its name can keep it
        // off the list.
        Array.ForEach(bundles, name => Bundle.Save($"{App.BundlePath}/Android/{name}"));
        HotPatchManager.Instance.Init(new Node("Updater").Add<OfflineData>());
        return host;
    }
}
