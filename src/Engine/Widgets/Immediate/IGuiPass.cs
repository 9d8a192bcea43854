namespace Lampkeeper.Engine;

/// <summary>A component that draws with a <see cref="Gui"/> on the <see cref="GuiSurface"/> on or below its node.</summary>
public interface IGuiPass
{
    /// <summary>Once a frame, after every component's update: states and draws this frame's windows and controls.</summary>
    void OnGui(Gui gui);
}
