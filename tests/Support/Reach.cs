namespace Lampkeeper.Tests;

/// <summary>Decides whether a person could see a node and put the pointer on it.</summary>
public static class Reach
{
    private const float Faintest = 0.02f;

    /// <summary>The screen point of the middle of the node's collider, or else of its rectangle.</summary>
    public static Vector2 CentreOf(Node node) => ColliderOf(node) is { } collider
        ? Camera.Main.WorldToScreen(collider.WorldCentre with { Z = 0 }).XY()
        : node.LocalToScreen(node.Rect.Centre);

    /// <summary>Why the pointer cannot work the node at this screen point, or null if it can.</summary>
    public static string? Obstacle(Node node, Vector2 point, bool evenIfTransparent) =>
        !node.ActiveInTree ? "is hidden"
        : !Screen.Bounds.Contains(point) ? $"is off screen, at {point}"
        : !evenIfTransparent && IsTransparent(node) ? "is fully transparent (if it is meant to be, pass evenIfTransparent)"
        : node.TryGet<Control>() is { IsUsable: false } ? "is not interactable"
        : ColliderOf(node) is { } collider ? ColliderObstacle(node, collider, point)
        : WidgetObstacle(node, point);

    /// <summary>Drawn, on the screen and not clipped away. It may still lie behind something.</summary>
    public static bool IsVisible(Text text)
    {
        var point = text.Node.LocalToScreen(text.Node.Rect.Centre);
        return text.IsRunning && text.Alpha * GroupAlpha(text.Node) > Faintest && Screen.Bounds.Contains(point)
            && Above(text.Node).All(node => node.TryGet<Canvas>() is not { Enabled: false })
            && ClipAround(text.Node, point) == null;
    }

    // A panel is not aimed at by the colliders of the pieces on it, but a thing in the world may keep its own on a child.
    private static Collider? ColliderOf(Node node)
    {
        var colliders = node.FindAllBelow<Collider>().FindAll(found => found.Node == node || !node.IsOnScreenCanvas());
        return node.TryGet<Control>() != null ? null : colliders.Find(found => found.IsRunning) ?? colliders.FirstOrDefault();
    }

    private static string? ColliderObstacle(Node node, Collider collider, Vector2 point)
    {
        if (!collider.IsRunning)
        {
            return "has its collider switched off";
        }

        // On a screen canvas the widgets under the pointer may well lie behind the collider; its own image tells.
        var hits = Pointer.HitsAt(point);
        var own = hits.FindIndex(hit => hit.IsWithin(node));
        if (own > 0 || (own < 0 && hits.Count > 0 && !node.IsOnScreenCanvas() && !node.IsWithin(hits[0])))
        {
            return $"is covered by {hits[0]}";
        }

        // Whatever has a layer of its own is picked on that layer.
        var layer = collider.Node.Layer == "Default" ? null : collider.Node.Layer;
        return Physics.PickOnScreen(point, layer) is not { } front ? "cannot be picked at its centre"
            : front.Node.IsWithin(node) ? null
            : $"is covered by the collider of {front.Node}";
    }

    private static string? WidgetObstacle(Node node, Vector2 point)
    {
        if (ClipAround(node, point) is { } clip)
        {
            return $"is scrolled or clipped out of {clip}";
        }

        if (Pointer.HitAt(point) is not { } hit)
        {
            return node.FindAbove<Canvas>() == null ? null : "does not take the pointer";
        }

        // A label counts as the control it is on; a control inside the target takes the click for itself.
        var control = node.FindAbove<Control>();
        var reached = control == null ? hit.IsWithin(node) : hit.FindAbove<Control>() == control;
        return !reached ? $"is covered by {hit}" : control is { IsUsable: false } ? "is not interactable" : null;
    }

    // A flat, clear image is how content marks an area as clickable, so it does not count.
    private static bool IsTransparent(Node node)
    {
        var visuals = node.FindAllBelow<Visual>().FindAll(visual => visual is not Image { Picture: null, Color.A: 0 });
        var seen = visuals.Exists(visual => visual.Enabled && visual.Alpha * GroupAlpha(visual.Node) > Faintest);
        return GroupAlpha(node) <= Faintest || (visuals.Count > 0 && !seen);
    }

    private static float GroupAlpha(Node node) => Above(node).Aggregate(
        1f, (alpha, next) => next.TryGet<CanvasGroup>() is { IsRunning: true } group ? alpha * group.Alpha : alpha);

    private static Node? ClipAround(Node node, Vector2 point) => Above(node.Parent)
        .FirstOrDefault(next => next.TryGet<Clip>() is { IsRunning: true } && !next.Rect.Contains(next.ScreenToLocal(point)));

    private static IEnumerable<Node> Above(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            yield return node;
        }
    }
}
