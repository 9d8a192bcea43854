namespace Lampkeeper.Game;

/// <summary>The soul lamp's light in a dark close-up; the points it reaches can be used.</summary>
public partial class SheHunLight : Component
{
    /// <summary>The points of the view that only the light reveals, handed over by the view.</summary>
    public InteractPoint[] igs = [];
}
