namespace Lampkeeper.Engine;

internal enum GuiDrawKind
{
    Fill,
    Picture,
    Text,
    BeginClip,
    EndClip,
}

/// <summary>One thing a <see cref="Gui"/> drew, kept for the renderer. The rectangle is the screen's, y down.</summary>
internal readonly record struct GuiDrawing(
    GuiDrawKind Kind, Rect Rect, Color Color, Picture? Picture = null, GuiText? Text = null, Blend Blend = Blend.Normal)
{
    /// <summary>Replays the drawing in screen space with y up, as a painter set up for the screen has it.</summary>
    public void Draw(Painter painter, Color tint)
    {
        var rect = Rect with { Y = Screen.Height - Rect.Y - Rect.Height };
        (painter.Tint, painter.Blend) = (tint, Blend);
        switch (Kind)
        {
            case GuiDrawKind.Fill:
                painter.Fill(rect, Color);
                break;
            case GuiDrawKind.Picture:
                painter.Tint = tint * Color;
                painter.DrawSliced(Picture!, rect, borderScale: 0.6f);
                break;
            case GuiDrawKind.Text:
                DrawText(painter, Text!, rect);
                break;
            case GuiDrawKind.BeginClip:
                painter.Save();
                painter.ClipTo(rect);
                break;
            case GuiDrawKind.EndClip:
                painter.Restore();
                break;
        }
    }

    private void DrawText(Painter painter, GuiText text, Rect rect)
    {
        // A text with a box of no height hangs from the top of its rectangle; one with a box sits in it.
        var origin = text.Layout.Shape.Box.Y == 0 ? new Vector2(rect.X, rect.Top) : rect.Min;
        painter.Save();
        painter.Translate(origin);
        painter.Scale(new(1, -1));
        foreach (var (blob, color) in text.Blobs.Runs)
        {
            painter.Canvas.DrawText(blob, 0, 0, painter.PaintFor(color ?? Color));
        }

        painter.Restore();
    }
}
