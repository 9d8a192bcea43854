namespace Lampkeeper.Engine;

/// <summary>How a partly filled <see cref="Image"/> is cut.</summary>
public enum FillKind
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A picture stretched over the node's rectangle but for its borders; with no picture, a flat colour.</summary>
public class Image : Widget
{
    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect;

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount = 1;

    public FillKind Fill;

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillReversed;

    public Image() => BlocksPointer = true;

    /// <summary>A node that has no size yet takes the picture's.</summary>
    [Main]
    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            if (Node.Size == Vector2.Zero)
            {
                SetNativeSize();
            }
        }
    }

    protected internal override Picture? Shown => Picture;

    /// <summary>Gives the node the size of the picture, if there is one.</summary>
    public void SetNativeSize() => Node.Size = Picture?.Size ?? Node.Size;

    private protected override void DrawContent(Painter painter)
    {
        if (FillAmount <= 0)
        {
            return;
        }

        var rect = Node.Rect;
        if (KeepAspect && Picture != null)
        {
            var room = rect.Size / Picture.Size;
            rect = Rect.Around(rect.Centre, Picture.Size * Math.Min(room.X, room.Y));
        }

        if (FillAmount < 1)
        {
            ClipToFill(painter, rect);
        }

        if (Picture == null)
        {
            painter.Fill(rect, Color.White);
        }
        else
        {
            painter.DrawSliced(Picture, rect, KeepAspect ? rect.Width / Picture.Size.X : 1);
        }
    }

    private void ClipToFill(Painter painter, Rect rect)
    {
        if (Fill != FillKind.Radial)
        {
            var size = rect.Size * (Fill == FillKind.Horizontal ? new Vector2(FillAmount, 1) : new(1, FillAmount));
            painter.ClipTo(new Rect(FillReversed ? rect.Max - size : rect.Min, size));
            return;
        }

        // A coarse fan will do, because its rim lies well outside the rectangle.
        const int Blades = 8;
        Span<Vector2> fan = stackalloc Vector2[Blades + 2];
        fan[^1] = rect.Centre;
        for (var i = 0; i <= Blades; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * FillAmount * i / (FillReversed ? -Blades : Blades));
            fan[i] = rect.Centre + (new Vector2(sin, cos) * rect.Size);
        }

        painter.ClipTo(fan);
    }
}
