/*
 * Covers two decisions that hang on the app's version: whether bundles from an earlier start may
 * stay, and which patches in ServerInfo.json apply. Both tests lay out files and settings first,
 * as adding Loading or calling HotUpdateFilePreLoad reads them at once.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public class VersionCheckTests
{
    /// <summary>
    /// For Android only one a may come out of this. Version 1.1 is not the app's, replaced sits in
    /// a patch that a later one supersedes, and the rest are null, nameless, for another platform,
    /// or named with a path or drive. The second a must not add a second entry.
    /// </summary>
    private const string Info = """
        {"GameVersion": [
          {"Version": "1.1", "Pathces": [{"Files": [{"Name": "older", "Platform": "Android"}]}]},
          {"Version": "1.2", "Pathces": [
            {"Files": [{"Name": "replaced", "Platform": "Android"}]},
            {"Files": [
              {"Name": "a", "Platform": "/Android/"}, {"Name": "a", "Platform": "Android"}, null, {},
              {"Name": "../a", "Platform": "Android"}, {"Name": "..\\a", "Platform": "Android"},
              {"Name": "..", "Platform": "Android"}, {"Name": "C:a", "Platform": "Android"}, {"Platform": "Android"},
              {"Name": "i", "Platform": "iOS"}, {"Name": "w", "Platform": "StandaloneWindows"}]}]}]}
        """;

    /// <summary>
    /// A version text that the check does not accept costs the bundles even when it contains the
    /// version last seen, as in the third case.
    /// </summary>
    [Theory]
    [InlineData(PlatformHost.Version, "1.2", true, "1.2")]
    [InlineData(PlatformHost.Version, "1.1", false, "1.2")]
    [InlineData("Version|1.2", "1.2", false, "")]
    [InlineData("1.2;name", "", false, "")]
    [InlineData(null, "", false, "")]
    public void OnlyTheSameVersionKeepsItsBundles(string? resource, string seen, bool kept, string stored)
    {
        using var host = new PlatformHost(resources: resource == null ? TestBundle.Of() : TestBundle.Of(("Version.txt", resource)));
        string[] files = ["Origin/a", "Origin/sub/b.meta", "DownLoad/c", "SaveData/save"];
        Array.ForEach(files, file => host.Write(file, "x"));
        Settings.Set("version", seen);

        new Node("Loading").Add<Loading>();

        // The wipe reaches into subfolders of Origin, but SaveData survives in each case.
        Assert.Equal([kept, kept, kept, true], files.Select(file => File.Exists(host[file])));
        Assert.Equal(stored, Settings.GetString("version"));
        Assert.Equal(resource == null, host.Errors.Contains("未读到本地版本！"));
    }

    [Theory]
    [InlineData(Platform.Android, 0, Info, "a")]
    [InlineData(Platform.IPhone, 0, Info, "i")]
    [InlineData(Platform.Windows, 0, Info, "w")]
    [InlineData(Platform.Editor, 0, Info, "")]
    [InlineData(Platform.Android, null, Info, "")]
    [InlineData(Platform.Android, 0, "{\"GameVersion\": [", "")]
    [InlineData(Platform.Android, 0, "{\"GameVersion\": [null, {\"Version\": \"1.2\"}]}", "")]
    public void SelectsVerifiedPatchesWithPlainNames(Platform platform, int? needsDownload, string info, string selected)
    {
        using var host = new PlatformHost(platform);
        host.Write("ServerInfo.json", info);
        // With null the setting stays unset, which is not the same as 0: nothing is selected then.
        if (needsDownload is { } flag)
        {
            Settings.Set("IsNeedDownLoad", flag);
        }

        var manager = HotPatchManager.Instance;
        manager.HotUpdateFilePreLoad();

        Assert.Equal(selected, string.Join(' ', manager.m_HotFixDic.Keys));
        // The test writes no such file, so the path follows from the selection alone.
        Assert.Equal(selected == "a" ? host["DownLoad/a"] : "", manager.ComputeABPath("a"));
    }
}
