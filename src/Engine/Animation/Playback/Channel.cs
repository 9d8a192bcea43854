namespace Lampkeeper.Engine;

/// <summary>One animated value of one live object, with the value it had before any clip moved it.</summary>
internal abstract class Channel
{
    /// <summary>A clip has left the value away from rest.</summary>
    public bool IsMoved { get; protected set; }

    /// <summary>Notes the present value as the one that weights below 1 blend from.</summary>
    public abstract void BeginFade();

    public abstract void ShowRest(float weight);
}

internal sealed class Channel<T>(SceneObject target, Property<T> property) : Channel
{
    private T fadeFrom = default!;

    public T Rest { get; } = property.Get(target);

    public override void BeginFade() => fadeFrom = property.Get(target);

    public override void ShowRest(float weight)
    {
        Show(Rest, weight);
        IsMoved = weight < 1;
    }

    public void Show(T value, float weight)
    {
        IsMoved = true;
        if (target.IsDestroyed)
        {
            return;
        }

        if (property.Fade is { } fade)
        {
            property.Set(target, weight < 1 ? fade(fadeFrom, value, weight) : value);
        }
        else if (!EqualityComparer<T>.Default.Equals(property.Get(target), value))
        {
            property.Set(target, value);
        }
    }
}
