using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Draws the running host on a window's surface or a bitmap. Drawing never changes the game.</summary>
/// <param name="gpu">The window's context, if pictures are to be kept as its textures.</param>
public sealed class Renderer(GRContext? gpu = null) : IDisposable
{
    private const float NearestDepth = 0.3f;

    private readonly DrawList list = new();
    private readonly Painter painter = new(new Textures(gpu));

    // From screen pixels, centre (0, 0) and y up, to the target's pixels.
    private SKMatrix screenToTarget;

    /// <summary>Draws the whole screen into <paramref name="area"/>, a 16:9 rectangle of the target.</summary>
    public void Draw(SKCanvas target, SKRect area)
    {
        list.Collect();
        foreach (var picture in list.Pictures)
        {
            painter.Textures.Prepare(picture);
        }

        painter.Canvas = target;
        screenToTarget = SKMatrix.CreateScaleTranslation(area.Width / Screen.Width, -area.Height / Screen.Height, area.MidX, area.MidY);
        target.Save();
        target.ClipRect(area);
        target.Clear((Camera.MainOrNull?.Background ?? Color.Black).ToSkia());
        if (Camera.MainOrNull is { } camera)
        {
            DrawWorld(camera);
        }

        foreach (var item in list.ScreenCanvases)
        {
            DrawCanvas(item, screenToTarget);
        }

        target.Restore();
        painter.Textures.EndFrame();
    }

    public void Dispose() => painter.Textures.Dispose();

    /// <summary>Projects a node's plane z = 0, given in the camera's space, onto the screen.</summary>
    private static SKMatrix Project(in Matrix4x4 seen, float focalLength)
    {
        var (scale, depth) = (focalLength / seen.M43, seen.M43);
        return new(
            seen.M11 * scale, seen.M21 * scale, seen.M41 * scale,
            seen.M12 * scale, seen.M22 * scale, seen.M42 * scale,
            Flush(seen.M13 / depth), Flush(seen.M23 / depth), 1);

        // Rounding noise would send every flat sprite down the slower perspective path.
        static float Flush(float value) => Math.Abs(value) < 1e-7f ? 0 : value;
    }

    private void DrawWorld(Camera camera)
    {
        foreach (var item in list.World)
        {
            if (item.Seen.M43 < NearestDepth)
            {
                continue;
            }

            var matrix = screenToTarget.PreConcat(Project(item.Seen, camera.FocalLength));
            if (item.Source is Visual visual)
            {
                DrawVisual(visual, matrix, item.Alpha);
            }
            else
            {
                DrawCanvas(item, matrix);
            }
        }
    }

    private void DrawCanvas(DrawItem item, in SKMatrix matrix) => DrawWidgets(item.Source.Node, matrix, item.Alpha);

    private void DrawWidgets(Node node, in SKMatrix matrix, float alpha)
    {
        alpha *= node.TryGet<CanvasGroup>() is { IsRunning: true } group ? group.Alpha : 1;
        if (alpha <= 0)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { IsRunning: true } visual)
            {
                DrawVisual(visual, matrix, alpha);
            }
        }

        var depth = painter.Canvas.Save();
        if (node.TryGet<Clip>() is { IsRunning: true })
        {
            painter.Canvas.SetMatrix(matrix);
            painter.ClipTo(node.Rect);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            // A nested screen canvas is drawn in its own turn.
            if (node.Children[i] is { Active: true, IsScreenPlane: false } child)
            {
                var local = child.LocalMatrix;
                DrawWidgets(child, matrix.PreConcat(new(local.M11, local.M21, local.M41, local.M12, local.M22, local.M42, 0, 0, 1)), alpha);
            }
        }

        painter.Canvas.RestoreToCount(depth);
    }

    private void DrawVisual(Visual visual, in SKMatrix matrix, float alpha)
    {
        if (alpha * visual.Alpha <= 0)
        {
            return;
        }

        var depth = painter.Canvas.Save();
        painter.Canvas.SetMatrix(matrix);
        (painter.Tint, painter.Blend) = (visual.Color.WithAlpha(alpha * visual.Alpha), visual.Blend);
        try
        {
            visual.Draw(painter);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        painter.Canvas.RestoreToCount(depth);
    }
}
