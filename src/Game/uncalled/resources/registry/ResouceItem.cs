namespace Lampkeeper.Game;

/// <summary>A registered asset, and its state in the cache.</summary>
public sealed class ResouceItem
{
    public uint m_Crc;
    public string m_AssetName = "";
    public string m_ABName = "";
    public List<string> m_DependAssetBundle = [];
    public Bundle? m_AssetBundle;

    /// <summary>The asset, while it is cached.</summary>
    public Asset? m_Obj;

    /// <summary>Seconds since the start.</summary>
    public float m_LastUseTime;

    /// <summary>Whether clearing the cache may drop it.</summary>
    public bool m_Clear = true;

    public int RefCount
    {
        get;
        set
        {
            field = value;
            if (value < 0)
            {
                Log.Error(FormattableString.Invariant($"refcount < 0{value} ,{m_Obj?.Name ?? "name is null"}"));
            }
        }
    }
}
