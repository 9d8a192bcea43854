namespace Lampkeeper.Engine;

public sealed partial class Gui
{
    private float thumbGrab;

    /// <summary>
    /// A row of this height through which the rows that <paramref name="draw"/> states are seen, moved by the wheel
    /// and by the bar at its right. Returns the scroll position, how far down the rows are seen, kept in range.
    /// </summary>
    public Vector2 ScrollView(Vector2 scroll, float height, Action draw)
    {
        var id = ++nextId;
        var outer = areas.Peek();
        var view = Offset(NextRow(height), outer.Origin);
        var clip = Overlap(view, outer.Clip) ?? view with { Width = 0, Height = 0 };
        var content = new Area(new(view.X, view.Y - scroll.Y), 0, view.Width - (BarWidth * 2), 0, float.MaxValue, clip);
        areas.Push(content);
        Drawings.Add(new(GuiDrawKind.BeginClip, clip, Color.White));
        try
        {
            draw();
        }
        finally
        {
            Drawings.Add(new(GuiDrawKind.EndClip, clip, Color.White));
            areas.Pop();
        }

        var range = Math.Max(content.Cursor - Spacing - height, 0);
        if (Takes(GuiEventKind.Wheel, view))
        {
            scroll.Y -= Event.Wheel * WheelStep;
        }

        scroll.Y = Math.Clamp(scroll.Y, 0, range);
        if (range > 0)
        {
            scroll.Y = Bar(id, view with { X = view.Right - BarWidth, Width = BarWidth }, scroll.Y, range);
        }

        return scroll;
    }

    /// <summary>The bar beside a scroll view: a press on it grabs the thumb, or brings the thumb's middle there.</summary>
    private float Bar(int id, Rect track, float offset, float range)
    {
        var thumbHeight = Math.Max(track.Height * track.Height / (track.Height + range), ShortestThumb);
        var travel = track.Height - thumbHeight;
        var thumbTop = track.Y + (offset / range * travel);
        if (Takes(GuiEventKind.MouseDown, track with { X = track.X - BarWidth, Width = track.Width * 2 }))
        {
            pressedId = id;
            var within = Event.Position.Y - thumbTop;
            thumbGrab = within >= 0 && within <= thumbHeight ? within : thumbHeight / 2;
        }

        if (pressedId == id && held)
        {
            offset = Math.Clamp((pointer.Y - thumbGrab - track.Y) / travel * range, 0, range);
            thumbTop = track.Y + (offset / range * travel);
        }

        // Without pictures the bar is drawn in faint ink.
        var ink = surface.TextColor;
        Face(surface.TrackPicture, track, surface.TrackPicture == null ? ink.WithAlpha(0.2f) : Color.White);
        var thumb = track with { Y = thumbTop, Height = thumbHeight };
        Face(surface.ThumbPicture, thumb, surface.ThumbPicture == null ? ink.WithAlpha(0.6f) : Color.White);
        return offset;
    }
}
