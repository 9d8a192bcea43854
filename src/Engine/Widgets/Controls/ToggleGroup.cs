namespace Lampkeeper.Engine;

/// <summary>Of the toggles below it, and any that name it, switching one on switches the others off.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click switch off the toggle that is on.</summary>
    public bool AllowNone;

    /// <summary>The members in tree order, active or not.</summary>
    public List<Toggle> Toggles => World.FindAll<Toggle>(includeInactive: true).FindAll(toggle => toggle.OwnGroup == this);
}
