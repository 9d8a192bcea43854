using System.Diagnostics.CodeAnalysis;

namespace Lampkeeper.Engine;

/// <summary>A node or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneObject
{
    internal bool IsDestroyed { get; set; }

    /// <summary>Destruction has begun; its callbacks may still be running.</summary>
    internal bool IsDying { get; set; }

    /// <summary>Destroys this at the end of the frame. Until then it is found and counted as before.</summary>
    public void Destroy() => Host.Current.Lifecycle.DestroyLater(this);

    /// <summary>Destroys this at once.</summary>
    public abstract void DestroyNow();
}

/// <summary>The one test for a reference that may be null or destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : SceneObject => thing.IsAlive() ? thing : null;
}
