namespace Lampkeeper.Game;

/// <summary>A service made on first use, for the main thread only.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? m_Instance;

    public static T Instance => m_Instance ??= new();
}
