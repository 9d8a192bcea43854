using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Opaque lines that come one after another in the drawing order, as the pipes of a board do. Those of one colour
/// next to each other are drawn together, all their rectangles and then all their discs: a software GL drew the
/// pipes of a board, a rectangle and a disc in turn, in two milliseconds, and together in a third of that.
/// </summary>
internal sealed class StrokeRun
{
    private readonly List<(LineStrip Line, SKMatrix Matrix, Color Color)> lines = [];

    /// <summary>
    /// Takes up the run of opaque lines that starts at <paramref name="start"/>, and returns how many items it
    /// spans; 0 unless two or more of them are to be seen.
    /// </summary>
    public int TakeRun(List<DrawItem> items, int start, in WorldView view)
    {
        lines.Clear();
        var end = start;
        for (; end < items.Count && items[end].Source is LineStrip { Blend: Blend.Normal } line; end++)
        {
            var color = line.Color.WithAlpha(items[end].Alpha * line.Alpha);
            if (color.ToSkia().Alpha != byte.MaxValue)
            {
                break;
            }

            if (view.Project(items[end]) is { } matrix)
            {
                lines.Add((line, matrix.PreConcat(line.PointsToNode()), color));
            }
        }

        return lines.Count > 1 ? end - start : 0;
    }

    /// <summary>Draws the run taken up.</summary>
    public void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        var depth = canvas.Save();
        (painter.Tint, painter.Blend) = (Color.White, Blend.Normal);
        for (var first = 0; first < lines.Count;)
        {
            var end = first + 1;
            while (end < lines.Count && lines[end].Color.ToSkia() == lines[first].Color.ToSkia())
            {
                end++;
            }

            var pen = painter.PaintFor(lines[first].Color);
            foreach (var (line, matrix, _) in CollectionsMarshal.AsSpan(lines)[first..end])
            {
                canvas.SetMatrix(matrix);
                painter.StrokeStretches(CollectionsMarshal.AsSpan(line.Points), line.Width, pen, line.Loop);
            }

            foreach (var (line, matrix, _) in CollectionsMarshal.AsSpan(lines)[first..end])
            {
                canvas.SetMatrix(matrix);
                painter.StrokeRounds(CollectionsMarshal.AsSpan(line.Points), line.Width, pen);
            }

            first = end;
        }

        canvas.RestoreToCount(depth);
    }
}
