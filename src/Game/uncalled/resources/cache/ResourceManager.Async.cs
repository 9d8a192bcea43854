using System.Diagnostics;

namespace Lampkeeper.Game;

public sealed partial class ResourceManager
{
    /// <summary>The time a frame may spend on queued loads, in ticks of 100 ns.</summary>
    public const long MAXLOADRESTIME = 200000;

    private readonly ClassObjectPool<AsyncLoadResParam> m_AsyncLoadResParamPool = new(50);
    private readonly ClassObjectPool<AsyncCallBack> m_AsyncCallBackPool = new(100);

    /// <summary>A queue for each priority.</summary>
    private readonly List<AsyncLoadResParam>[] m_LoadingAssetList =
        [.. Enumerable.Range(0, (int)LoadResPriority.RES_NUM).Select(_ => new List<AsyncLoadResParam>())];
    private readonly Dictionary<uint, AsyncLoadResParam> m_LoadingAssetDic = [];

    /// <param name="host">Runs the routine that serves the queues.</param>
    public void Init(Component host) => host.Run(ServeQueues());

    /// <summary>Calls back with the asset, or with null; at once when it is cached.</summary>
    public void AsyncLoadResource(
        string path,
        OnAsyncObjFinish? dealFinish,
        LoadResPriority priority,
        bool isSprite = false,
        object? param1 = null,
        object? param2 = null,
        object? param3 = null,
        uint crc = 0)
    {
        var caller = m_AsyncCallBackPool.Spawn();
        (caller.m_DealObjFinish, caller.m_Param1, caller.m_Param2, caller.m_Param3) = (dealFinish, param1, param2, param3);
        Queue(path, crc, priority, isSprite, caller);
    }

    /// <summary>Calls back with the record, whose item is null when the load failed.</summary>
    public void AsyncLoadResource(string path, ResouceObj resObj, OnAsyncFinsih? dealfinish, LoadResPriority priority)
    {
        var caller = m_AsyncCallBackPool.Spawn();
        (caller.m_DealFinish, caller.m_ResObj) = (dealfinish, resObj);
        Queue(path, resObj.m_Crc, priority, false, caller);
    }

    /// <summary>Withdraws a record from its queued load. True when nobody else waited, so that the load is dropped.</summary>
    public bool CancleLoad(ResouceObj resObj) => Withdraw(resObj) && !m_LoadingAssetDic.ContainsKey(resObj.m_Crc);

    /// <summary>True when the record was waiting, and now will not be called back.</summary>
    internal bool Withdraw(ResouceObj resObj)
    {
        if (!m_LoadingAssetDic.TryGetValue(resObj.m_Crc, out var request))
        {
            return false;
        }

        var leaving = request.m_CallBackList.FindAll(caller => caller.m_ResObj == resObj);
        request.m_CallBackList.RemoveAll(leaving.Contains);
        leaving.ForEach(Recycle);
        if (request.m_CallBackList.Count == 0)
        {
            Dequeue(request);
            Recycle(request);
        }

        return leaving.Count > 0;
    }

    private static bool IsOverBudget(long since) => Stopwatch.GetElapsedTime(since).Ticks > MAXLOADRESTIME;

    private void Queue(string path, uint crc, LoadResPriority priority, bool isSprite, AsyncCallBack caller)
    {
        crc = crc != 0 ? crc : Crc32.GetCrc32(path);
        if (GetCacheResouceItem(crc, 1) is { } cached)
        {
            Answer(caller, path, cached);
            return;
        }

        if (!m_LoadingAssetDic.TryGetValue(crc, out var request))
        {
            request = m_AsyncLoadResParamPool.Spawn();
            (request.m_Crc, request.m_Path, request.m_Sprite, request.m_Priority) = (crc, path, isSprite, priority);
            m_LoadingAssetList[(int)priority].Add(request);
            m_LoadingAssetDic[crc] = request;
        }

        request.m_CallBackList.Add(caller);
    }

    /// <summary>Each frame serves the urgent requests and one slow one, or as many of them as the budget allows.</summary>
    private IEnumerator<Wait> ServeQueues()
    {
        while (true)
        {
            var start = Stopwatch.GetTimestamp();
            while (Array.Find(m_LoadingAssetList, static queue => queue.Count > 0) is [var request, ..])
            {
                var isSlow = request.m_Priority == LoadResPriority.RES_SLOW;
                Serve(request);
                if (isSlow || IsOverBudget(start))
                {
                    break;
                }
            }

            yield return Wait.Frame;
        }
    }

    private void Serve(AsyncLoadResParam request)
    {
        // Off the queue first: a callback may ask for the same asset again.
        Dequeue(request);
        var item = Acquire(request.m_Path, request.m_Crc, request.m_Sprite ? [typeof(Picture)] : AnyKind, request.m_CallBackList.Count);
        request.m_CallBackList.ForEach(caller => Answer(caller, request.m_Path, item));
        Recycle(request);
    }

    private void Answer(AsyncCallBack caller, string path, ResouceItem? item)
    {
        try
        {
            if (caller.m_ResObj is { } record)
            {
                record.m_ResItem = item;
                caller.m_DealFinish?.Invoke(path, record, record.m_Param1, record.m_Param2, record.m_Param3);
            }

            caller.m_DealObjFinish?.Invoke(path, item?.m_Obj, caller.m_Param1, caller.m_Param2, caller.m_Param3);
        }
        catch (Exception error)
        {
            // One caller's mistake must not stop the routine that serves all.
            Log.Exception(error);
        }

        Recycle(caller);
    }

    private void Dequeue(AsyncLoadResParam request)
    {
        m_LoadingAssetList[(int)request.m_Priority].Remove(request);
        m_LoadingAssetDic.Remove(request.m_Crc);
    }

    private void Recycle(AsyncCallBack caller)
    {
        caller.Reset();
        m_AsyncCallBackPool.Recycle(caller);
    }

    private void Recycle(AsyncLoadResParam request)
    {
        request.Reset();
        m_AsyncLoadResParamPool.Recycle(request);
    }
}
