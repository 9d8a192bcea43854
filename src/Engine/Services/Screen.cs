namespace Lampkeeper.Engine;

/// <summary>The one screen that logic sees, whatever the window: origin at the bottom left, y up.</summary>
public static class Screen
{
    public const int Width = 2560;
    public const int Height = 1440;
    public const float Dpi = 96;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Centre => Size / 2;

    public static Rect Bounds => new(0, 0, Width, Height);
}
