namespace Lampkeeper.Game;

/// <summary>
/// Loads registered assets by path and counts their users. An asset that nobody uses stays cached until
/// too many such have gathered. Whatever cannot be loaded is logged and gives null.
/// </summary>
public sealed partial class ResourceManager : Singleton<ResourceManager>
{
    public const int MAXCACHECOUNT = 500;

    private static readonly Type[] AnyKind = [typeof(Template), typeof(Picture), typeof(SoundClip), typeof(TextAsset)];

    /// <summary>Cached assets whose count has reached 0. One that is taken again stays listed.</summary>
    public readonly CMapList<ResouceItem> m_NoRefrenceAssetMapList = new();

    private long m_Guid;

    /// <summary>The cached assets, by the CRC of their path.</summary>
    public Dictionary<uint, ResouceItem> AssetDic { get; } = [];

    public long CreatGuid() => m_Guid++;

    public T? LoadResource<T>(string path)
        where T : Asset
    {
        if (path == "" || Acquire(path, Crc32.GetCrc32(path), [typeof(T)], 1) is not { } item)
        {
            return null;
        }

        if (item.m_Obj is not T)
        {
            // Cached as another kind: a caller who gets nothing has nothing to release.
            item.RefCount--;
        }

        return item.m_Obj as T;
    }

    /// <summary>Loads the template of a pooled copy into its record.</summary>
    public ResouceObj? LoadResource(string path, ResouceObj? resObj)
    {
        if (resObj != null)
        {
            resObj.m_Crc = resObj.m_Crc != 0 ? resObj.m_Crc : Crc32.GetCrc32(path);
            resObj.m_ResItem = Acquire(path, resObj.m_Crc, AnyKind, 1);
            resObj.m_ResItem?.m_Clear = resObj.m_bClear;
        }

        return resObj;
    }

    /// <summary>Caches an asset with no user, safe from <see cref="ClearCache"/>.</summary>
    public void PreloadRes(string path)
    {
        var crc = Crc32.GetCrc32(path);
        if (path != "" && GetCacheResouceItem(crc, 0) == null && Acquire(path, crc, AnyKind, 1) is { } item)
        {
            item.m_Clear = false;
            Release(item, path, false);
        }
    }

    /// <summary>Destroys a pooled copy and gives back its reference to the template.</summary>
    public bool ReleaseResouce(ResouceObj? resObj, bool destoryObj = false)
    {
        resObj?.m_CloneObj?.Destroy();
        return resObj != null && Release(AssetDic.GetValueOrDefault(resObj.m_Crc), resObj.m_CloneObj?.Name, destoryObj);
    }

    /// <param name="destoryObj">Unloads the asset with its last reference, instead of keeping it cached.</param>
    public bool ReleaseResouce(Asset? obj, bool destoryObj = false) =>
        obj != null && Release(AssetDic.Values.FirstOrDefault(item => item.m_Obj == obj), obj.Name, destoryObj);

    public bool ReleaseResouce(string path, bool destoryObj = false) =>
        path != "" && Release(AssetDic.GetValueOrDefault(Crc32.GetCrc32(path)), path, destoryObj);

    /// <summary>The new count; 0 for an asset that is not cached.</summary>
    public int IncreaseResouceRef(uint crc, int count = 1) => GetCacheResouceItem(crc, count)?.RefCount ?? 0;

    public int IncreaseResouceRef(ResouceObj? resObj, int count = 1) => resObj == null ? 0 : IncreaseResouceRef(resObj.m_Crc, count);

    /// <summary>Only counts: the asset is not offered for unloading, even at 0.</summary>
    public int DecreaseResoucerRef(uint crc, int count = 1) => AssetDic.TryGetValue(crc, out var item) ? item.RefCount -= count : 0;

    public int DecreaseResoucerRef(ResouceObj? resObj, int count = 1) => resObj == null ? 0 : DecreaseResoucerRef(resObj.m_Crc, count);

    /// <summary>Unloads every asset that has no user and may be cleared.</summary>
    public void ClearCache() => AssetDic.Values.Where(item => item.m_Clear).ToList().ForEach(item => DestoryResouceItme(item, true));

    private ResouceItem? GetCacheResouceItem(uint crc, int addrefcount)
    {
        if (AssetDic.TryGetValue(crc, out var item))
        {
            item.RefCount += addrefcount;
            item.m_LastUseTime = (float)Time.Unscaled;
        }

        return item;
    }

    /// <summary>Takes references to an asset from the cache, or else from its bundle as the first kind that fits.</summary>
    private ResouceItem? Acquire(string path, uint crc, Type[] kinds, int references)
    {
        if (GetCacheResouceItem(crc, references) is { } cached)
        {
            return cached;
        }

        var item = AssetBundlesManager.Instance.LoadResouceAssetBundle(crc);
        var asset = kinds.Select(kind => item?.m_AssetBundle?.FindNamed(kind, item.m_AssetName)).FirstOrDefault(found => found != null);
        return CacheResource(path, item, asset, references);
    }

    private ResouceItem? CacheResource(string path, ResouceItem? item, Asset? obj, int addrefcount)
    {
        WashOut();
        if (item == null)
        {
            Log.Error("ResouceItem is null, path: " + path);
            return null;
        }

        if (obj == null)
        {
            Log.Error("ResouceLoad Fail :  " + path);
            AssetBundlesManager.Instance.ReleaseAsset(item);
            return null;
        }

        item.m_Obj = obj;
        AssetDic[item.m_Crc] = item;
        return GetCacheResouceItem(item.m_Crc, addrefcount);
    }

    private void WashOut()
    {
        while (m_NoRefrenceAssetMapList.Size() >= MAXCACHECOUNT)
        {
            for (var i = 0; i < MAXCACHECOUNT / 2 && m_NoRefrenceAssetMapList.Back() is { } oldest; i++)
            {
                // One that is in use again only leaves the list; its next release brings it back.
                m_NoRefrenceAssetMapList.Pop();
                DestoryResouceItme(oldest, true);
            }
        }
    }

    private bool Release(ResouceItem? item, string? name, bool destoryObj)
    {
        if (item == null)
        {
            Log.Error($"AssetDic里不存在改资源：{name}  可能释放了多次");
            return false;
        }

        item.RefCount--;
        DestoryResouceItme(item, destoryObj);
        return true;
    }

    private void DestoryResouceItme(ResouceItem item, bool destroyCache)
    {
        if (item.RefCount > 0)
        {
            return;
        }

        if (!destroyCache)
        {
            m_NoRefrenceAssetMapList.InsertToHead(item);
        }
        else if (AssetDic.Remove(item.m_Crc))
        {
            m_NoRefrenceAssetMapList.Remove(item);
            AssetBundlesManager.Instance.ReleaseAsset(item);
            ObjectManager.Instance.ClearPoolObject(item.m_Crc);
            item.m_Obj = null;
        }
    }
}
