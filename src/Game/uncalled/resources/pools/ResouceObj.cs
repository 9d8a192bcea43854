namespace Lampkeeper.Game;

/// <summary>The record of one pooled copy of a template.</summary>
public sealed class ResouceObj
{
    /// <summary>The CRC of the template's path.</summary>
    public uint m_Crc;
    public ResouceItem? m_ResItem;
    public Node? m_CloneObj;
    public OfflineData? m_OfflineData;

    /// <summary>Whether clearing the pools may destroy the copy.</summary>
    public bool m_bClear = true;

    /// <summary>The copy is idle in its pool.</summary>
    public bool m_Already;

    // What a creation through the loader's queue was asked with.
    public long m_Guid;
    public bool m_SetSceneParent;
    public OnAsyncObjFinish? m_DealFinish;
    public object? m_Param1;
    public object? m_Param2;
    public object? m_Param3;

    /// <summary>What the copy was made from.</summary>
    internal Template? Source { get; set; }

    /// <summary>The copy still exists, and its template, with the pictures it shows, has not been unloaded since.</summary>
    internal bool IsUsable => m_CloneObj.IsAlive() && m_ResItem?.m_Obj == Source;

    public void Reset()
    {
        (m_Crc, m_ResItem, m_CloneObj, m_OfflineData, Source) = (0, null, null, null, null);
        (m_bClear, m_Already, m_Guid, m_SetSceneParent) = (true, false, 0, false);
        (m_DealFinish, m_Param1, m_Param2, m_Param3) = (null, null, null, null);
    }
}
