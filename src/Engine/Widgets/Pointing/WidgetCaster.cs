/*
 * Finds the node under a screen point. Cast sorts the registered canvases front to back, converts
 * the point to each root canvas's own plane, and lets Visit search that tree, children before
 * parents. The sort key comes from OrderOf, with the place in the tree to settle ties. What counts
 * as hit must stay in step with what is drawn on top, or the pointer reaches covered widgets.
 */
namespace Lampkeeper.Engine;

/// <summary>Walks the running canvases in the reverse of the order in which they are drawn.</summary>
internal sealed class WidgetCaster
{
    /// <summary>
    /// Screen canvases come before those in the world, since false sorts before true. The operands
    /// are swapped in the other two comparisons, which puts the highest order and the latest in the
    /// tree first.
    /// </summary>
    private static readonly Comparison<Canvas> FrontToBack = (a, b) =>
        a.InWorld != b.InWorld ? a.InWorld.CompareTo(b.InWorld)
        : OrderOf(b).CompareTo(OrderOf(a)) is not 0 and var order ? order
        : CompareInTree(b.Node, a.Node);

    public List<Canvas> Canvases { get; } = [];

    /// <summary>Returns the front-most hit, or else adds every hit to <paramref name="all"/> if that is given.</summary>
    public Node? Cast(Vector2 screenPoint, List<Node>? all)
    {
        Canvases.Sort(FrontToBack);
        foreach (var canvas in Canvases)
        {
            if (IsOwnRoot(canvas) && IsReachable(canvas.Node.Parent)
                && Visit(canvas.Node, canvas.Node.ScreenToLocal(screenPoint), all) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// A world canvas below another canvas is reached through that one's tree, so casting it by
    /// itself would visit it twice. Visit skips screen planes among the children, so each screen
    /// canvas starts its own walk.
    /// </summary>
    private static bool IsOwnRoot(Canvas canvas) =>
        !canvas.InWorld || (Camera.MainOrNull != null && canvas.Node.Parent?.FindAbove<Canvas>() == null);

    /// <summary>
    /// Visit checks only from the canvas downwards; a group or stopped canvas further up has to be
    /// looked for here.
    /// </summary>
    private static bool IsReachable(Node? node) => node == null || (LetsPointerIn(node) && IsReachable(node.Parent));

    private static bool LetsPointerIn(Node node) =>
        node.TryGet<CanvasGroup>() is not { IsRunning: true, BlocksPointer: false }
        && node.TryGet<Canvas>() is not { IsRunning: false };

    private static Node? Visit(Node node, Vector2 point, List<Node>? all)
    {
        if (!LetsPointerIn(node))
        {
            return null;
        }

        // A node without size cannot be hit itself, yet its children can. Children outside their
        // parent's rectangle count too, unless a running Clip cuts them off.
        var inside = node.Size != Vector2.Zero && node.Rect.Contains(point);
        if (inside || node.TryGet<Clip>() is not { IsRunning: true })
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i] is { Active: true, IsScreenPlane: false } child
                    && Visit(child, child.FromParent(point), all) is { } hit)
                {
                    return hit;
                }
            }
        }

        if (!inside || !Blocks(node))
        {
            return null;
        }

        all?.Add(node);
        // When collecting, null makes the callers carry on to the nodes behind.
        return all == null ? node : null;
    }

    // A control needs no image to be hit, but one that has an image leaves the matter to it.
    private static bool Blocks(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } component
                && (component is Widget { BlocksPointer: true }
                    || (component is Control or ScrollView && node.TryGet<Image>() == null)))
            {
                return true;
            }
        }

        return false;
    }

    private static DrawOrder OrderOf(Canvas canvas)
    {
        var order = GroupOrderOf(canvas.Node).Within(canvas.SortingLayer, canvas.Order);
        // Rounding keeps tiny differences in depth from deciding: 1.0001 and 1.0004 both become 1
        // and leave the matter to the tree.
        return canvas.InWorld ? order with { Depth = MathF.Round(canvas.Node.Position.Z, 3) } : new(default, canvas.Order);
    }

    private static DrawOrder GroupOrderOf(Node node)
    {
        var above = node.Parent == null ? default : GroupOrderOf(node.Parent);
        return node.TryGet<SortGroup>() is { IsRunning: true } group ? above.Within(group.SortingLayer, group.Order) : above;
    }

    /// <summary>
    /// Negative if a comes first in the tree, where an ancestor precedes what is below it.
    /// Otherwise both climb to the children of their nearest common parent, or to their roots, and
    /// the sibling indices decide: under children 2 and 5 the result is -3.
    /// </summary>
    private static int CompareInTree(Node a, Node b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
        {
            return a == b ? 0 : a.IsWithin(b) ? 1 : -1;
        }

        while (a.Parent != null && !b.IsWithin(a.Parent))
        {
            a = a.Parent;
        }

        while (b.Parent != a.Parent)
        {
            b = b.Parent!;
        }

        return a.SiblingIndex - b.SiblingIndex;
    }
}
