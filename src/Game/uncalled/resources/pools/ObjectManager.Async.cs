namespace Lampkeeper.Game;

public sealed partial class ObjectManager
{
    /// <summary>The creations still waiting for their template, by id.</summary>
    private readonly Dictionary<long, ResouceObj> m_AsyncResObjs = [];

    /// <summary>Calls back with a copy, or with null. The result is the id by which the creation can be cancelled.</summary>
    public long InstantiateObjectAsync(
        string path,
        OnAsyncObjFinish? dealFinish,
        LoadResPriority priority,
        bool setSceneObject = false,
        object? param1 = null,
        object? param2 = null,
        object? param3 = null,
        bool bClear = true)
    {
        if (path == "")
        {
            return 0;
        }

        var crc = Crc32.GetCrc32(path);
        if (GetObjectFromPool(crc) is { m_Guid: var earlierId } idle)
        {
            var copy = Place(idle, setSceneObject);
            dealFinish?.Invoke(path, copy, param1, param2, param3);
            return earlierId;
        }

        var id = ResourceManager.Instance.CreatGuid();
        var record = m_AsyncResObjs[id] = NewRecord(crc, bClear);
        (record.m_Guid, record.m_SetSceneParent, record.m_DealFinish) = (id, setSceneObject, dealFinish);
        (record.m_Param1, record.m_Param2, record.m_Param3) = (param1, param2, param3);
        ResourceManager.Instance.AsyncLoadResource(path, record, OnLoadResouceObjFinish, priority);
        return id;
    }

    public void CancleLoad(long guid)
    {
        if (m_AsyncResObjs.TryGetValue(guid, out var record) && ResourceManager.Instance.Withdraw(record))
        {
            m_AsyncResObjs.Remove(guid);
            Forget(record);
        }
    }

    public bool IsingAsyncLoad(long guid) => m_AsyncResObjs.ContainsKey(guid);

    public void OnLoadResouceObjFinish(string path, ResouceObj resObj, object? param1, object? param2, object? param3)
    {
        m_AsyncResObjs.Remove(resObj.m_Guid);

        // Read first: the record is reset when no copy can be made.
        var dealFinish = resObj.m_DealFinish;
        var copy = MakeCopy(resObj, resObj.m_SetSceneParent);
        dealFinish?.Invoke(path, copy, param1, param2, param3);
    }
}
