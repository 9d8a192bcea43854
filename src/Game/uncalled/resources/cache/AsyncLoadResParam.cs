namespace Lampkeeper.Game;

/// <summary>The queues of the loader, most urgent first.</summary>
public enum LoadResPriority
{
    RES_HIGHT,
    RES_MIDDLE,
    RES_SLOW,

    /// <summary>The number of queues; no priority.</summary>
    RES_NUM,
}

/// <summary>One queued asset and all who wait for it.</summary>
public sealed class AsyncLoadResParam
{
    public readonly List<AsyncCallBack> m_CallBackList = [];
    public uint m_Crc;
    public string m_Path = "";

    /// <summary>Load a picture, even if something else has the same name.</summary>
    public bool m_Sprite;
    public LoadResPriority m_Priority = LoadResPriority.RES_SLOW;

    public void Reset()
    {
        m_CallBackList.Clear();
        (m_Crc, m_Path, m_Sprite, m_Priority) = (0, "", false, LoadResPriority.RES_SLOW);
    }
}
