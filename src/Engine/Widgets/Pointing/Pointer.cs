namespace Lampkeeper.Engine;

/// <summary>Finds the widgets at a screen point: those of screen canvases first, then those in the world.</summary>
public static class Pointer
{
    /// <summary>The nodes of all widgets that block the pointer here, front to back.</summary>
    public static List<Node> HitsAt(Vector2 screenPoint)
    {
        var hits = new List<Node>();
        Host.Current.Pointer.Caster.Cast(screenPoint, hits);
        return hits;
    }

    /// <summary>The front-most of <see cref="HitsAt"/>.</summary>
    public static Node? HitAt(Vector2 screenPoint) => Host.Current.Pointer.Caster.Cast(screenPoint, null);

    public static bool IsOverWidget(Vector2 screenPoint) => HitAt(screenPoint) != null;
}
