/*
 * Checks the path from enciphered file to loaded bundle: key and checksums, file encryption, the
 * registry reader, and reference counting in AssetBundlesManager. Known values and a stored
 * registry come from other tools, so an error shared by the writer and reader here cannot hide.
 * Packages supplies the other inputs, and the host supplies the directory and collects reported
 * errors.
 */
using Lampkeeper.Bake;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public sealed class RegistryTests : IDisposable
{
    // Three entries as .NET's own serialiser writes them: with forward references, shared strings and spare slots.
    private static readonly byte[] StoredRegistry = Convert.FromBase64String("""
        AAEAAAD/////AQAAAAAAAAAMAgAAADxUb29scywgVmVyc2lvbj0xLjAuMC4wLCBDdWx0dXJlPW5ldXRyYWwsIFB1YmxpY0tleVRva2VuPW51bGwFAQAAABFB
        c3NldEJ1bmRsZUNvbmZpZwEAAAAXPEFCTGlzdD5rX19CYWNraW5nRmllbGQDaVN5c3RlbS5Db2xsZWN0aW9ucy5HZW5lcmljLkxpc3RgMVtbQUJCYXNlLCBU
        b29scywgVmVyc2lvbj0xLjAuMC4wLCBDdWx0dXJlPW5ldXRyYWwsIFB1YmxpY0tleVRva2VuPW51bGxdXQIAAAAJAwAAAAQDAAAAaVN5c3RlbS5Db2xsZWN0
        aW9ucy5HZW5lcmljLkxpc3RgMVtbQUJCYXNlLCBUb29scywgVmVyc2lvbj0xLjAuMC4wLCBDdWx0dXJlPW5ldXRyYWwsIFB1YmxpY0tleVRva2VuPW51bGxd
        XQMAAAAGX2l0ZW1zBV9zaXplCF92ZXJzaW9uBAAACEFCQmFzZVtdAgAAAAgICQQAAAADAAAAAwAAAAcEAAAAAAEAAAAEAAAABAZBQkJhc2UCAAAACQUAAAAJ
        BgAAAAkHAAAACgUFAAAABkFCQmFzZQUAAAAVPFBhdGg+a19fQmFja2luZ0ZpZWxkFDxDcmM+a19fQmFja2luZ0ZpZWxkFzxBQk5hbWU+a19fQmFja2luZ0Zp
        ZWxkGjxBc3NldE5hbWU+a19fQmFja2luZ0ZpZWxkGzxBQkRlcGVuZGNlPmtfX0JhY2tpbmdGaWVsZAEAAQEDD39TeXN0ZW0uQ29sbGVjdGlvbnMuR2VuZXJp
        Yy5MaXN0YDFbW1N5c3RlbS5TdHJpbmcsIG1zY29ybGliLCBWZXJzaW9uPTQuMC4wLjAsIEN1bHR1cmU9bmV1dHJhbCwgUHVibGljS2V5VG9rZW49Yjc3YTVj
        NTYxOTM0ZTA4OV1dAgAAAAYIAAAAAWFDvrfoBgkAAAADb25lBgoAAAABeAkLAAAAAQYAAAAFAAAABgwAAAABYgIAAAAGDQAAAAN0d28GDgAAAAF5CQ8AAAAB
        BwAAAAUAAAAGEAAAAAFjAwAAAAkNAAAABhIAAAABegoECwAAAH9TeXN0ZW0uQ29sbGVjdGlvbnMuR2VuZXJpYy5MaXN0YDFbW1N5c3RlbS5TdHJpbmcsIG1z
        Y29ybGliLCBWZXJzaW9uPTQuMC4wLjAsIEN1bHR1cmU9bmV1dHJhbCwgUHVibGljS2V5VG9rZW49Yjc3YTVjNTYxOTM0ZTA4OV1dAwAAAAZfaXRlbXMFX3Np
        emUIX3ZlcnNpb24GAAAICAkTAAAAAgAAAAIAAAABDwAAAAsAAAAJFAAAAAAAAAAAAAAAERMAAAAEAAAACQ0AAAAGFgAAAAV0aHJlZQ0CERQAAAAAAAAACw==
        """);

    private readonly PlatformHost host = new();
    private readonly AssetBundlesManager manager = AssetBundlesManager.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void KeyCipherAndChecksumsMatchValuesFromOtherTools()
    {
        // Made outside this code. The key with Python's hashlib: h = sha1(b"Pilum" + salt) hashed 98 more times,
        // then sha1(h) + sha1(b"1" + h), cut to 32 bytes (how PasswordDeriveBytes extends PBKDF1 past 20 bytes).
        // The cipher text: `openssl enc -aes-256-cbc -K <that key> -iv <the IV in hex> | base64` over the UTF-8 text.
        // The checksums: zlib.crc32 of the UTF-8 bytes, and hashlib.md5(b"abc").hexdigest().upper().
        const string Plain = "守灯 keeps the lamp lit";
        const string Cipher = "MQnpbltLFQv0dRawmKT4BYUki3NczG+GijHOeL3XoZA=";
        // The 64 hex digits are the 32 bytes that AES-256 needs.
        Assert.Equal(
            "52B7588FD3A4A289DFFDDD7D05744FDF8B944131CD4C21BBFE8B656AD24C688D",
            Convert.ToHexString(AES.DeriveKey(BuildSettings.BundlePassword)));
        Assert.Equal(Cipher, AES.AESEncrypt(Plain, BuildSettings.BundlePassword));
        Assert.Equal(Plain, AES.AESDecrypt(Cipher, BuildSettings.BundlePassword));
        // The last two texts differ in one capital letter and have different checksums, so paths
        // are case-sensitive.
        Assert.Equal([0u, 0xCBF43926, 0x0779B1C2, 0xC8C4885E], new[] { "", "123456789", "kit/灯", "Kit/灯" }.Select(Crc32.GetCrc32));

        host.Write("file", "abc");
        MD5Manager.Instance.SaveMd5(host["file"]);
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MD5Manager.Instance.GetMd5(host["file"]));
    }

    [Fact]
    public void AFileIsEncipheredOnceAndSurvivesAFailure()
    {
        host.Write("file", "plain");
        // An empty key must be reported and leave the file as it was.
        AES.AESFileEncrypt(host["file"], "");
        Assert.Equal("plain", File.ReadAllText(host["file"]));
        Assert.Equal(["密钥不得为空"], host.Errors);

        AES.AESFileEncrypt(host["file"], "key");
        // The second call has to notice the marker and do nothing. Otherwise the single decryption
        // below would not give the plain text back.
        AES.AESFileEncrypt(host["file"], "key");
        Assert.StartsWith("AESEncrypt", File.ReadAllText(host["file"]));
        // A failed attempt with the wrong key may not touch the file, or the right key would no
        // longer work.
        AES.AESFileDecrypt(host["file"], "wrong");
        AES.AESFileDecrypt(host["file"], "key");
        Assert.Equal("plain", File.ReadAllText(host["file"]));
    }

    [Fact]
    public void ReadsAStoredRegistry()
    {
        host.Write("Origin/assetbundleconfig", Packages.RegistryOf(StoredRegistry));

        Assert.True(manager.LoadAssetBundleConfig());
        // The needs of x stop after "three", so spare slots in the stored arrays do not count.
        // string.Join throws on a null collection, so entries without dependencies must give an
        // empty one.
        Assert.Equal(
            ["x in one needs two, three", "y in two needs ", "z in two needs "],
            manager.m_ResouceItemDic.Values.Select(item => $"{item.m_AssetName} in {item.m_ABName} needs {string.Join(", ", item.m_DependAssetBundle)}"));
        // The lookup uses the checksum of the path "a", which differs from the asset name "x".
        Assert.Equal("x", manager.FindResourceItme(Crc32.GetCrc32("a"))!.m_AssetName);
    }

    [Fact]
    public void ADamagedOrForeignRegistryIsRefusedAndNeverThrows()
    {
        // No registry has been written yet, so this is the case of a missing file.
        Assert.False(manager.LoadAssetBundleConfig());
        // This stream is well formed, but its root is another class.
        host.Write("Origin/assetbundleconfig", Packages.RegistryOf(Packages.Stream(new ABMD5([]))));
        Assert.False(manager.LoadAssetBundleConfig());
        Assert.Equal("AssetBundleConfig is no exist!", host.Errors.Last());

        for (var at = 0; at < StoredRegistry.Length; at++)
        {
            // Cuts the data at every length from 0 to one byte short, and none of these may pass
            // as a registry.
            Assert.Null(AssetBundleConfig.Read(StoredRegistry[..at]));
            foreach (var value in new byte[] { 0, 1, 10, 0x7F, 0xFF })
            {
                // The result is not checked, because a changed byte inside a name can still give a
                // readable registry. The call only has to return without throwing.
                AssetBundleConfig.Read([.. StoredRegistry[..at], value, .. StoredRegistry[(at + 1)..]]);
            }
        }
    }

    [Fact]
    public void ABundleIsDecipheredOnceAndUnloadedWithItsLastReference()
    {
        host.Write("Origin/assetbundleconfig", Packages.Registry(
            Packages.Entry("a", "one", "two"), Packages.Entry("b", "one"), Packages.Entry("a", "other")));
        host.Write("Origin/one", Packages.Enciphered(("a.txt", "")));
        host.Write("Origin/two", Packages.Enciphered(("c.txt", "")));
        manager.LoadAssetBundleConfig();
        // The second entry for "a" is reported and ignored, so the first one, in bundle one, stays
        // valid.
        Assert.Equal(["重复的Crc 资源名:a ab包名：other"], host.Errors);

        var a = manager.LoadResouceAssetBundle(Crc32.GetCrc32("a"))!;
        var b = manager.LoadResouceAssetBundle(Crc32.GetCrc32("b"))!;
        Assert.Same(a.m_AssetBundle, b.m_AssetBundle);
        // Bundle one is held by a and b, and bundle two by a alone, as its dependency.
        Assert.Equal([2, 1], manager.m_AssetBundleItemDic.Values.Select(item => item.RefCount));

        manager.ReleaseAsset(a);
        // Releasing a takes bundle two from 1 to 0, which unloads it along with c. Bundle one goes
        // from 2 to 1 and stays loaded.
        Assert.Equal((true, false), (Assets.Find<TextAsset>("a") != null, Assets.Find<TextAsset>("c") != null));
        manager.ReleaseAsset(b);
        Assert.Empty(manager.m_AssetBundleItemDic);
        Assert.True(b.m_AssetBundle!.IsDisposed);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("plain")]
    [InlineData("cut")]
    [InlineData("../outside")]
    public void AnUnreadableBundleIsReportedOnce(string name)
    {
        var sound = Packages.Enciphered(("a.txt", ""));
        // This bundle is sound but lacks the cipher marker.
        host.Write("Origin/plain", new BundleWriter().Add("a.txt", "").ToBytes());
        // Without its last five bytes the cipher text no longer fills whole 16-byte AES blocks.
        host.Write("Origin/cut", sound[..^5]);
        // A sound bundle lies just outside Origin, so the "../outside" case can fail only because
        // of its path.
        host.Write("outside", sound);

        Assert.Null(manager.LoadAssetBundle(name));
        // The second attempt must fail too, but without adding another error.
        Assert.Null(manager.LoadAssetBundle(name));
        Assert.Single(host.Errors, " Load AssetBundle Error:" + host["Origin/" + name]);
    }
}
