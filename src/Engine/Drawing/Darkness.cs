using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// A veil of the visual's colour over the whole world, with a soft hole at every running <see cref="Light"/>.
/// It covers everything below order 100 of the Overlay sorting layer, unless told otherwise.
/// </summary>
public sealed class Darkness : Visual
{
    // The holes are soft, so a small picture stretched over the screen does the work of a full-screen layer.
    private static readonly SKSizeI VeilSize = new(256, 144);

    public Darkness() => (Color, SortingLayer, Order) = (new(0.01f, 0.015f, 0.03f, 0.94f), Engine.SortingLayer.Overlay, 100);

    protected internal override void Draw(Painter painter)
    {
        var area = painter.View.Area;
        var shrink = SKMatrix.CreateTranslation(-area.Left, -area.Top)
            .PostConcat(SKMatrix.CreateScale(VeilSize.Width / area.Width, VeilSize.Height / area.Height));
        var veil = painter.Scratch.Next(VeilSize);
        veil.Canvas.ResetMatrix();
        veil.Canvas.Clear(painter.Tint.ToSkia());
        foreach (var item in painter.View.List.World)
        {
            if (item.Source is Light light && painter.View.Project(item) is { } matrix)
            {
                veil.Canvas.SetMatrix(shrink.PreConcat(matrix));
                light.Cut(veil.Canvas, item.Alpha);
            }
        }

        using var picture = veil.Snapshot();
        painter.Canvas.ResetMatrix();
        painter.Canvas.DrawImage(picture, area, SkiaValues.Smooth);
    }
}
