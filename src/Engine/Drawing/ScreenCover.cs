using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Whether a screen canvas hides the whole world behind an opaque image, as a curtain or a full-screen panel does;
/// the world is then not drawn at all. A software GL leaves out what an opaque draw hides only on the same target,
/// and a screen filter draws the world on a target of its own.
/// </summary>
internal static class ScreenCover
{
    // A cover is a canvas's backdrop: the canvas itself or a node near it, not something deep in a panel.
    private const int DeepestLevel = 2;

    public static bool HidesWorld(List<DrawItem> screenCanvases, in SKMatrix screenToTarget, SKRect area, Textures textures)
    {
        // A cover the size of the screen maps onto the area but for rounding.
        var hidden = SKRect.Inflate(area, -0.01f, -0.01f);
        foreach (var item in screenCanvases)
        {
            if (Covers(item.Source.Node, screenToTarget, item.Alpha, hidden, textures, 0))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Covers(Node node, in SKMatrix matrix, float alpha, SKRect hidden, Textures textures, int level)
    {
        alpha *= node.TryGet<CanvasGroup>() is { IsRunning: true } group ? group.Alpha : 1;
        if (alpha < 1 || !matrix.IsUpright())
        {
            return false;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Image { IsRunning: true } image && IsOpaque(image, textures)
                && matrix.MapRect(node.Rect.ToSkia()).Contains(hidden))
            {
                return true;
            }
        }

        // What a clip cuts may leave the world showing.
        if (level == DeepestLevel || node.TryGet<Clip>() is { IsRunning: true })
        {
            return false;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, IsScreenPlane: false } child
                && Covers(child, matrix.PreConcat(child.LocalMatrix.ToSkiaFlat()), alpha, hidden, textures, level + 1))
            {
                return true;
            }
        }

        return false;
    }

    // A plain image over all of its rectangle, not dimmed by a control's look or swollen by its hover.
    private static bool IsOpaque(Image image, Textures textures) =>
        image.GetType() == typeof(Image) && image is { Blend: Blend.Normal, FillAmount: >= 1, Color.A: >= 1 }
        && (image.Picture == null || (!image.KeepAspect && textures.IsOpaque(image.Picture)))
        && image.Node.FindAbove<Control>() == null;
}
