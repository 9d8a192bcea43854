/*
 * Reads the asset registry out of its own enciphered bundle, then opens and closes the bundles
 * that registered assets need. LoadAssetBundleConfig has to succeed before an asset can be found.
 * LoadResouceAssetBundle and ReleaseAsset form a pair, and both work through LoadAssetBundle and
 * UnLoadAssetBundle, which count users per bundle name, so assets that share a bundle share one
 * open copy.
 */
namespace Lampkeeper.Game;

/// <summary>Knows every asset by the CRC of its path, and keeps enciphered bundles in memory while they are referenced.</summary>
public sealed class AssetBundlesManager : Singleton<AssetBundlesManager>
{
    public const string m_ABConfigABName = "assetbundleconfig";

    public readonly Dictionary<uint, ResouceItem> m_ResouceItemDic = [];

    /// <summary>By the CRC of the bundle's name.</summary>
    public readonly Dictionary<uint, AssetBundleItem> m_AssetBundleItemDic = [];

    private readonly ClassObjectPool<AssetBundleItem> m_AssetBundleItemPool =
        ObjectManager.Instance.GetOrCreatClassPool<AssetBundleItem>(500);

    public string ABLoadPath => HotPatchManager.Instance.m_UnPackPath + "/";

    /// <summary>Fills the registry; false, and empty, when it cannot be read.</summary>
    public bool LoadAssetBundleConfig()
    {
        m_ResouceItemDic.Clear();
        if (ReadConfig() is not { } config)
        {
            Log.Error("AssetBundleConfig is no exist!");
            return false;
        }

        foreach (var entry in config.ABList)
        {
            var item = new ResouceItem
            {
                m_Crc = entry.Crc,
                m_AssetName = entry.AssetName,
                m_ABName = entry.ABName,
                m_DependAssetBundle = entry.ABDependce,
            };
            // The first entry with a given CRC stays; a later one is logged and dropped, and the
            // load still succeeds.
            if (!m_ResouceItemDic.TryAdd(entry.Crc, item))
            {
                Log.Error($"重复的Crc 资源名:{entry.AssetName} ab包名：{entry.ABName}");
            }
        }

        return true;
    }

    public ResouceItem? FindResourceItme(uint crc) => m_ResouceItemDic.GetValueOrDefault(crc);

    /// <summary>Takes one reference to an asset's bundle and to each of its dependencies.</summary>
    public ResouceItem? LoadResouceAssetBundle(uint crc)
    {
        if (FindResourceItme(crc) is not { } item)
        {
            Log.Error($"LoadResourceAssetBundle error: can not find crc {crc} in AssetBundleConfig");
            return null;
        }

        // This is null when the bundle could not be read, yet the item is returned and the
        // references are counted, so the caller still owes one ReleaseAsset.
        item.m_AssetBundle = LoadAssetBundle(item.m_ABName);
        item.m_DependAssetBundle.ForEach(name => LoadAssetBundle(name));
        return item;
    }

    /// <summary>Gives back what <see cref="LoadResouceAssetBundle"/> took.</summary>
    public void ReleaseAsset(ResouceItem item)
    {
        item.m_DependAssetBundle.ForEach(UnLoadAssetBundle);
        UnLoadAssetBundle(item.m_ABName);
    }

    /// <summary>Takes one reference. A bundle that could not be read is not tried again.</summary>
    public Bundle? LoadAssetBundle(string name)
    {
        var key = Crc32.GetCrc32(name);
        if (!m_AssetBundleItemDic.TryGetValue(key, out var item))
        {
            m_AssetBundleItemDic[key] = item = m_AssetBundleItemPool.Spawn();
            item.assetBundle = Open(name);
            if (item.assetBundle != null)
            {
                Assets.Mount(item.assetBundle);
            }
            else
            {
                Log.Error(" Load AssetBundle Error:" + LocationOf(name));
            }
        }

        item.RefCount++;
        return item.assetBundle;
    }

    public void UnLoadAssetBundle(string name)
    {
        var key = Crc32.GetCrc32(name);
        // With two assets on one bundle the count goes 2, 1, 0, and only the step to 0 closes it.
        // An unreadable bundle is counted down too, but its entry stays, which keeps
        // LoadAssetBundle from opening it again.
        if (m_AssetBundleItemDic.TryGetValue(key, out var item) && --item.RefCount <= 0 && item.assetBundle != null)
        {
            item.assetBundle.Dispose();
            // Emptied before it goes back, since the pool hands the same object to a later Spawn
            // as it is.
            item.Rest();
            m_AssetBundleItemPool.Recycle(item);
            m_AssetBundleItemDic.Remove(key);
        }
    }

    /// <summary>
    /// A non-empty path from the patch manager wins over the file in the unpacked folder.
    /// </summary>
    private string LocationOf(string name) =>
        HotPatchManager.Instance.ComputeABPath(name) is { Length: > 0 } patched ? patched : ABLoadPath + name;

    /// <summary>
    /// Gives null for a name that is not plain, a file that AES cannot decipher, or content that is
    /// rejected with InvalidDataException.
    /// </summary>
    private Bundle? Open(string name)
    {
        try
        {
            // Names come from the registry, which may itself have been downloaded.
            return FileTool.IsPlainName(name) && AES.AESFileByteDecrypt(LocationOf(name), BuildSettings.BundlePassword) is { } bytes
                ? Bundle.Open(bytes)
                : null;
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    private AssetBundleConfig? ReadConfig()
    {
        // Opened outside the counted dictionary and disposed on return, so the registry has to be
        // parsed before this method ends.
        using var bundle = Open(m_ABConfigABName);
        try
        {
            return bundle?.FindNamed(typeof(TextAsset), m_ABConfigABName) is TextAsset file
                ? AssetBundleConfig.Read(file.ReadBytes())
                : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
