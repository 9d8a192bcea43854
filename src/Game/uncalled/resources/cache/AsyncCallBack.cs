namespace Lampkeeper.Game;

/// <summary>Receives a loaded asset or a pooled copy; null when there is none.</summary>
public delegate void OnAsyncObjFinish(string path, object? obj, object? param1, object? param2, object? param3);

/// <summary>Receives the record of a copy whose template has been loaded.</summary>
public delegate void OnAsyncFinsih(string path, ResouceObj resObj, object? param1, object? param2, object? param3);

/// <summary>One caller waiting for a queued asset, with a record or for the asset itself.</summary>
public sealed class AsyncCallBack
{
    public OnAsyncFinsih? m_DealFinish;
    public ResouceObj? m_ResObj;
    public OnAsyncObjFinish? m_DealObjFinish;
    public object? m_Param1;
    public object? m_Param2;
    public object? m_Param3;

    public void Reset() =>
        (m_DealFinish, m_ResObj, m_DealObjFinish, m_Param1, m_Param2, m_Param3) = (null, null, null, null, null, null);
}
