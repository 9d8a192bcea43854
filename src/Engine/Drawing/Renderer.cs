using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Draws the running host on a window's surface or a bitmap. Drawing never changes the game.</summary>
/// <param name="gpu">The window's context, if pictures are to be kept as its textures.</param>
public sealed class Renderer(GRContext? gpu = null) : IDisposable
{
    private readonly DrawList list = new();
    private readonly Painter painter = new(new Textures(gpu), new ScratchSurfaces(gpu), new AlignedPictures(gpu));
    private readonly FilterPass filterPass = new(gpu);
    private readonly GlowLayer glowLayer = new();
    private readonly SpriteRun spriteRun = new();
    private readonly StrokeRun strokeRun = new();
    private readonly StillBackdrop backdrop = new(gpu);
    // A software GL builds the program for round-capped strokes the first time one is drawn, which took a frame of
    // some 60 ms; built on an early frame of the title, it costs no frame that a player watches change when a line
    // fades.
    private const int StrokeWarmUpFrame = 10;

    private Action<DrawItem, SKMatrix, SKCanvas>? drawGlow;
    private Action<int>? drawItem;
    private bool isPrepared;
    private int framesDrawn;

    /// <summary>Draws the whole screen into <paramref name="area"/>, a 16:9 rectangle of the target.</summary>
    public void Draw(SKCanvas target, SKRect area)
    {
        if (!isPrepared)
        {
            Prepare();
        }

        isPrepared = false;

        target.Save();
        target.ClipRect(area);
        Aim(target, area);
        if (Camera.MainOrNull is not { } camera)
        {
            target.Clear(SKColors.Black);
        }
        else if (!ScreenCover.HidesWorld(list.ScreenCanvases, painter.View.ScreenToTarget, area, painter.Textures))
        {
            DrawWorldThroughFilter(camera, target, area);
        }

        Aim(target, area);
        foreach (var item in list.ScreenCanvases)
        {
            DrawCanvas(item, painter.View.ScreenToTarget);
        }

        target.Restore();
        painter.Textures.EndFrame();
        painter.Scratch.EndFrame();
        painter.Aligned.EndFrame();
        backdrop.EndFrame();
    }

    /// <summary>Starts decoding the pictures that the next frame will show, so that they can be ready by then.</summary>
    public void Prepare()
    {
        list.Collect();
        foreach (var picture in list.Pictures)
        {
            painter.Textures.Prepare(picture);
        }
    }

    /// <summary>
    /// Readies the next frame's pictures, some <paramref name="bytes"/> of textures at a time. True once drawing it
    /// would wait for none and this turn has made no large texture, so that a window can keep its last frame up
    /// meanwhile rather than stall.
    /// </summary>
    public bool IsReadyToDraw(long bytes)
    {
        Prepare();
        isPrepared = true;
        return painter.Textures.Upload(bytes);
    }

    public void Dispose()
    {
        filterPass.Dispose();
        backdrop.Dispose();
        painter.Scratch.Dispose();
        painter.Aligned.Dispose();
        painter.Textures.Dispose();
    }

    private void Aim(SKCanvas target, SKRect area) =>
        (painter.Canvas, painter.View) = (target, new(list, area, Camera.MainOrNull?.FocalLength ?? 1));

    private void DrawWorldThroughFilter(Camera camera, SKCanvas target, SKRect area)
    {
        if (ScreenFilter.RunningOn(camera.Node) is { } filter && filterPass.Begin(filter, WorldSize(filter, area)) is { } offscreen)
        {
            DrawWorld(camera, offscreen, offscreen.DeviceClipBounds);
            filterPass.End(filter, target, area);
        }
        else
        {
            DrawWorld(camera, target, area);
        }
    }

    // The world's pixels for a filter, as many as it asks for and at least one.
    private static SKSizeI WorldSize(ScreenFilter filter, SKRect area)
    {
        var share = float.IsNaN(filter.Resolution) ? 1 : Math.Clamp(filter.Resolution, 0, 1);
        return new(Math.Max(1, (int)MathF.Round(area.Width * share)), Math.Max(1, (int)MathF.Round(area.Height * share)));
    }

    private void DrawWorld(Camera camera, SKCanvas target, SKRect area)
    {
        Aim(target, area);
        if (++framesDrawn == StrokeWarmUpFrame)
        {
            // Cleared or drawn over at once: nothing of it is seen. See-through, as only such a line is drawn as a
            // stroke.
            (painter.Tint, painter.Blend) = (Color.White, Blend.Normal);
            painter.Stroke([new(0, 0), new(8, 1), new(12, 6)], 2, Color.Grey(1, 0.5f));
        }

        // The kept picture of the still back layers has the clear in it. Without it: a software GL spends as much
        // on a clear as on a picture, and a backdrop that fills the view leaves nothing of one to be seen.
        var start = backdrop.Draw(list.World, painter, camera.Background.ToSkia(), area, drawItem ??= DrawItem);
        if (start == 0 && !IsFilledByBackdrop(area))
        {
            target.Clear(camera.Background.ToSkia());
        }

        for (var index = start; index < list.World.Count; index++)
        {
            if (glowLayer.TakeRun(list.World, index, painter.View) is > 0 and var glows)
            {
                glowLayer.Draw(target, painter.Scratch, drawGlow ??= DrawGlow);
                index += glows - 1;
                continue;
            }

            if (spriteRun.TakeRun(list.World, index, painter.View) is > 0 and var sprites)
            {
                spriteRun.Draw(painter);
                index += sprites - 1;
                continue;
            }

            if (strokeRun.TakeRun(list.World, index, painter.View) is > 0 and var strokes)
            {
                strokeRun.Draw(painter);
                index += strokes - 1;
                continue;
            }

            DrawItem(index);
        }
    }

    private void DrawItem(int index)
    {
        var item = list.World[index];
        if (painter.View.Project(item) is not { } matrix)
        {
            return;
        }

        if (item.Source is Visual visual)
        {
            DrawVisual(visual, matrix, item.Alpha);
        }
        else
        {
            DrawCanvas(item, matrix);
        }
    }

    // Whether the first thing drawn is a plain sprite of an opaque picture over every pixel of the area.
    private bool IsFilledByBackdrop(SKRect area)
    {
        foreach (var item in list.World)
        {
            if (painter.View.Project(item) is { } matrix)
            {
                return item.Source is Sprite { Masking: Masking.None, Tiled: false, Blend: Blend.Normal, Picture: { } picture } sprite
                    && sprite.Offset == Vector2.Zero && sprite.Drift == Vector2.Zero && item.Alpha * sprite.Alpha >= 1
                    && matrix.IsUpright()
                    && matrix.MapRect(sprite.Bounds.ToSkia()).Contains(SKRect.Inflate(area, 1, 1))
                    && painter.Textures.Get(picture) != null && painter.Textures.IsOpaque(picture);
            }
        }

        return false;
    }

    private void DrawGlow(DrawItem light, SKMatrix onGlow, SKCanvas glow)
    {
        var target = painter.Canvas;
        painter.Canvas = glow;
        DrawVisual((Visual)light.Source, onGlow, light.Alpha);
        painter.Canvas = target;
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
                DrawWidgets(child, matrix.PreConcat(child.LocalMatrix.ToSkiaFlat()), alpha);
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
