namespace Lampkeeper.Tests;

/// <summary>Decides whether a person could see a node and put the pointer on it.</summary>
public static class Reach
{
    private const float Faintest = 0.02f;

    public static Vector2 CentreOf(Node node) => node.LocalToScreen(node.Rect.Centre);

    /// <summary>Why the pointer cannot work the node at this screen point, or null if it can.</summary>
    public static string? Obstacle(Node node, Vector2 point, bool evenIfTransparent) =>
        !node.ActiveInTree ? "is hidden"
        : !Screen.Bounds.Contains(point) ? $"is off screen, at {point}"
        : !evenIfTransparent && IsTransparent(node) ? "is fully transparent (if it is meant to be, pass evenIfTransparent)"
        : node.TryGet<Control>() is { IsUsable: false } ? "is not interactable"
        : WidgetObstacle(node, point);

    /// <summary>Drawn, on the screen and not clipped away. It may still lie behind something.</summary>
    public static bool IsVisible(Text text)
    {
        var point = CentreOf(text.Node);
        return text.IsRunning && text.Alpha * GroupAlpha(text.Node) > Faintest && Screen.Bounds.Contains(point)
            && Above(text.Node).All(node => node.TryGet<Canvas>() is not { Enabled: false })
            && ClipAround(text.Node, point) == null;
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
