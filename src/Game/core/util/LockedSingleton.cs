/*
 * Creates one shared T on first read, locking only until it exists.
 */
namespace Lampkeeper.Game.Util;

/// <summary>A service made on first use, from any thread.</summary>
public abstract partial class Singleton<T>
    where T : class, new()
{
    private static readonly Lock _objLock = new();
    /// <summary>
    /// Volatile, so the read outside the lock sees a fully constructed object.
    /// </summary>
    private static volatile T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is { } made)
            {
                return made;
            }

            lock (_objLock)
            {
                // Checks again, as another thread may have created it during the wait.
                return _instance ??= new();
            }
        }
    }
}
