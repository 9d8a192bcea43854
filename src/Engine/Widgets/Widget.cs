namespace Lampkeeper.Engine;

/// <summary>A visual that fills its node's rectangle and shows the state of the control it belongs to.</summary>
public abstract class Widget : Visual
{
    private const float HoverGlow = 0.22f;

    /// <summary>Whether the pointer stops at the rectangle, however transparent the widget is.</summary>
    public bool BlocksPointer;

    /// <summary>What the control's state multiplies the colours by while the widget is drawn.</summary>
    private protected Color Shade { get; private set; } = Color.White;

    protected internal override void Draw(Painter painter)
    {
        var control = Node.FindAbove<Control>();
        var look = control?.Look ?? ControlLook.Normal;
        Shade = look switch
        {
            ControlLook.Pressed => Color.Grey(0.78f),
            ControlLook.Disabled => Color.Grey(0.65f, 0.55f),
            _ => Color.White,
        };
        var tint = painter.Tint *= Shade;
        if (control != null && look is (ControlLook.Hovered or ControlLook.Pressed))
        {
            Swell(painter, control, look == ControlLook.Hovered ? control.Swell : -control.Swell / 2);
        }

        DrawContent(painter);
        if (look == ControlLook.Hovered && Blend == Blend.Normal)
        {
            (painter.Tint, painter.Blend) = (tint.WithAlpha(tint.A * HoverGlow), Blend.Add);
            DrawContent(painter);
        }
    }

    private protected abstract void DrawContent(Painter painter);

    private void Swell(Painter painter, Control control, float share)
    {
        var centre = Node.ToLocal(control.Node.ToWorld(control.Node.Rect.Centre.WithZ())).XY();
        painter.Translate(centre);
        painter.Scale(new(1 + share));
        painter.Translate(-centre);
    }
}
