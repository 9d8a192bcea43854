namespace Lampkeeper.Engine;

public enum Align
{
    Left,
    Centre,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>The sides of a node that take the size of its content.</summary>
public enum Fit
{
    None,
    Width,
    Height,
    Both,
}

internal static class Alignment
{
    /// <summary>The share of any spare room that goes to the left and below.</summary>
    public static Vector2 With(this Align align, VerticalAlign vertical) => new((int)align / 2f, 1 - ((int)vertical / 2f));

    public static bool HasWidth(this Fit fit) => fit is Fit.Width or Fit.Both;

    public static bool HasHeight(this Fit fit) => fit is Fit.Height or Fit.Both;

    public static Vector2 Apply(this Fit fit, Vector2 size, Vector2 content) =>
        new(fit.HasWidth() ? content.X : size.X, fit.HasHeight() ? content.Y : size.Y);
}
