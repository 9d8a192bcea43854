namespace Lampkeeper.Engine;

/// <summary>A rectangle, centred on the node or fitted to what the node shows.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>When null, the box fits the node's <see cref="Sprite"/>, or else its widget rectangle.</summary>
    [Main]
    public Vector2? Size;

    /// <summary>The box in its node's space, before <see cref="Collider.Offset"/>.</summary>
    public Rect Bounds =>
        Size is { } size ? Rect.Around(Vector2.Zero, size)
        : TryGet<Sprite>() is { Bounds: { Width: > 0 } shown } sprite
            ? Rect.Around(shown.Centre * new Vector2(sprite.FlipX ? -1 : 1, sprite.FlipY ? -1 : 1), shown.Size)
        : Node.Rect;

    private protected override Vector2 LocalCentre => Bounds.Centre;

    private protected override void Trace(Outline outline, in Matrix3x2 toWorld)
    {
        var box = Bounds;
        outline.Set(box.Size == Vector2.Zero ? [] : [box.Min, new(box.Right, box.Y), box.Max, new(box.X, box.Top)], toWorld);
    }
}
