namespace Lampkeeper.Engine;

public enum Blend
{
    Normal,

    /// <summary>Lightens what is behind: flames and glows.</summary>
    Add,

    /// <summary>Darkens what is behind: shadows and stains.</summary>
    Multiply,
}

/// <summary>A component that draws, in its node's space.</summary>
public abstract class Visual : Component
{
    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color = Color.White;

    public Blend Blend;

    /// <summary>When null, that of the nearest <see cref="SortGroup"/> above. Ignored under a canvas.</summary>
    public SortingLayer? SortingLayer;

    /// <summary>Higher is nearer, within a sorting layer. Ignored under a canvas.</summary>
    public int Order;

    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The picture about to be drawn, so that all of a frame's pictures can be decoded side by side.</summary>
    protected internal virtual Picture? Shown => null;

    /// <summary>Draws with the painter, which already has this visual's transform, colour and blend.</summary>
    protected internal abstract void Draw(Painter painter);
}
