using System.Collections;

namespace Lampkeeper.Game.AssetBundles;

/// <summary>A load that the manager polls each frame. A routine waits for it with <c>yield return operation</c>.</summary>
public abstract class AssetBundleLoadOperation : IEnumerator<Wait>
{
    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    public static implicit operator Wait(AssetBundleLoadOperation operation) => Wait.For(operation);

    public bool MoveNext() => !IsDone();

    /// <summary>One polling step; true asks for another in the next frame.</summary>
    public abstract bool Update();

    /// <summary>Whether the load has ended, well or badly.</summary>
    public abstract bool IsDone();

    void IEnumerator.Reset() { }

    void IDisposable.Dispose() { }
}
