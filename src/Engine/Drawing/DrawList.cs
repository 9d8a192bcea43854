/*
 * Collect empties the lists and refills them in one walk down the node tree, then sorts the
 * world's items and the screen canvases. Visit hands matrix, alpha and order down by value, so
 * what one branch gathers does not reach its siblings. Once inside a canvas, visuals are no longer
 * listed singly: the canvas item stands for them, and only their pictures are still gathered.
 */
namespace Lampkeeper.Engine;

/// <summary>A visual or a whole canvas, with its place in the camera's space.</summary>
internal readonly record struct DrawItem(Component Source, Matrix4x4 Seen, float Alpha, DrawOrder Order);

/// <summary>What is to be seen in this frame, back to front.</summary>
internal sealed class DrawList
{
    private static readonly Comparison<DrawItem> BackToFront = (a, b) => a.Order.CompareTo(b.Order);

    public List<DrawItem> World { get; } = [];

    public List<DrawItem> ScreenCanvases { get; } = [];

    /// <summary>The world's sprite masks, in no order.</summary>
    public List<DrawItem> Masks { get; } = [];

    /// <summary>The pictures that the listed things show.</summary>
    public List<Picture> Pictures { get; } = [];

    public void Collect()
    {
        World.Clear();
        ScreenCanvases.Clear();
        Masks.Clear();
        Pictures.Clear();
        // Without a main camera the identity serves as view, leaving items in world space.
        Visit(Host.Current.Root, Camera.MainOrNull?.View ?? Matrix4x4.Identity, 1, default, onCanvas: false);
        World.Sort(BackToFront);
        ScreenCanvases.Sort(BackToFront);
    }

    private void Visit(Node node, in Matrix4x4 parentSeen, float parentAlpha, DrawOrder order, bool onCanvas)
    {
        var seen = onCanvas ? parentSeen : node.LocalMatrix * parentSeen;
        var alpha = node.TryGet<CanvasGroup>() is { IsRunning: true } group ? parentAlpha * group.Alpha : parentAlpha;
        order = order.WithinGroupOf(node);
        // A world canvas inside another canvas gets no item of its own, but a screen canvas there
        // does.
        if (node.TryGet<Canvas>() is { } canvas && !(onCanvas && canvas.InWorld))
        {
            if (!canvas.IsRunning)
            {
                // A stopped canvas hides its whole subtree, pictures included.
                return;
            }

            onCanvas = true;
            if (canvas.InWorld)
            {
                // Takes parentAlpha, so a CanvasGroup on the canvas's own node is not counted in
                // the item. Orders add up: a canvas of order 2 in a SortGroup of order 10 sorts at
                // 12.
                AddToWorld(canvas, seen, parentAlpha, order.Within(canvas.SortingLayer, canvas.Order));
            }
            else
            {
                // The count so far breaks ties, as List.Sort may otherwise swap equal items.
                ScreenCanvases.Add(new(canvas, default, parentAlpha, new(default, canvas.Order, 0, ScreenCanvases.Count)));
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { IsRunning: true } visual)
            {
                // Comes before the onCanvas test, so that pictures shown on canvases are listed
                // too.
                if (visual.Shown is { } picture)
                {
                    Pictures.Add(picture);
                }

                if (!onCanvas)
                {
                    AddToWorld(visual, seen, alpha, order.Within(visual.SortingLayer, visual.Order));
                }
            }
            else if (!onCanvas && node.Components[i] is SpriteMask { IsRunning: true } mask)
            {
                Masks.Add(new(mask, seen, 1, default));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Visit(node.Children[i], seen, alpha, order, onCanvas);
            }
        }
    }

    /// <summary>
    /// Sequence grows with each item added, so at equal layer, order and depth the later one in the
    /// tree lies nearer.
    /// </summary>
    private void AddToWorld(Component source, in Matrix4x4 seen, float alpha, DrawOrder order) =>
        World.Add(new(source, seen, alpha, order.AtDepthOf(source.Node) with { Sequence = World.Count }));
}
