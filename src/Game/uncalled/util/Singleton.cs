namespace Lampkeeper.Game.Util;

public abstract partial class Singleton<T>
    where T : class, new()
{
    /// <summary>Forgets the instance, so that the next use makes another.</summary>
    public static void Depose() => _instance = null;
}
