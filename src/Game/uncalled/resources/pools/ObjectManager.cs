namespace Lampkeeper.Game;

/// <summary>Hands out copies of registered templates and keeps returned ones for reuse. A copy in use holds one reference to its template.</summary>
public sealed partial class ObjectManager : Singleton<ObjectManager>
{
    /// <summary>The idle copies by template CRC, oldest first.</summary>
    public readonly Dictionary<uint, List<ResouceObj>> m_ObjectPoolDic = [];

    /// <summary>Every copy made here and not yet destroyed.</summary>
    public readonly Dictionary<Node, ResouceObj> m_ResouceObjDic = [];

    /// <summary>The parent of idle copies; it should be inactive.</summary>
    public Node? RecyclePoolTrs;
    public Node? SceneTrs;

    private readonly Dictionary<Type, object> m_ClassPoolDic = [];

    private ClassObjectPool<ResouceObj> Records => GetOrCreatClassPool<ResouceObj>(1000);

    public void Init(Node recycleTrs, Node sceneTrs) => (RecyclePoolTrs, SceneTrs) = (recycleTrs, sceneTrs);

    /// <summary>The one pool of a class. Its bound is that of the first call.</summary>
    public ClassObjectPool<T> GetOrCreatClassPool<T>(int maxcount)
        where T : class, new()
    {
        if (!m_ClassPoolDic.TryGetValue(typeof(T), out var pool))
        {
            m_ClassPoolDic[typeof(T)] = pool = new ClassObjectPool<T>(maxcount);
        }

        return (ClassObjectPool<T>)pool;
    }

    /// <summary>An idle copy or a new one; null when the template cannot be loaded.</summary>
    public Node? InstantiateObject(string path, bool setSceneObj = false, bool bClear = true)
    {
        var crc = Crc32.GetCrc32(path);
        if (GetObjectFromPool(crc) is { } idle)
        {
            return Place(idle, setSceneObj);
        }

        var record = NewRecord(crc, bClear);
        ResourceManager.Instance.LoadResource(path, record);
        return MakeCopy(record, setSceneObj);
    }

    /// <summary>Takes the oldest idle copy, restored from its snapshot.</summary>
    public ResouceObj? GetObjectFromPool(uint crc)
    {
        DestroyIdle(crc, static record => !record.IsUsable);
        if (m_ObjectPoolDic.GetValueOrDefault(crc) is not [var record, ..] idle)
        {
            return null;
        }

        idle.RemoveAt(0);
        ResourceManager.Instance.IncreaseResouceRef(crc);
        record.m_OfflineData?.ResetProp();
        record.m_Already = false;
        return record;
    }

    /// <param name="maxCacheCount">The most idle copies of this template to keep; negative keeps all.</param>
    /// <param name="destoryCache">Unloads the template if the copy is destroyed and was its last user.</param>
    /// <param name="recycleParent">An idle copy goes under <see cref="RecyclePoolTrs"/> instead of being deactivated.</param>
    public void ReleaseObject(Node? obj, int maxCacheCount = -1, bool destoryCache = false, bool recycleParent = true)
    {
        if (obj == null)
        {
            return;
        }

        if (!m_ResouceObjDic.TryGetValue(obj, out var record))
        {
            Log.Info(obj.Name + "对象不是ObjectManager创建的！");
        }
        else if (record.m_Already)
        {
            Log.Error("该对象已经放回对象池了，检测自己是否情况引用!");
        }
        else if (maxCacheCount < 0 || (m_ObjectPoolDic.GetValueOrDefault(record.m_Crc)?.Count ?? 0) < maxCacheCount)
        {
            KeepIdle(obj, record, recycleParent);
        }
        else
        {
            ResourceManager.Instance.ReleaseResouce(record, destoryCache);
            Forget(record);
        }
    }

    public void PreloadObject(string path, int count = 1, bool clear = false) =>
        Enumerable.Range(0, count).Select(_ => InstantiateObject(path, false, clear)).ToList().ForEach(copy => ReleaseObject(copy));

    /// <summary>Destroys every idle copy that may be cleared.</summary>
    public void ClearCache() => m_ObjectPoolDic.Keys.ToList().ForEach(ClearPoolObject);

    public void ClearPoolObject(uint crc) => DestroyIdle(crc, static record => record.m_bClear);

    public OfflineData? FindOfflineData(Node obj) => m_ResouceObjDic.GetValueOrDefault(obj)?.m_OfflineData;

    public bool IsObjectManagerCreat(Node obj) => m_ResouceObjDic.ContainsKey(obj);

    private ResouceObj NewRecord(uint crc, bool bClear)
    {
        var record = Records.Spawn();
        (record.m_Crc, record.m_bClear) = (crc, bClear);
        return record;
    }

    /// <summary>Copies the record's template. If it has none that works, the record and its reference are given back.</summary>
    private Node? MakeCopy(ResouceObj record, bool inScene)
    {
        record.Source = record.m_ResItem?.m_Obj as Template;
        try
        {
            // The snapshot is taken before anything wakes, so it holds the template's own state.
            record.m_CloneObj = record.Source?.Instantiate(setUp: copy => (record.m_OfflineData = copy.TryGet<OfflineData>())?.BindData());
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
        }

        if (record.m_CloneObj != null)
        {
            m_ResouceObjDic[record.m_CloneObj] = record;
            return Place(record, inScene);
        }

        if (record.m_ResItem != null)
        {
            ResourceManager.Instance.ReleaseResouce(record);
        }

        Forget(record);
        return null;
    }

    private Node? Place(ResouceObj record, bool inScene)
    {
        if (inScene)
        {
            record.m_CloneObj?.SetParent(SceneTrs, keepWorldPose: false);
        }

        return record.m_CloneObj;
    }

    private void KeepIdle(Node copy, ResouceObj record, bool recycleParent)
    {
        m_ObjectPoolDic.TryAdd(record.m_Crc, []);
        m_ObjectPoolDic[record.m_Crc].Add(record);
        record.m_Already = true;
        ResourceManager.Instance.DecreaseResoucerRef(record);
        if (recycleParent)
        {
            copy.SetParent(RecyclePoolTrs, keepWorldPose: false);
        }
        else
        {
            copy.SetActive(false);
        }
    }

    private void DestroyIdle(uint crc, Predicate<ResouceObj> which)
    {
        if (!m_ObjectPoolDic.TryGetValue(crc, out var idle))
        {
            return;
        }

        for (var i = idle.Count - 1; i >= 0; i--)
        {
            if (idle[i] is var record && which(record))
            {
                idle.RemoveAt(i);
                record.m_CloneObj?.Destroy();
                Forget(record);
            }
        }

        if (idle.Count == 0)
        {
            m_ObjectPoolDic.Remove(crc);
        }
    }

    private void Forget(ResouceObj record)
    {
        if (record.m_CloneObj != null)
        {
            m_ResouceObjDic.Remove(record.m_CloneObj);
        }

        record.Reset();
        Records.Recycle(record);
    }
}
