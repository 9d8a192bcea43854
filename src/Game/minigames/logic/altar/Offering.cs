namespace Lampkeeper.Game;

/// <summary>
/// A plate of the altar. Its picture is the offering on it, clear while it is empty; its tag says which: "InteractPoint"
/// while empty, so that a tool can be laid on it, "Offering" while full, so that it can be dragged.
/// </summary>
public sealed class Offering : Component
{
    public const string FullTag = "Offering";

    /// <summary>The plate's place in the answer, left to right from 0.</summary>
    public int PlateID;

    /// <summary>The tool id of the offering on the plate; -1 while it is empty.</summary>
    public int id = -1;

    public bool IsEmpty => id == -1;

    /// <summary>Shows an offering, or none, and makes the plate a tool target or a piece to drag accordingly.</summary>
    public void Show(int offering, Picture? look)
    {
        id = offering;
        var full = !IsEmpty;
        Node.Tag = full ? FullTag : InteractPoint.PointTag;
        if (TryGet<InteractPoint>() is { } point)
        {
            point.Enabled = !full;
        }

        if (TryGet<Sprite>() is { } sprite)
        {
            sprite.Picture = full ? look : sprite.Picture;
            sprite.Color = full ? Color.White : Color.White.WithAlpha(0);
        }
    }
}
