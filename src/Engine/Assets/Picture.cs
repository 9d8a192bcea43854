namespace Lampkeeper.Engine;

/// <summary>A baked picture. Its pixels are decoded only by a renderer that shows it.</summary>
[StoredAs(".png")]
public sealed class Picture : Asset
{
    public const float PixelsPerUnit = 100;

    /// <summary>The size in screen pixels, whatever density it was baked at.</summary>
    public Vector2 Size => Shape.Size;

    /// <summary>The point that sits on a sprite's node: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot => Shape.Pivot;

    /// <summary>The left, top, right and bottom margins that keep their size when the picture is stretched.</summary>
    public Vector4 Border => Shape.Border;

    private PictureShape Shape => field ??= Bundle.ShapeOf(Path);
}

internal sealed record PictureShape(Vector2 Size, Vector2 Pivot, Vector4 Border);
