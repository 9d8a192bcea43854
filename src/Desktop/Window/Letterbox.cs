using SkiaSharp;

namespace Lampkeeper.Desktop;

/// <summary>The game's screen, as large as fits in the middle of a window, with black bars on the rest.</summary>
public readonly struct Letterbox
{
    /// <param name="window">The window's size, in pixels or in the pointer's units.</param>
    public Letterbox(Vector2 window)
    {
        // Whole pixels, so that the picture's edges stay sharp.
        var scale = Math.Min(window.X / Screen.Width, window.Y / Screen.Height);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        var corner = Vector2.Truncate((window - size) / 2);
        Area = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>Where the screen lies, measured from the window's top left.</summary>
    public SKRect Area { get; }

    /// <summary>The screen point under a point of the window. On a bar it lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        new Vector2((point.X - Area.Left) / Area.Width, (Area.Bottom - point.Y) / Area.Height) * Screen.Size;
}
